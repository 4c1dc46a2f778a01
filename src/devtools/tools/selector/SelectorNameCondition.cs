/*
 * Purges missing results, then applies the parent rule, the own-name exceptions and the own-name
 * expectations in turn, each on what the last one left.
 */
namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Filters results by words in their parent's name and in their own, ignoring case.</summary>
public sealed class SelectorNameCondition : SelectorCondition
{
    public List<string> parentKeyWords = [];
    public List<string> selfExceptWords = [];
    public List<string> selfExpectWords = [];

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        // A result without a parent passes this rule.
        if (parentKeyWords.Count > 0)
            Except<Component>(r => r.Transform.Parent is { } parent && !parentKeyWords.Exists(w => Has(parent.SceneObject.Name, w)));
        // Empty words are dropped because every name contains the empty string, which would remove
        // every result.
        ExceptEach<Component, string>(selfExceptWords.FindAll(w => w.Length > 0), (r, w) => Has(r.SceneObject.Name, w));
        Expect<Component, string>(selfExpectWords, (r, w) => Has(r.SceneObject.Name, w));
    }

    static bool Has(string name, string word) =>
        name.ToUpperInvariant().Contains(word.ToUpperInvariant(), StringComparison.Ordinal);
}
