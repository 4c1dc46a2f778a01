/*
 * Cuts the selector's list in place: images showing an excepted sprite go first, then, if any are
 * expected, images showing none of those.
 */
namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Filters images by the picture they show.</summary>
public sealed class SelectorImageCondition : SelectorCondition
{
    public List<Sprite> exceptSprites = [];
    public List<Sprite> expectSprites = [];

    protected override string Kind => "Image";

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        ExceptEach<Image, Sprite>(exceptSprites, Shows);
        Expect<Image, Sprite>(expectSprites, Shows);
    }

    /// <summary>
    /// Matches the same sprite instance, not an equal-looking one.
    /// </summary>
    static bool Shows(Image image, Sprite sprite) => ReferenceEquals(image.sprite, sprite);
}
