namespace Roadworks.Platform.Scenes;

/// <summary>
/// Marks a public operation without arguments that a designer runs on a component from the editor's panel (fill a
/// list from the scene, store the present pose, apply a stored one). At run time it is an ordinary operation; the
/// editor lists every method so marked as a button under its component.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InspectorCommandAttribute : Attribute;
