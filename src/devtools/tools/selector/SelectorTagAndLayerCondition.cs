/*
 * Purges missing results, then narrows the selector's list by tag words, matched case-sensitively
 * as substrings, and after that by layer masks.
 */
using Brevik;

namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Filters results by words in their object's tag and by their object's layer.</summary>
public sealed class SelectorTagAndLayerCondition : SelectorCondition
{
    public List<string> exceptTags = [];
    public List<string> expectTags = [];
    public LayerMask exceptLayers;
    public LayerMask expectLayers;

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        // An empty word occurs in every tag, so keeping it would remove every result.
        ExceptEach<Component, string>(exceptTags.FindAll(t => t.Length > 0), TagHas);
        Expect<Component, string>(expectTags, TagHas);
        // A zero mask means no layer rule.
        if (exceptLayers.value != 0) Except<Component>(r => r.SceneObject.IsInLayerMask(exceptLayers));
        if (expectLayers.value != 0) Except<Component>(r => !r.SceneObject.IsInLayerMask(expectLayers));
    }

    static bool TagHas(Component r, string word) => r.SceneObject.Tag.Contains(word, StringComparison.Ordinal);
}
