/*
 * Tests the in-game editor at three levels: the object tree of EditorModel, the fields and
 * commands that ComponentEntry finds on a component, and the drawn EditorPanel driven by mouse and
 * keys. Small components declared here supply the fields, markers and methods to inspect. Each
 * test builds its objects in a one-scene host, then changes something through the editor and reads
 * the component itself to see whether the change arrived.
 */
using Roadworks.DevTools.Editor;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.DevTools;

public sealed class EditorTests
{
    /// <summary>
    /// The declared order matters, since stepping through the choices follows it and wraps at both
    /// ends.
    /// </summary>
    public enum Mode { Idle, Push, Park }

    /// <summary>A component with a field of every kind the panel knows, a group, commands and an editor reset.</summary>
    public sealed class Gadget : Component
    {
        /// <summary>
        /// Static, so it outlives a single test and has to be set to zero before it is counted.
        /// </summary>
        public static int forgets;

        public int count = 3;
        public float speed = 1.5f;
        public double reach = 2;
        public byte level = 7;
        public string label = "gadget";
        public bool armed;
        public Mode mode = Mode.Push;
        public Vector3 offset = new(1, 2, 3);
        public Color tint = Color.White;
        /// <summary>
        /// Refused by the editor through its attribute, while the next field is refused because the
        /// language makes it read-only.
        /// </summary>
        [ReadOnly] public int serial = 11;
        public readonly int fixedValue = 5;
        public SceneObject? partner;
        public List<int> marks = [1, 2];
        /// <summary>
        /// This field and its closing partner mark a group named Tuning. They are not listed as
        /// fields themselves; gain, between them, belongs to the group and after does not.
        /// </summary>
        public bool FoldFlag_BeginFlag_Tuning;
        public float gain = 0.25f;
        public bool FoldFlag_EndFlag_Tuning;
        public float after;

        public int fills;
        public int resets;
        public int unmarked;

        [InspectorCommand]
        public void Fill() => fills++;

        [InspectorCommand]
        public bool IsReady() => count > 2;

        /// <summary>
        /// Throws on purpose, to show how a failing command is reported.
        /// </summary>
        [InspectorCommand]
        public void Break() => throw new InvalidOperationException("no stones here");

        [InspectorCommand]
        public static void Forget() => forgets++;

        /// <summary>
        /// Carries no command mark, so asking for it by name must be refused and leave the counter
        /// alone.
        /// </summary>
        public void NotACommand() => unmarked++;

        /// <summary>
        /// Also unmarked and not listed among the commands; it is reached through the entry's own
        /// Reset.
        /// </summary>
        public void Reset() => resets++;
    }

    public sealed class Plain : Component
    {
        public int value;
    }

    /// <summary>A small component, so that all of it fits in the panel.</summary>
    public sealed class Winch : Component
    {
        public int turns;
        public int pulls;
        public int resets;

        [InspectorCommand]
        public void Pull() => pulls++;

        public void Reset() => resets++;
    }

    /// <summary>
    /// The objects are made while the scene loads, and the extra frame lets the components start
    /// before a test looks at them.
    /// </summary>
    static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Define("Yard", build));
        host.Start("Yard");
        host.Frame();
        return host;
    }

    /// <summary>
    /// Builds a new entry on each call and throws if the name is absent or occurs twice.
    /// </summary>
    static FieldEntry Field(Component c, string name) => new ComponentEntry(c).Fields.Single(f => f.Name == name);

    [Fact]
    public void The_tree_shows_roots_opens_branches_and_opens_the_way_to_a_chosen_deep_object()
    {
        SceneObject? cab = null, yard = null;
        using var host = Host(_ =>
        {
            yard = new SceneObject("Yard root");
            var machine = new SceneObject("Machine");
            machine.Transform.SetParent(yard.Transform);
            cab = new SceneObject("Cab");
            cab.Transform.SetParent(machine.Transform);
            new SceneObject("Lamp");
            new SceneObject("Editor's own");
        });
        var model = new EditorModel(host.Engine.Scenes) { Hidden = o => o.Name == "Editor's own" };
        // Writes the tree as one line: a dash per level, then v for an open branch, > for a folded
        // one and nothing for a leaf.
        string Lines() => string.Join(" | ", model.Rows.Select(r => new string('-', r.depth) + r.Label + (r.hasChildren ? (r.expanded ? " v" : " >") : "")));

        // At first only the scene row is open, and the object refused by Hidden does not appear at
        // all.
        Assert.Equal("Yard v | -Yard root > | -Lamp", Lines());
        model.Toggle(model.Rows[1]);
        Assert.Equal("Yard v | -Yard root v | --Machine > | -Lamp", Lines());

        // The root is folded again so that choosing Cab has to open both Yard root and Machine,
        // the latter never opened before.
        model.Toggle(model.Rows[1]);
        model.Select(cab);
        Assert.Equal("Yard v | -Yard root v | --Machine v | ---Cab | -Lamp", Lines());
        Assert.Same(cab, EditorSelection.Object);

        model.Toggle(model.Rows[0]);
        Assert.Equal("Yard >", Lines());
        // Folding the scene row must not forget which branches were open below it. That shows in
        // the last comparison, where Machine has also lost its marker along with its only child.
        model.Toggle(model.Rows[0]);

        // What the game destroys leaves the tree and the choice at once.
        Objects.DestroyImmediate(cab!);
        Assert.Null(model.Selected);
        Assert.Empty(model.Components);
        Assert.Equal("Yard v | -Yard root v | --Machine | -Lamp", Lines());
    }

    /// <summary>
    /// Refused rows expect the value the field started with. Some fail on range: 300 does not fit a
    /// byte, 99999999999 is beyond int and 1e40 beyond float. NaN and the mode number 7 are refused
    /// although they could be parsed. Surrounding blanks are dropped, and mode names match in any
    /// case.
    /// </summary>
    [Theory]
    [InlineData("count", "42", true, 42)]
    [InlineData("count", " -7 ", true, -7)]
    [InlineData("count", "4.5", false, 3)]
    [InlineData("count", "99999999999", false, 3)]
    [InlineData("level", "300", false, (byte)7)]
    [InlineData("speed", "2.25", true, 2.25f)]
    [InlineData("speed", "1e3", true, 1000f)]
    [InlineData("speed", "fast", false, 1.5f)]
    [InlineData("speed", "NaN", false, 1.5f)]
    [InlineData("speed", "1e40", false, 1.5f)]
    [InlineData("reach", "0.125", true, 0.125)]
    [InlineData("label", "  dozer ", true, "dozer")]
    [InlineData("armed", "True", true, true)]
    [InlineData("armed", "yes", false, false)]
    [InlineData("mode", "park", true, Mode.Park)]
    [InlineData("mode", "Fly", false, Mode.Push)]
    [InlineData("mode", "7", false, Mode.Push)]
    [InlineData("serial", "12", false, 11)]
    [InlineData("fixedValue", "6", false, 5)]
    public void A_typed_value_is_written_only_when_it_parses_as_the_field_type_and_the_field_is_writable(
        string name, string text, bool accepted, object expected)
    {
        using var host = Host(_ => new SceneObject("g").AddComponent<Gadget>());
        var gadget = Objects.FindFirst<Gadget>()!;
        var field = Field(gadget, name);

        Assert.Equal(accepted, field.TrySetText(text));
        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void Vectors_flags_and_choices_edit_in_place_and_references_and_lists_are_only_shown()
    {
        using var host = Host(_ =>
        {
            var partner = new SceneObject("Partner");
            new SceneObject("g").AddComponent<Gadget>(g => g.partner = partner);
        });
        var gadget = Objects.FindFirst<Gadget>()!;
        var entry = new ComponentEntry(gadget);
        FieldEntry F(string name) => entry.Fields.Single(f => f.Name == name);

        Assert.Equal("1, 2, 3", F("offset").Text);
        // Parts count from zero, so a vector has parts 0 to 2 and part 3 is refused. The
        // comparison below shows that the refused edits changed nothing.
        Assert.True(F("offset").TrySetPart(1, "-4.5"));
        Assert.False(F("offset").TrySetPart(2, "x"));
        Assert.False(F("offset").TrySetPart(3, "1"));
        Assert.Equal(new Vector3(1, -4.5f, 3), gadget.offset);
        // Blanks separate numbers as well as commas do, but two numbers for three parts are
        // refused as a whole.
        Assert.True(F("offset").TrySetText("7 8 9"));
        Assert.False(F("offset").TrySetText("7, 8"));
        Assert.Equal(new Vector3(7, 8, 9), gadget.offset);
        // On a colour, part 3 exists and is the alpha value.
        Assert.True(F("tint").TrySetPart(3, "0.5"));
        Assert.Equal(0.5f, gadget.tint.a);

        Assert.True(F("armed").Toggle());
        Assert.True(gadget.armed);
        // The mode starts at Push, so one step gives Park, the next wraps to Idle, and a step back
        // wraps to Park again.
        Assert.True(F("mode").StepChoice(1));
        Assert.Equal(Mode.Park, gadget.mode);
        Assert.True(F("mode").StepChoice(1));
        Assert.Equal(Mode.Idle, gadget.mode);
        Assert.True(F("mode").StepChoice(-1));
        Assert.Equal(Mode.Park, gadget.mode);
        Assert.Equal(["Idle", "Push", "Park"], F("mode").Choices);

        Assert.Equal([FieldKind.Other, FieldKind.Other], new[] { F("partner").Kind, F("marks").Kind });
        Assert.True(F("partner").IsReadOnly);
        Assert.False(F("partner").TrySetText("Lamp"));
        Assert.Equal("Partner", F("partner").Text);
        Assert.Equal("2 × Int32", F("marks").Text);
        // The field still refers to the destroyed object, and its text must say so instead of
        // showing the old name.
        Objects.DestroyImmediate(gadget.partner!);
        Assert.Equal("missing", F("partner").Text);
        Assert.False(F("serial").Toggle() || F("serial").TrySetPart(0, "1"));

        // The component's switch comes first; the group markers only group, and are no fields.
        Assert.Equal("enabled", entry.Fields[0].Name);
        Assert.DoesNotContain(entry.Fields, f => f.Name.StartsWith("FoldFlag", StringComparison.Ordinal));
        // Groups runs parallel to Fields, so the index of a field gives the name of its group, or
        // an empty name outside any.
        Assert.Equal("Tuning", entry.Groups[entry.Fields.ToList().FindIndex(f => f.Name == "gain")]);
        Assert.Equal("", entry.Groups[entry.Fields.ToList().FindIndex(f => f.Name == "after")]);
        Assert.True(entry.Fields[0].Toggle());
        Assert.False(gadget.Enabled);
    }

    [Fact]
    public void A_transform_shows_its_local_pose_and_writes_it_back()
    {
        using var host = Host(_ => new SceneObject("g").Transform.LocalPosition = new Vector3(1, 0, 0));
        var o = Objects.Find("g")!;
        var entry = new ComponentEntry(o.Transform);

        Assert.Equal(["position", "rotation", "scale"], entry.Fields.Select(f => f.Name));
        // Only the chosen part is written: (1, 0, 0) becomes (1, 0, 5).
        Assert.True(entry.Fields[0].TrySetPart(2, "5"));
        Assert.True(entry.Fields[1].TrySetPart(1, "90"));
        Assert.Equal(new Vector3(1, 0, 5), o.Transform.LocalPosition);
        // The angle is compared to three decimals only, because rotation arithmetic need not give
        // back exactly 90.
        Assert.Equal(90f, o.Transform.LocalEulerAngles.Y, 3);
        Assert.False(entry.HasReset);
    }

    [Fact]
    public void Each_marked_command_and_the_reset_run_their_method_and_a_failing_one_is_logged()
    {
        using var host = Host(_ =>
        {
            new SceneObject("g").AddComponent<Gadget>();
            new SceneObject("p").AddComponent<Plain>();
        });
        var gadget = Objects.FindFirst<Gadget>()!;
        var entry = new ComponentEntry(gadget);
        Gadget.forgets = 0;

        // Commands are listed in the order in which they are declared, instance and static alike.
        Assert.Equal(["Fill", "IsReady", "Break", "Forget"], entry.Commands);
        Assert.True(entry.Run("Fill"));
        Assert.True(entry.Run("Forget"));
        Assert.True(entry.Run("IsReady"));
        // The returned bool is kept as text in lower case, not as the "True" that .NET would
        // print.
        Assert.Equal("true", entry.LastResult);
        Assert.True(entry.Reset());
        Assert.False(entry.Run("NotACommand"));
        Assert.Equal((1, 1, 1, 0), (gadget.fills, Gadget.forgets, gadget.resets, gadget.unmarked));

        // The exception must not reach the caller: Run returns false and the message goes to the
        // log.
        Assert.False(entry.Run("Break"));
        Assert.True(host.Log.Contains("no stones here"));

        var plain = new ComponentEntry(Objects.FindFirst<Plain>()!);
        Assert.False(plain.HasReset);
        Assert.False(plain.Reset());
        Assert.Empty(plain.Commands);
    }

    [Fact]
    public void In_the_panel_a_click_on_a_line_chooses_the_object_a_typed_number_is_written_and_the_buttons_run()
    {
        using var host = Host(_ => new SceneObject("Winch").AddComponent<Winch>());
        var panel = EditorPanel.Install(host.Engine);
        // The panel has to be drawn before its rectangles can be used as click targets.
        host.Frames(2);
        var winch = Objects.FindFirst<Winch>()!;
        // Panel rectangles count y from the top and clicks count it from the bottom. On a screen
        // 600 high, a rectangle at y 10 with height 20 has its middle at 580.
        Vector2 Middle(UiRect r) => new(r.x + r.width / 2, Screen.Height - (r.y + r.height / 2));

        // The panel must not list its own object among those it offers.
        Assert.DoesNotContain(panel.RowRects.Keys, o => o.GetComponent<EditorPanel>() is not null);
        host.Click(Middle(panel.RowRects[winch.SceneObject]));
        host.Frame();
        Assert.Same(winch.SceneObject, panel.Model.Selected);

        host.Click(Middle(panel.FieldRects["Winch.turns"]));
        // The field shows 0, which Backspace removes, so the typed digits form 12. Return then
        // writes the value.
        host.Press(Key.Backspace);
        host.Frame();
        host.Release(Key.Backspace);
        host.Engine.Input.QueueText("12");
        host.Press(Key.Return);
        host.Frame();
        host.Release(Key.Return);
        Assert.Equal(12, winch.turns);

        // Button and field rectangles are keyed by component and member name, and they belong to
        // the object chosen above.
        host.Click(Middle(panel.ButtonRects["Winch.Pull"]));
        host.Frame();
        host.Click(Middle(panel.ButtonRects["Winch.Reset"]));
        host.Frame();
        Assert.Equal((1, 1), (winch.pulls, winch.resets));
    }
}
