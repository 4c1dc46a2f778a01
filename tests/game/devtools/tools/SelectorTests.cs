/*
 * Checks a selector that searches object trees for a component type, and the filters that cut its
 * results down. The constructor builds one fixed scene with two roots, props and hud. SearchType
 * fills selector.results from roots and targetTypeName, and the filters sit on the selector's own
 * object and shorten that same list. CullResultWithResearch searches first, whereas CullResult
 * works on the list as it stands. The material swap then acts on whatever the list still holds, so
 * the order of search, filter and swap matters.
 */
using Roadworks.DevTools.Tools.Selector;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class SelectorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Material red = new() { Name = "red" };
    readonly Material blue = new() { Name = "blue", Shading = Shading.Unlit };
    readonly Texture bricks = new(2, 2) { Name = "bricks" };
    readonly Sprite gear = new(new Texture(2, 2)) { Name = "Gear" };
    readonly Font serif = new("Serif");
    readonly SceneObject props;
    readonly SceneObject hud;
    readonly GameObjectSelector selector;

    // Props: BackDoor (door mesh, red, collider, tag "Prop", layer 3), Window (glass pane, blue with bricks, layer 4),
    // Truck/Wheel (tyre, red), Hidden (inactive). Hud: Icon (gear), Blank (no picture), Label (bold, serif).
    public SelectorTests()
    {
        // Set here because a C# field initialiser cannot refer to another instance field.
        blue.Texture = bricks;
        props = new SceneObject("Props");
        // The order in which the objects are built is the order the results are expected in, so
        // adding or moving one changes the expected lists below.
        var door = Renderer("BackDoor", props, "door mesh", red);
        door.AddComponent<BoxCollider>();
        door.Tag = "Prop";
        door.Layer = 3;
        Renderer("Window", props, "glass pane", blue).Layer = 4;
        // Truck has no renderer of its own, so it never shows up among the renderers; it is there
        // to give Wheel a parent with another name.
        var truck = new SceneObject("Truck");
        truck.Transform.SetParent(props.Transform, false);
        Renderer("Wheel", truck, "tyre", red);
        Renderer("Hidden", props, "hidden mesh", red).SetActive(false);

        hud = new SceneObject("Hud", new UiRectangle());
        hud.AddComponent<Canvas>();
        UiChild("Icon").AddComponent<Image>(i => i.sprite = gear);
        UiChild("Blank").AddComponent<Image>();
        UiChild("Label").AddComponent<Text>(t => (t.bold, t.font) = (true, serif));

        var tool = new SceneObject("Selector");
        // Props comes before hud. Tests that need other roots replace this list.
        selector = tool.AddComponent<GameObjectSelector>(s => s.roots = [props.Transform, hud.Transform]);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each call makes a new mesh but shares the material passed in, so a rule on a mesh picks out
    /// one object while a rule on red picks three.
    /// </summary>
    static SceneObject Renderer(string name, SceneObject parent, string meshName, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<MeshRenderer>(r => (r.mesh, r.material) = (new Mesh { Name = meshName }, material));
        return o;
    }

    SceneObject UiChild(string name)
    {
        var o = new SceneObject(name, new UiRectangle());
        o.Transform.SetParent(hud.Transform, false);
        return o;
    }

    /// <summary>
    /// Reading the name fails on a null entry, so a test that leaves nulls in the results has to
    /// read the list itself.
    /// </summary>
    string[] Found => [.. selector.results.Select(r => r!.Name)];

    /// <summary>
    /// Adds the filter to the selector's own object, where it finds its selector without being
    /// told. The type name is set afterwards and so has the last word. Nothing is searched yet.
    /// </summary>
    T Filter<T>(Action<T> setup, string typeName) where T : SelectorCondition, new()
    {
        var filter = selector.SceneObject.AddComponent(setup);
        selector.targetTypeName = typeName;
        return filter;
    }

    /// <summary>
    /// Inactive objects are included from the start, as Hidden shows. The Transform and Graphic
    /// searches then match by the name of a base type, and a root itself can be a result, as Hud
    /// is.
    /// </summary>
    [Fact]
    public void The_search_finds_a_type_by_its_own_name_or_a_base_name_inactive_objects_included_when_asked()
    {
        selector.targetTypeName = "MeshRenderer";
        selector.SearchType();
        Assert.Equal(["BackDoor", "Window", "Wheel", "Hidden"], Found);

        selector.includeInactive = false;
        selector.SearchType();
        Assert.Equal(["BackDoor", "Window", "Wheel"], Found);

        // Every UI object's place is a rectangle, which is a kind of transform.
        selector.targetTypeName = "Transform";
        selector.roots = [hud.Transform];
        selector.SearchType();
        Assert.Equal(["Hud", "Icon", "Blank", "Label"], Found);

        selector.targetTypeName = "Graphic";
        selector.SearchType();
        Assert.Equal(["Icon", "Blank", "Label"], Found);
    }

    [Fact]
    public void A_deleted_root_is_reported_once_per_search_and_the_other_roots_are_still_searched()
    {
        var gone = new SceneObject("Gone");
        // A destroyed root and a null one are treated alike: each is reported with its index, and
        // props between them is still searched.
        selector.roots = [gone.Transform, props.Transform, null];
        Objects.Destroy(gone);
        selector.targetTypeName = "MeshRenderer";
        selector.SearchType();

        Assert.Equal(["BackDoor", "Window", "Wheel", "Hidden"], Found);
        Assert.Equal(["Null Root Item Elemnt At Index0", "Null Root Item Elemnt At Index2"],
            host.Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message));
    }

    /// <summary>
    /// Each text picks an arm of the switch in the test below, and one without an arm throws there.
    /// Expected names follow search order: the renderer cases start from BackDoor, Window, Wheel
    /// and Hidden, the interface cases from Icon, Blank and Label.
    /// </summary>
    public static TheoryData<string, string[]> FilterCases => new()
    {
        { "with a collider", ["BackDoor"] },
        { "without a collider", ["Window", "Wheel", "Hidden"] },
        { "name expects door in any case", ["BackDoor"] },
        { "name excepts w, two in a row", ["BackDoor", "Hidden"] },
        { "parent words", ["Wheel"] },
        { "mesh word case-sensitive", ["BackDoor", "Wheel", "Hidden"] },
        { "mesh expect word", ["BackDoor"] },
        { "mesh itself", ["Window"] },
        { "one part, not many", ["BackDoor", "Window", "Wheel", "Hidden"] },
        { "many parts", [] },
        { "both part rules skip", ["BackDoor", "Window", "Wheel", "Hidden"] },
        { "expect material", ["BackDoor", "Wheel", "Hidden"] },
        { "except texture", ["BackDoor", "Wheel", "Hidden"] },
        { "texture under another name", ["BackDoor", "Window", "Wheel", "Hidden"] },
        { "expect shading", ["Window"] },
        { "many materials", [] },
        { "expect tag", ["BackDoor"] },
        { "except layer", ["Window", "Wheel", "Hidden"] },
        { "expect layer", ["Window"] },
        { "image except picture keeps the text", ["Blank", "Label"] },
        { "image expect picture keeps the text", ["Icon", "Label"] },
        { "text expect bold", ["Icon", "Blank", "Label"] },
        { "text except font", ["Icon", "Blank"] },
        { "text expect italic", ["Icon", "Blank"] },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Each_filter_cuts_the_results_by_its_rules_and_leaves_other_kinds_alone(string rule, string[] kept)
    {
        // Name and parent words ignore case, so door finds BackDoor and TRUCK finds Truck, but
        // mesh words do not: Door leaves the door mesh in. A tag matches on a part, Pro for Prop,
        // and a layer mask on any one of its layers. Asking for both single and multiple parts
        // cancels the two rules. Image filters pass over the text, and text filters pass over the
        // images.
        SelectorCondition filter = rule switch
        {
            "with a collider" => Filter<SelectorComponentCondition>(c => c.expectComponent = true, "MeshRenderer"),
            "without a collider" => Filter<SelectorComponentCondition>(c => c.expectComponent = false, "MeshRenderer"),
            "name expects door in any case" => Filter<SelectorNameCondition>(c => c.selfExpectWords = ["door"], "MeshRenderer"),
            "name excepts w, two in a row" => Filter<SelectorNameCondition>(c => c.selfExceptWords = ["", "w"], "MeshRenderer"),
            "parent words" => Filter<SelectorNameCondition>(c => c.parentKeyWords = ["TRUCK"], "MeshRenderer"),
            "mesh word case-sensitive" => Filter<SelectorMeshFilterCondition>(c => c.selfExceptWords = ["glass", "Door"], "MeshRenderer"),
            "mesh expect word" => Filter<SelectorMeshFilterCondition>(c => c.selfExpectWords = ["door"], "MeshRenderer"),
            "mesh itself" => Filter<SelectorMeshFilterCondition>(c => c.expectMeshs = [MeshOf("Window")], "MeshRenderer"),
            "one part, not many" => Filter<SelectorMeshFilterCondition>(c => c.requireSingleSubMesh = true, "MeshRenderer"),
            "many parts" => Filter<SelectorMeshFilterCondition>(c => c.requireMultiSubMesh = true, "MeshRenderer"),
            "both part rules skip" => Filter<SelectorMeshFilterCondition>(
                c => (c.requireSingleSubMesh, c.requireMultiSubMesh) = (true, true), "MeshRenderer"),
            "expect material" => Filter<SelectorRendererCondition>(c => c.expectMaterials = [red], "MeshRenderer"),
            "except texture" => Filter<SelectorRendererCondition>(c => c.exceptTextures = [bricks], "MeshRenderer"),
            "texture under another name" => Filter<SelectorRendererCondition>(
                c => (c.exceptTextures, c.texturePropertyName) = ([bricks], "_BumpMap"), "MeshRenderer"),
            "expect shading" => Filter<SelectorRendererCondition>(c => c.expectShaders = [Shading.Unlit], "MeshRenderer"),
            "many materials" => Filter<SelectorRendererCondition>(c => c.requireMultiMatetrial = true, "MeshRenderer"),
            "expect tag" => Filter<SelectorTagAndLayerCondition>(c => c.expectTags = ["Pro"], "MeshRenderer"),
            "except layer" => Filter<SelectorTagAndLayerCondition>(c => c.exceptLayers = LayerMask.Of(3), "MeshRenderer"),
            "expect layer" => Filter<SelectorTagAndLayerCondition>(c => c.expectLayers = LayerMask.Of(4, 9), "MeshRenderer"),
            "image except picture keeps the text" => Filter<SelectorImageCondition>(c => c.exceptSprites = [gear], "Graphic"),
            "image expect picture keeps the text" => Filter<SelectorImageCondition>(c => c.expectSprites = [gear], "Graphic"),
            "text expect bold" => Filter<SelectorTextCondition>(c => c.expectFontsStyle = [TextStyle.Bold], "Graphic"),
            "text except font" => Filter<SelectorTextCondition>(c => c.exceptFonts = [serif], "Graphic"),
            "text expect italic" => Filter<SelectorTextCondition>(c => c.expectFontsStyle = [TextStyle.Italic], "Graphic"),
            _ => throw new ArgumentException(rule),
        };
        // Searches with the type name set by Filter and then culls, which is why no case calls
        // SearchType.
        filter.CullResultWithResearch();
        Assert.Equal(kept, Found);
    }

    /// <summary>
    /// Returns the very mesh the renderer holds, because the rule compares meshes themselves and
    /// not their names.
    /// </summary>
    Mesh MeshOf(string name) => props.Transform.Find(name)!.SceneObject.GetComponent<MeshRenderer>()!.mesh!;

    [Fact]
    public void Filters_first_drop_results_that_were_destroyed()
    {
        // The filter has no rules, so whatever disappears below does so because it was null or
        // destroyed.
        var filter = Filter<SelectorNameCondition>(_ => { }, "MeshRenderer");
        selector.SearchType();
        selector.results.Insert(1, null);
        Objects.Destroy(props.Transform.Find("Window")!.SceneObject);
        // Works on the list as it stands, without a new search, and has to drop both the inserted
        // null and the Window destroyed just before.
        filter.CullResult();
        Assert.Equal(["BackDoor", "Wheel", "Hidden"], Found);
    }

    [Fact]
    public void A_filter_set_up_in_the_editor_takes_its_selector_and_writes_its_kind()
    {
        var filter = selector.SceneObject.AddComponent<SelectorImageCondition>();
        // Cleared first, so that Reset is what finds the selector on the same object.
        filter.targetSelector = null;
        filter.Reset();
        Assert.Same(selector, filter.targetSelector);
        Assert.Equal("Image", selector.targetTypeName);

        // A name filter applies to any kind of object, so its Reset leaves the type name that the
        // image filter wrote.
        selector.SceneObject.AddComponent<SelectorNameCondition>().Reset();
        Assert.Equal("Image", selector.targetTypeName);
    }

    /// <summary>
    /// The flag picks the comparison with the value: 1 keeps what is greater, 0 what is equal and
    /// -1 what is less. Against 1, the depths 0.5, 1 and 2 give Flat, Plain and Tall one row each.
    /// Another flag, such as 7, keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, new[] { "Tall" })]
    [InlineData(0, 1f, new[] { "Plain" })]
    [InlineData(-1, 1f, new[] { "Flat" })]
    [InlineData(7, 1f, new string[0])]
    public void The_transform_filter_keeps_results_whose_value_compares_and_passes_over_missing_ones(int flag, float value, string[] kept)
    {
        var root = new SceneObject("Row");
        foreach (var (name, z) in new[] { ("Flat", 0.5f), ("Plain", 1f), ("Tall", 2f) })
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(root.Transform, false);
            o.Transform.LocalScale = new Vector3(1f, 1f, z);
        }
        selector.roots = [root.Transform];
        selector.targetTypeName = "Transform";
        var filter = selector.SceneObject.AddComponent<SelectorTransformCondition>(c => (c.flag, c.targetValue) = (flag, value));
        selector.SearchType();
        // The first result is Row itself, whose scale of 1 would count as equal, so it makes way
        // for a null. Unlike CullResult, this filter leaves the null in the list.
        selector.results.RemoveAt(0);
        selector.results.Insert(0, null);

        filter.CullTranformLocalScaleZ();

        Assert.Null(selector.results[0]);
        Assert.Equal(kept, selector.results.Skip(1).Select(r => r!.Name));
    }

    [Fact]
    public void Rotation_filters_read_the_world_angle_from_0_to_360()
    {
        var parent = new SceneObject("Turned");
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        // The world angle is 90 - 120 = -30, read as 330, which is above 300. The local angle
        // would read as 240 and an unwrapped -30 would be lower still, so either would lose the
        // child.
        child.Transform.LocalRotation = Rotations.Euler(0f, -120f, 0f);
        selector.roots = [child.Transform];
        selector.targetTypeName = "Transform";
        var filter = selector.SceneObject.AddComponent<SelectorTransformCondition>(c => (c.flag, c.targetValue) = (1, 300f));
        selector.SearchType();
        filter.CullTranformLocalRotationY();
        Assert.Equal(["Child"], Found);
    }

    [Fact]
    public void Duplicates_are_culled_keeping_each_last_occurrence()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var gone = new SceneObject("Gone");
        // A stands at both ends: the first goes and the last stays, which puts B in front. The
        // destroyed entry and the null are removed as well.
        List<SceneObject?> list = [a, b, gone, null, a];
        Objects.Destroy(gone);
        SelectorCondition.CullDuplicateItems(list);
        Assert.Equal([b, a], list);
    }

    [Fact]
    public void The_material_swap_changes_the_live_renderers_left_in_the_results()
    {
        var yellow = new Material { Name = "yellow" };
        var filter = Filter<SelectorRendererCondition>(c => c.expectMaterials = [red], "MeshRenderer");
        // Old and new materials pair up by index: red becomes yellow and blue becomes red. The
        // filter is added before the swap, which picks it up as its selector without being told.
        var swap = selector.SceneObject.AddComponent<MaterialReplace>(m => (m.oldMaterials, m.newMaterials) = ([red, blue], [yellow, red]));
        filter.CullResultWithResearch();
        // An entry without a renderer, which the swap has to pass over.
        selector.results.Add(hud.GetComponent<Transform>());

        swap.Replace();

        Assert.Same(filter, swap.selector);
        // Window stays blue although blue has a partner, because the filter had taken it out of
        // the results.
        Assert.Equal(["yellow", "blue", "yellow", "yellow"], Materials());
    }

    [Fact]
    public void A_material_swap_with_fewer_new_materials_than_old_ones_is_refused_whole()
    {
        var filter = Filter<SelectorRendererCondition>(_ => { }, "MeshRenderer");
        // Red has a partner here and blue has none. The swap checks this before it changes
        // anything, so even red stays as it was.
        var swap = selector.SceneObject.AddComponent<MaterialReplace>(m => (m.oldMaterials, m.newMaterials) = ([red, blue], [blue]));
        filter.CullResultWithResearch();

        swap.Replace();

        Assert.Equal(["red", "blue", "red", "red"], Materials());
        Assert.Contains(host.Log.Lines, l => l.level == LogLevel.Error && l.message.Contains("MaterialReplace", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the renderers in the scene and not the results, with the inactive one included, in the
    /// order BackDoor, Window, Wheel, Hidden.
    /// </summary>
    string[] Materials() =>
        [.. props.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.material!.Name)];
}
