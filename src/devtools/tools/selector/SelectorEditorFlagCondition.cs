namespace Roadworks.DevTools.Tools.Selector;

/// <summary>A marker that tells editing tools the selector on this object is theirs to drive; it filters nothing.</summary>
public sealed class SelectorEditorFlagCondition : SelectorCondition;
