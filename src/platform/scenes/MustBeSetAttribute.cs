namespace Roadworks.Platform.Scenes;

/// <summary>
/// Marks a reference field that the scene or template must fill: without it the component cannot do its job. A list
/// or array so marked must hold at least one entry, and none of them missing. The content check reads these marks.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MustBeSetAttribute : Attribute;
