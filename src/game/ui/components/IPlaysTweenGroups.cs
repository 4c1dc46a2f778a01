namespace Roadworks.UI.Components;

/// <summary>
/// A component that shows or hides groups of <see cref="UITween"/> by id. A group that no tween in the scene carries
/// plays nothing, and the panel it should bring in never appears; the content check asks every such component for its
/// ids and looks for them.
/// </summary>
public interface IPlaysTweenGroups
{
    IEnumerable<string> PlayedTweenIds { get; }
}
