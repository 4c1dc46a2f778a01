namespace Tandor.Widget;

/// <summary>
/// A component that shows or hides groups of the widget framework's <see cref="UITween"/> by id. Like
/// <see cref="Roadworks.UI.Components.IPlaysTweenGroups"/> for the other kind of tween: a group that no widget tween
/// carries plays nothing, so the content check asks for the ids and looks for them.
/// </summary>
public interface IPlaysWidgetTweenGroups
{
    /// <summary>The ids it may play; an empty id plays nothing and is left out.</summary>
    IEnumerable<string> PlayedWidgetTweenIds { get; }
}
