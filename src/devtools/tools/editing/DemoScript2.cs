namespace Roadworks.DevTools.Tools.Editing;

/// <summary>An empty component, for trying the editing tools on an object that carries something.</summary>
public sealed class DemoScript2 : Component;
