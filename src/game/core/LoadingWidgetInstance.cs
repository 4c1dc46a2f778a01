namespace Roadworks.Core;

/// <summary>Marks the object of a loading widget; it has no behaviour of its own.</summary>
public sealed class LoadingWidgetInstance : Component;
