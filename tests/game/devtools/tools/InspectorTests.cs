/*
 * Checks the inspector helpers that work out an element's place in its parent, re-anchor it
 * without moving it, move an object onto its parent, and search images by picture. The constructor
 * builds a canvas and a parent of 200 by 100 afresh for each test, and the expected fractions come
 * from those two sizes. The re-anchoring tests add a viewer, run a frame so that it has read the
 * element, call it, and then compare the world corners from before and after.
 */
using Roadworks.DevTools.Tools.Inspectors;
using Roadworks.Platform.Hosting;
using static Roadworks.DevTools.Tools.Inspectors.RectTransformInfoViewer;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class InspectorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UiRectangle canvas;
    readonly UiRectangle parent;

    public InspectorTests()
    {
        canvas = (UiRectangle)new SceneObject("Canvas", new UiRectangle()).Transform;
        canvas.SceneObject.AddComponent<Canvas>();
        parent = Rect("Parent", canvas, new Vector2(200f, 100f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The size goes into sizeDelta, which equals the real size while the anchors coincide. Once a
    /// test pulls the anchors apart, it is added to the stretch between them.
    /// </summary>
    static UiRectangle Rect(string name, Transform parent, Vector2 size)
    {
        var rect = (UiRectangle)new SceneObject(name, new UiRectangle()).Transform;
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        return rect;
    }

    [Fact]
    public void An_element_outside_the_interface_reads_the_middle_of_its_parent()
    {
        var world = new SceneObject("World");
        var element = (UiRectangle)new SceneObject("Element", new UiRectangle()).Transform;
        element.SetParent(world.Transform, false);
        element.anchoredPosition = new Vector2(40f, 0f);
        // A plain transform has no size to measure against, so the answer is the middle whatever
        // the position; the 40 here plays no part.
        Assert.Equal(new Vector2(0.5f, 0.5f), CaculateInParentAnchor(element));
        // A parent size of zero would mean dividing by zero and gives 0.5 instead.
        Assert.Equal(0.5f, CaculateAnchorPosition(40f, 0f, 0.2f, 0.8f, 0.5f));
    }

    /// <summary>
    /// The rule is min + (max - min) * pivot + position / parentSize. The first row gives 0.5 + 50
    /// / 200 = 0.75 and the third 1 - 20 / 100 = 0.8. The last gives 0.5 + 1.5 = 2, so places
    /// outside the parent are not clamped.
    /// </summary>
    [Theory]
    [InlineData(50f, 200f, 0.5f, 0.5f, 0.5f, 0.75f)]
    [InlineData(0f, 200f, 0f, 1f, 0.25f, 0.25f)]
    [InlineData(-20f, 100f, 1f, 1f, 0f, 0.8f)]
    [InlineData(300f, 200f, 0.5f, 0.5f, 0.5f, 2f)]
    public void The_place_in_the_parent_is_the_anchor_reference_plus_the_position_share(float position, float parentSize,
        float min, float max, float pivot, float expected) =>
        Assert.Equal(expected, CaculateAnchorPosition(position, parentSize, min, max, pivot), 4);

    [Fact]
    public void Re_anchoring_one_axis_keeps_the_place_and_size_and_leaves_the_other_axis()
    {
        var element = Rect("Element", parent, new Vector2(40f, 20f));
        element.anchorMin = new Vector2(0.5f, 0f);
        element.anchorMax = new Vector2(0.5f, 1f);
        element.anchoredPosition = new Vector2(50f, 7f);
        // Horizontally the element has a fixed width of 40; vertically it stretches over the
        // parent's 100 less 20, which makes 80.
        element.sizeDelta = new Vector2(40f, -20f);
        var viewer = element.SceneObject.AddComponent<RectTransformInfoViewer>();
        host.Frame();
        var corners = element.GetWorldCorners();
        Assert.Equal(0.75f, viewer.valueInfo.inParentAnchor.X, 4);

        // The X anchors move to 0.75, which is 0.5 + 50 / 200, and the X position drops to 0 to
        // make up for it. The Y position of 7 and the vertical stretch must survive.
        viewer.SetHorizontalToParentAnchor();
        host.Frame();

        Assert.Equal(new Vector2(0.75f, 0f), element.anchorMin);
        Assert.Equal(new Vector2(0.75f, 1f), element.anchorMax);
        Assert.Equal(new Vector2(0f, 7f), element.anchoredPosition);
        Assert.Equal(new Vector2(40f, 80f), element.Size);
        Assert.Equal(corners, element.GetWorldCorners());
    }

    [Fact]
    public void Re_anchoring_both_axes_pins_the_element_at_its_pivot()
    {
        var element = Rect("Element", parent, new Vector2(30f, 10f));
        element.anchorMin = Vector2.Zero;
        element.anchorMax = new Vector2(0.5f, 1f);
        element.pivot = new Vector2(0f, 1f);
        // The pivot is the top left corner, so the place is 0 + 20 / 200 = 0.1 across and 1 - 10 /
        // 100 = 0.9 up.
        element.anchoredPosition = new Vector2(20f, -10f);
        var viewer = element.SceneObject.AddComponent<RectTransformInfoViewer>();
        host.Frame();
        var corners = element.GetWorldCorners();
        var size = element.Size;

        viewer.SetAllAnchorToParentAnchor();
        host.Frame();

        Assert.Equal(new Vector2(0.1f, 0.9f), element.anchorMin);
        Assert.Equal(element.anchorMin, element.anchorMax);
        Assert.Equal(Vector2.Zero, element.anchoredPosition);
        // The element measured 130 by 110, of which the stretched anchors supplied 100 by 100.
        // With the anchors now in one point, sizeDelta has to carry all of it.
        Assert.Equal(size, element.Size);
        Assert.Equal(corners, element.GetWorldCorners());
        Assert.Equal(new Vector2(0.1f, 0.9f), viewer.valueInfo.inParentAnchor);
    }

    [Fact]
    public void A_missing_element_logs_the_error_and_leaves_the_record()
    {
        // This viewer sits on an object without a rectangle, so its own call and the direct call
        // with null each log the same error, and the earlier record stays.
        var viewer = new SceneObject("Viewer").AddComponent<RectTransformInfoViewer>();
        viewer.valueInfo.inParentAnchor = new Vector2(0.3f, 0.3f);
        host.Frame();
        viewer.SetVerticalToParentAnchor();
        SetToParentAnchorBothAxis(null, Vector2.Zero);
        Assert.Equal(new Vector2(0.3f, 0.3f), viewer.valueInfo.inParentAnchor);
        Assert.Equal(2, host.Log.Lines.Count(l => l.level == LogLevel.Error && l.message == "SetToParentAnchorByAxis Null targetRect value"));
    }

    [Fact]
    public void Moving_onto_the_parent_leaves_the_children_where_they_were()
    {
        var group = new SceneObject("Group");
        group.Transform.Position = new Vector3(0f, 0f, 0f);
        var item = new SceneObject("Item");
        item.Transform.SetParent(group.Transform, false);
        item.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("Child");
        child.Transform.SetParent(item.Transform, false);
        child.Transform.Position = new Vector3(12f, 0f, 0f);

        // The item goes from 10 to 0 while its child stays at 12 in the world, so the child's
        // local offset has to grow from 2 to 12.
        item.AddComponent<AnchorPositionToParent>().AnchorLocalPositionToZero();
        // The group has no parent and already stands at zero, so nothing may move.
        group.AddComponent<AnchorPositionToParent>().AnchorLocalPositionToZero();

        Assert.Equal(Vector3.Zero, item.Transform.Position);
        Assert.Equal(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Assert.Equal(Vector3.Zero, group.Transform.Position);
    }

    [Fact]
    public void The_picture_search_lists_active_images_of_the_picture_or_its_name_and_never_those_without_one()
    {
        var gear = new Sprite(new Texture(2, 2)) { Name = "Gear" };
        // A different object with the same name, which the search must accept as well as the very
        // picture it was given.
        var sameName = new Sprite(new Texture(2, 2)) { Name = "Gear" };
        var other = new Sprite(new Texture(2, 2)) { Name = "Star" };
        Image Add(string name, Sprite? sprite) => Rect(name, parent, new Vector2(10f)).SceneObject.AddComponent<Image>(i => i.sprite = sprite);
        Add("A", gear);
        Add("B", sameName);
        Add("C", other);
        Add("Blank", null);
        Add("Off", gear).SceneObject.SetActive(false);
        var search = new SceneObject("Search").AddComponent<ImageSpriteSearch>(s => s.searchTargetSprite = gear);

        search.SearchImage();
        // Searching by picture also writes the picture's name into searchName.
        Assert.Equal("Gear", search.searchName);
        Assert.Equal(["A", "B"], search.resultImages.Select(i => i.Name));

        // Without a picture the name alone decides.
        search.searchTargetSprite = null;
        search.searchName = "Star";
        search.SearchImage();
        Assert.Equal(["C"], search.resultImages.Select(i => i.Name));

        search.searchName = "";
        search.SearchImage();
        // With neither picture nor name nothing matches. The image without a picture is not taken
        // for a hit, and the previous result is cleared.
        Assert.Empty(search.resultImages);
    }
}
