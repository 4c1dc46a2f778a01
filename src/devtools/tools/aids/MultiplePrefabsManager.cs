namespace Roadworks.DevTools.Tools.Aids;

/// <summary>A marker for an object that groups several templates; it does nothing of its own.</summary>
public sealed class MultiplePrefabsManager : Component;
