/*
 * Runs the scene-editing tools on small hand-built hierarchies and checks the objects they leave
 * behind. xUnit creates the class anew for each test, so every test has its own host and log,
 * disposed at the end. The tools are called directly, without input. A frame is run where a result
 * depends on it, as with the probe that does its first search on starting or the check that
 * destroyed bodies are gone.
 */
using Roadworks.DevTools.Tools.Editing;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class EditingToolTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adds the new object behind its parent's existing children, so the order of the calls fixes
    /// the sibling indexes the tests rely on.
    /// </summary>
    static SceneObject Child(string name, SceneObject parent)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    [Fact]
    public void Sorting_the_template_list_drops_destroyed_entries_and_reports_a_shared_name_whose_later_entry_wins()
    {
        var firstCone = new SceneObject("Cone");
        var laterCone = new SceneObject("Cone");
        var gone = new SceneObject("Gone");
        var list = new SceneObject("Templates").AddComponent<SceneObjectPrefabList>(l =>
            l.prefabs = [new SceneObject("Crate"), firstCone, gone, new SceneObject("Barrel"), laterCone]);
        // No frame runs between this and the sort, so a destroyed entry has to be recognised at
        // once.
        Objects.Destroy(gone);

        list.SortPrefabList();

        Assert.Equal(["Barrel", "Cone", "Cone", "Crate"], list.prefabs.Select(p => p.Name));
        // The indexes belong to the sorted list, where Barrel is 0 and the two cones are 1 and 2.
        // The message starts with the name of the list's object, Templates.
        Assert.Equal(["TemplatesError name Conflict with element index 1 and 2"],
            host.Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message));
        // Of two entries with one name the lookup returns the one at the higher index, and it
        // tells upper from lower case, so cone finds nothing.
        Assert.Same(list.prefabs[2], list.GetPrefab("Cone"));
        Assert.Null(list.GetPrefab("cone"));
    }

    [Fact]
    public void A_replacement_takes_the_old_objects_parent_place_and_name_and_keeps_its_own_scale_when_asked()
    {
        var street = new SceneObject("Street");
        // The street is moved and scaled so that local and world values differ; copying world
        // values would fail the checks below.
        street.Transform.Position = new Vector3(100f, 0f, 0f);
        street.Transform.LocalScale = new Vector3(2f);
        // Lamp takes index 0 and puts the old object at 1, so a replacement merely appended to the
        // street would show up as index 2.
        Child("Lamp", street);
        var old = Child("Bench", street);
        old.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        old.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        old.Transform.LocalScale = new Vector3(3f);
        var fresh = new SceneObject("Bench (new)");
        fresh.Transform.LocalScale = new Vector3(0.5f);

        SceneObjectPrefabReplace.CopyTransformInfo(old.Transform, fresh.Transform, usePrefabName: false, ignoreLocalScale: true);

        Assert.Equal("Bench", fresh.Name);
        Assert.Same(street.Transform, fresh.Transform.Parent);
        Assert.Equal(1, fresh.Transform.SiblingIndex);
        Assert.Equal(new Vector3(1f, 0f, 2f), fresh.Transform.LocalPosition);
        Assert.Equal(old.Transform.LocalRotation, fresh.Transform.LocalRotation);
        Assert.Equal(new Vector3(0.5f), fresh.Transform.LocalScale);

        var other = new SceneObject("Kiosk");
        // Both flags are turned round: the object now keeps its own name and takes the old scale
        // of 3.
        SceneObjectPrefabReplace.CopyTransformInfo(old.Transform, other.Transform, usePrefabName: true, ignoreLocalScale: false);
        Assert.Equal("Kiosk", other.Name);
        Assert.Equal(new Vector3(3f), other.Transform.LocalScale);
    }

    [Fact]
    public void A_replacement_in_the_interface_copies_the_rectangle()
    {
        var canvas = new SceneObject("Canvas", new UiRectangle());
        canvas.AddComponent<Canvas>();
        var old = new SceneObject("Old", new UiRectangle());
        old.Transform.SetParent(canvas.Transform, false);
        var from = (UiRectangle)old.Transform;
        (from.anchorMin, from.anchorMax, from.pivot, from.anchoredPosition, from.sizeDelta) =
            (new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 1f), new Vector2(12f, -8f), new Vector2(-20f, 30f));
        var to = (UiRectangle)new SceneObject("New", new UiRectangle()).Transform;

        SceneObjectPrefabReplace.CopyTransformInfo(from, to, false, false);

        Assert.Equal((from.anchorMin, from.anchorMax, from.pivot, from.anchoredPosition, from.sizeDelta),
            (to.anchorMin, to.anchorMax, to.pivot, to.anchoredPosition, to.sizeDelta));
        // The test never sets offsetMin, so this compares a value beyond the five copied ones.
        Assert.Equal(from.offsetMin, to.offsetMin);
    }

    /// <summary>
    /// The refusal is complete: even the name stays, although usePrefabName is false and would
    /// otherwise have renamed the object.
    /// </summary>
    [Fact]
    public void A_plain_object_refused_a_rectangle_s_place_is_left_as_it_was()
    {
        var canvas = new SceneObject("Canvas", new UiRectangle());
        var old = new SceneObject("Old", new UiRectangle());
        old.Transform.SetParent(canvas.Transform, false);
        var plain = new SceneObject("Plain");
        plain.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        SceneObjectPrefabReplace.CopyTransformInfo(old.Transform, plain.Transform, false, false);

        Assert.Equal(("Plain", (Transform?)null, new Vector3(1f, 2f, 3f)),
            (plain.Name, plain.Transform.Parent, plain.Transform.LocalPosition));
    }

    [Fact]
    public void Bodies_are_added_to_each_child_and_destroyed_on_the_object_and_its_active_children()
    {
        var stack = new SceneObject("Stack");
        var manager = stack.AddComponent<RigidbodyCompoMentManager>();
        // The three starting cases are a parent with a body, child A without one and child B with
        // one. Adding must give A a body, leave B with a single one and not reach down to the
        // grandchild.
        stack.AddComponent<PhysicsBody>();
        Child("A", stack);
        Child("B", stack).AddComponent<PhysicsBody>();
        Child("Grandchild", stack.Transform.GetChild(0).SceneObject);

        manager.AddChildRigidbody();
        Assert.Single(stack.Transform.GetChild(0).SceneObject.GetComponents<PhysicsBody>());
        Assert.Single(stack.Transform.GetChild(1).SceneObject.GetComponents<PhysicsBody>());
        Assert.Empty(stack.Transform.GetChild(0).GetChild(0).SceneObject.GetComponents<PhysicsBody>());

        var off = Child("Off", stack);
        off.AddComponent<PhysicsBody>();
        off.SetActive(false);
        manager.DestroyChildRigidbody();
        // The three are the bodies of the stack itself, A and B. Off is inactive and so is not
        // collected, and it keeps its body.
        Assert.Equal(3, manager.childRigidBody.Count);
        // The bodies are looked for after a frame has passed, when their destruction has been
        // carried out.
        host.Frame();
        Assert.Empty(stack.GetComponentsInChildren<PhysicsBody>());
        Assert.NotNull(off.GetComponent<PhysicsBody>());
    }

    /// <summary>
    /// An existing count is replaced and a missing one appended. A colon at the very start does not
    /// mark a count, so :Trees keeps its whole name and gains a suffix.
    /// </summary>
    [Theory]
    [InlineData("Trees: 3", 5, "Trees: 5")]
    [InlineData("Trees", 5, "Trees: 5")]
    [InlineData(":Trees", 1, ":Trees: 1")]
    public void A_painted_group_is_named_by_its_count(string name, int children, string counted)
    {
        var group = new SceneObject(name);
        for (var i = 0; i < children; i++) Child("Tree", group);
        Assert.Equal(counted, ObjectPainter.GetCountChildName(group));
    }

    [Fact]
    public void Ending_a_paint_names_the_group_and_removes_the_painter()
    {
        var group = new SceneObject("Cones: 1");
        Child("Cone", group);
        Child("Cone", group);
        var painter = new SceneObject("Painter");
        // One call does both jobs: the stale 1 in the group's name becomes the real child count of
        // 2, and the painter's whole object is destroyed without waiting for a frame.
        painter.AddComponent<ObjectPainter>(p => p.groupParent = group.Transform).EndPaintObject();
        Assert.Equal("Cones: 2", group.Name);
        Assert.True(painter.IsDestroyed);
    }

    [Fact]
    public void The_component_probe_finds_components_by_type_name_from_start()
    {
        var root = new SceneObject("Root");
        Child("Off", root).AddComponent<BoxCollider>();
        root.Transform.GetChild(0).SceneObject.SetActive(false);
        Child("On", root).AddComponent<BoxCollider>();
        var probe = root.AddComponent<DemoScript1>(d => d.targetTypeName = "BoxCollider");
        // The probe searches when it starts, so the type name is set in the AddComponent callback
        // before this frame runs.
        host.Frame();
        Assert.Equal(["On"], probe.list.Select(c => c.Name));
        Assert.Equal("On", probe.current!.Name);

        probe.includeInactive = true;
        // Changing the flag does not refresh the list; it has to be asked for again. Results
        // follow child order, so the inactive first child now becomes current.
        probe.GetComponentList();
        Assert.Equal(["Off", "On"], probe.list.Select(c => c.Name));
        Assert.Equal("Off", probe.current!.Name);
    }
}
