namespace Roadworks.UI.Components;

/// <summary>A sprite font: one sprite per character, found by the first letter of the sprite's name.</summary>
public sealed class ImageNumberFont : Component
{
    /// <summary>Rebuild the character map when the component starts.</summary>
    public bool refreshSpriteArray = true;
    public List<Sprite?> sourceSpriteArray = [];

    [NotCopied]
    public Dictionary<char, Sprite> sourceSpriteDictionary = [];

    protected override void OnStart()
    {
        if (refreshSpriteArray) UpdateSourceSpriteArray();
    }

    /// <summary>Maps each first letter to the first sprite in the list that begins with it; empty slots are skipped.</summary>
    [InspectorCommand]
    public void UpdateSourceSpriteArray()
    {
        sourceSpriteDictionary.Clear();
        foreach (var sprite in sourceSpriteArray)
        {
            if (sprite is null || string.IsNullOrEmpty(sprite.Name)) continue;
            sourceSpriteDictionary.TryAdd(sprite.Name[0], sprite);
        }
    }

    /// <summary>Editor command: orders the list by name; the map keeps its old order until a rebuild.</summary>
    [InspectorCommand]
    public void SortNumberSprite() =>
        sourceSpriteArray.Sort((a, b) => string.Compare(a?.Name, b?.Name, StringComparison.InvariantCulture));

    public Sprite? GetSourceSprite(char targetChar) => sourceSpriteDictionary.GetValueOrDefault(targetChar);

    /// <summary>One entry per character, null where the font has no glyph.</summary>
    public Sprite?[] GetSourceSprite(string targetStr)
    {
        var sprites = new Sprite?[targetStr.Length];
        for (var k = 0; k < targetStr.Length; k++) sprites[k] = GetSourceSprite(targetStr[k]);
        return sprites;
    }
}
