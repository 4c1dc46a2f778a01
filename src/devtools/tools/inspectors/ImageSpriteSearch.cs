namespace Roadworks.DevTools.Tools.Inspectors;

/// <summary>Lists the images of the open scenes that show a given picture, found by the picture itself or by its name.</summary>
public sealed class ImageSpriteSearch : Component
{
    public string searchName = "";
    public Sprite? searchTargetSprite;
    public List<Image> resultImages = [];

    /// <summary>
    /// Fills the result with the images that show the target picture or one of that name. An image without a picture
    /// shows nothing and is never a match, and an empty name matches nothing.
    /// </summary>
    [InspectorCommand]
    public void SearchImage()
    {
        if (searchTargetSprite is not null) searchName = searchTargetSprite.Name;
        resultImages.Clear();
        foreach (var image in GetImageList())
        {
            if (image.sprite is not { } sprite) continue;
            if (ReferenceEquals(sprite, searchTargetSprite) || (searchName.Length > 0 && sprite.Name == searchName))
                resultImages.Add(image);
        }
    }

    /// <summary>Every image on an active object of the open scenes.</summary>
    public static List<Image> GetImageList() => Objects.FindAll<Image>();
}
