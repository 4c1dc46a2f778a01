/*
 * Pins down the static helpers of GameObjectSelector, which the using static import lets the tests
 * call by bare name, and the flag comparison of SelectorTransformCondition. The string, filter,
 * vector and comparison helpers are called directly with plain values. The tests that build
 * SceneObjects open a HeadlessHost first and dispose it when they end, so no scene passes from one
 * test to the next.
 */
using Roadworks.DevTools.Tools.Selector;
using Roadworks.Platform.Hosting;
using static Roadworks.DevTools.Tools.Selector.GameObjectSelector;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class SelectorUtilityTests
{
    /// <summary>
    /// The colon counts only if a number follows it: in "a:b:7" the one at 1 is passed over for the
    /// one at 3. A space before the digit is accepted, and -1 means no count was found.
    /// </summary>
    [Theory]
    [InlineData("Root:12", 4)]
    [InlineData("Root", -1)]
    [InlineData("Root:", -1)]
    [InlineData("a:b:7", 3)]
    [InlineData("Road: 3", 4)]
    [InlineData(":5", 0)]
    public void The_count_is_found_after_the_first_colon_that_a_number_follows(string name, int at) =>
        Assert.Equal(at, indexOfCountId(name));

    /// <summary>
    /// An old count is replaced, not added to, so "Root:12" with 3 children becomes "Root:3". In
    /// "a:b" the tail is no number, so it stays part of the name.
    /// </summary>
    [Theory]
    [InlineData("Root:12", 3, "Root:3")]
    [InlineData("Root", 0, "Root:0")]
    [InlineData("a:b", 2, "a:b:2")]
    public void A_group_is_renamed_by_its_child_count_keeping_one_count(string name, int children, string renamed)
    {
        using var host = new HeadlessHost();
        var group = new SceneObject(name);
        for (var i = 0; i < children; i++) new SceneObject("Child").Transform.SetParent(group.Transform, false);
        RenameWithChildCount(group);
        Assert.Equal(renamed, group.Name);
    }

    [Fact]
    public void Asset_filters_name_the_kind_of_a_type()
    {
        // The AssetType overload ends without a space, while the overloads taking a type end with
        // one, so the strings must match exactly.
        Assert.Equal("t:object", GetFilterStr(AssetType.All));
        Assert.Equal("t:Sprite", GetFilterStr(AssetType.Sprite));
        Assert.Equal("t:Material ", GetFilterStr<Material>());
        Assert.Equal("t:Script ", GetFilterStr(typeof(Component)));
        Assert.Equal("t:Prefab ", GetFilterStr(typeof(SceneObject)));
        Assert.Equal("t:PhysicsBody ", GetFilterStr<PhysicsBody>());
        Assert.True(IsSubAssetType<Mesh>());
        Assert.True(IsSubAssetType<Sprite>());
        Assert.False(IsSubAssetType<Material>());
        Assert.False(IsSubAssetType<PhysicsBody>());
    }

    [Fact]
    public void Hierarchy_operations_find_the_holding_ancestor_and_the_first_or_last_child()
    {
        using var host = new HeadlessHost();
        var top = new SceneObject("Top").Transform;
        var left = new SceneObject("Left").Transform;
        var right = new SceneObject("Right").Transform;
        var leaf = new SceneObject("Leaf").Transform;
        left.SetParent(top);
        right.SetParent(top);
        leaf.SetParent(left);

        // The result is the nearest transform, going up from the second argument and counting
        // itself, that is or holds the first. Right is not under Left, so the search from Leaf
        // goes on to Top.
        Assert.Same(top, GetRootParent(right, leaf));
        Assert.Same(left, GetRootParent(left, leaf));
        Assert.Same(leaf, GetRootParent(leaf, leaf));
        Assert.Null(GetRootParent(right, new SceneObject("Apart").Transform));

        Assert.True(IsParentContain([left], leaf));
        Assert.False(IsParentContain([right], leaf));

        // Top has two children, so both 3 and -1 fall outside the range and give the last one.
        Assert.Same(right.SceneObject, FirstOrLastChildren(top, 3));
        Assert.Same(right.SceneObject, FirstOrLastChildren(top, -1));
        Assert.Same(left.SceneObject, FirstOrLastChildren(top, 0));
        Assert.Null(FirstOrLastChildren(leaf, 0));

        top.Position = new Vector3(5f, 0f, 0f);
        var loose = new SceneObject("Loose").Transform;
        loose.Position = new Vector3(1f, 2f, 3f);
        // The world position survives the move, so the local x becomes 1 - 5 = -4.
        GameObjectSelector.SetParent(loose, top);
        Assert.Equal(new Vector3(1f, 2f, 3f), loose.Position);
        Assert.Equal(new Vector3(-4f, 2f, 3f), loose.LocalPosition);

        // Each axis is taken on its own, so the result can be a point that is neither input.
        Assert.Equal(new Vector3(1f, -2f, 0f), CheckMinPosiiton(new Vector3(1f, 2f, 0f), new Vector3(3f, -2f, 0f)));
        Assert.Equal(new Vector3(3f, 2f, 0f), CheckMaxPosiiton(new Vector3(1f, 2f, 0f), new Vector3(3f, -2f, 0f)));
    }

    /// <summary>
    /// Flag 0 asks for equal, 1 for a greater than b, -1 for a less than b; with flag 2 even equal
    /// values fail.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0, true)]
    [InlineData(1.5f, 1f, 1, true)]
    [InlineData(1f, 1f, 1, false)]
    [InlineData(0.5f, 1f, -1, true)]
    [InlineData(1f, 1f, 2, false)]
    public void Values_compare_by_flag(float a, float b, int flag, bool holds) =>
        Assert.Equal(holds, SelectorTransformCondition.CompareFloat(a, b, flag));
}
