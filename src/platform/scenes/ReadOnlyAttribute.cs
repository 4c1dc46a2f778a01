namespace Roadworks.Platform.Scenes;

/// <summary>Shows a field read-only in the editor's panel. It changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
