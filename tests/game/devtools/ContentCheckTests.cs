/*
 * Tests the content check by giving it content that is known to be broken, and also runs it on the
 * shipped levels. BrokenLevels is a fixture that defines one level for each case, runs
 * ContentCheck.Run once over them all and sorts the report lines by level. ContentCheckTests then
 * looks up each case by name and matches its lines against a pattern. TemplateCheckTests runs the
 * check with no levels, so that only template faults can appear, and compares the required
 * templates with the paths the game's classes declare.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;
using Lumeno;
using Roadworks.Content;
using Roadworks.Content.City;
using Roadworks.Content.Levels;
using Roadworks.Content.Props;
using Roadworks.Content.Traffic;
using Roadworks.Content.Vehicles;
using Roadworks.Core;
using Roadworks.DevTools.Checks;
using Roadworks.Promotion.App;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.UI.Components;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;
using Xunit.Abstractions;

namespace Roadworks.Game.Tests.DevTools;

/// <summary>
/// Levels built with one fault each, all checked in one run of the content check, so that each case can look for its
/// own fault in the report.
/// </summary>
public sealed class BrokenLevels
{
    /// <summary>One broken level: the plan it is built from and what is then done to it.</summary>
    public sealed record Case(LevelPlan plan, Action<Scene>? breakIt = null);

    /// <summary>
    /// The cases start from these plans and change them using "with", which copies, so no case
    /// affects another. Parking has only a final bay; the pit plans have holes to fill, and two are
    /// needed wherever one hole must take what belongs to the other.
    /// </summary>
    static readonly LevelPlan Parking = new("LotApproach", FinalBay: "LotBay2");
    static readonly LevelPlan OnePit = new("SiteApproach", Holes: ["HolePlace0"], Seed: 2);
    static readonly LevelPlan TwoPits = new("SiteApproach", Holes: ["HolePlace3", "HolePlace0"], Seed: 3);

    /// <summary>
    /// The keys are the names used in the theory's data, so a case renamed here must be renamed
    /// there. The position in the list fixes the level number: the first case becomes level 1.
    /// </summary>
    public static readonly Dictionary<string, Case> Cases = new()
    {
        ["clean parking"] = new(Parking),
        ["clean pushing"] = new(TwoPits),
        ["clean loader"] = new(TwoPits with { Machine = MachineKind.WheelLoader }),
        ["clean truck"] = new(Parking with { Machine = MachineKind.HaulTruck }),
        ["unset reference"] = new(Parking, s => Find<GameMain>(s).pan = null),
        ["machine without its parts"] = new(Parking, s =>
        {
            // These six fields are the ones listed in the test for missing parts; a field added to
            // one list belongs in the other too.
            var car = Find<Car>(s);
            (car.bulldozer, car.bulldozerPositionAiControler, car.taskArrowListControl) = (null, null, null);
            (car.cameraFollow, car.motoSound, car.hydraulicActionSound) = (null, null, null);
        }),
        ["blade without a joint"] = new(TwoPits, s => Find<BulldozerBehaviourControl>(s).shovelsRotationItem = null),
        ["bay without camera"] = new(Parking, s => Find<StopStage>(s).parkingCamere = null),
        ["missing tween group"] = new(Parking, s =>
        {
            // All tweens of the group are renamed, because a single one left under the old name
            // would still answer the menu.
            foreach (var tween in All<UITween>(s).Where(t => t.tweenName == StopMenu.TweenId)) tween.tweenName = "Paused";
        }),
        ["trigger with no widget tween"] = new(Parking, s =>
        {
            // The button's own tween carries "Shown", so the id reported missing is "Hint". Its
            // parent gives it the path "Level/HintButton" that the pattern expects, while the
            // badge below has no parent and is reported by its bare name.
            var button = new SceneObject("HintButton");
            button.Transform.SetParent(Root(s).Transform, false);
            button.AddComponent<Tandor.Widget.UITween>(t => (t.Enabled, t.tweenName) = (false, "Shown"));
            button.AddComponent<Tandor.Widget.UITBtnTrigger>(t => t.ids = ["Shown", "Hint", ""]);
        }),
        ["badge with no widget tween"] = new(Parking, s =>
            new SceneObject("Badge").AddComponent<MoreGameAnimation>(a => (a.Enabled, a.uitweenname) = (false, "Shake"))),
        ["wrong stone pile"] = new(TwoPits, s => Move(All<HoleStoneControl>(s)[1], All<HoleControl>(s)[0], 3.5f)),
        ["wrong bay"] = new(TwoPits, s => Move(All<StopStage>(s)[0], All<HoleControl>(s)[0], 8.4f)),
        ["wrong target"] = new(TwoPits, s => All<HoleTarget>(s)[0].Transform.Position += new Vector3(40f, 0f, 0f)),
        ["hole too near"] = new(OnePit, s => Move(Find<StopStage>(s), Find<HoleControl>(s), 3.6f)),
        // A level that cannot be built, among the others: the check goes on to the next.
        ["unknown place"] = new(Parking with { FinalBay = "Nowhere" }),
        ["prop on the start"] = new(Parking with { Props = [new(PropKind.Crate, "LotApproach", 0f, 0.5f)] }),
        ["prop on a bay"] = new(Parking with { Props = [new(PropKind.Barrel, "LotBay2", 0.3f, 0f)] }),
        ["prop on a pile"] = new(OnePit with { Props = [new(PropKind.Crate, "HolePlace0", 0f, -3.5f)] }),
        ["props in one another"] = new(Parking with
        {
            Props = [new(PropKind.Barrel, "Lot", 0f, 0f), new(PropKind.Barrel, "Lot", 0.2f, 0.1f)],
        }),
        ["parked car on a bay"] = new(Parking, s =>
        {
            var bay = CityMap.Place("LotBay2");
            var solids = new SceneObject("ParkedCar");
            // The car's solids go into an object of their own, named "ParkedCar", because the
            // report names the owner of the solid that is hit.
            ParkedCars.Car(new PieceSet(), solids, bay.centre, bay.heading, new RandomSource(4));
        }),
        ["waiting car on a bay"] = new(Parking, s =>
        {
            var bay = CityMap.Place("LotBay2");
            // This is a traffic car and not a set of fixed solids, and the report must describe it
            // differently, as a car waiting at the kerb.
            var waiting = TrafficCars.Car(Root(s).Transform, CarModel.All[0], "WaitingCar", TrafficCars.Paints[0].color, parking: true);
            waiting.Transform.SetPositionAndRotation(bay.centre, bay.Rotation);
            waiting.SetActive(true);
        }),
        ["hazard on the start"] = new(Parking, s =>
        {
            var start = CityMap.Place("LotApproach");
            // The barrier stands 1.5 m ahead of the start along the machine's heading, close
            // enough to overlap the machine standing there.
            Hazards.Barrier(Root(s).Transform, start.centre + start.Rotation.Rotate(Vectors.Forward) * 1.5f, start.heading);
        }),
        ["hazard on a bay"] = new(Parking, s => Hazards.Pit(Root(s).Transform, CityMap.Place("LotBay2").centre, new Vector2(3f, 3f))),
        ["start over a pit"] = new(OnePit with { Start = "HolePlace0" }),
    };

    /// <summary>
    /// All cases are checked in one run, since the fixture is built once for the test class. The
    /// templates must be installed before the run, or their absence would be reported too.
    /// </summary>
    public BrokenLevels()
    {
        var names = Cases.Keys.ToList();
        var clock = Stopwatch.StartNew();
        Faults = ContentCheck.Run(engine =>
        {
            ContentCatalog.Install(engine);
            for (var i = 0; i < names.Count; i++)
            {
                // Declared inside the loop, so each scene's builder keeps its own case even though
                // it runs later.
                var broken = Cases[names[i]];
                engine.Scenes.Define(LevelPlans.SceneName(i + 1), scene =>
                {
                    LevelScene.Build(scene, broken.plan);
                    // The damage is done after the build, when the parts to break exist. It is
                    // null for clean cases and for those whose plan already holds the fault.
                    broken.breakIt?.Invoke(scene);
                });
            }
        }, [.. names.Select((_, i) => LevelPlans.SceneName(i + 1))], screens: false);
        Seconds = clock.Elapsed.TotalSeconds;
        // The colon after the scene name matters: without it the lines of "Level10" would also be
        // filed under "Level1". A case without faults gets an empty list, not a missing key.
        foreach (var (name, i) in names.Select((n, i) => (n, i)))
            Of[name] = [.. Faults.Lines.Where(l => l.StartsWith(LevelPlans.SceneName(i + 1) + ": ", StringComparison.Ordinal))];
    }

    public ContentFaults Faults { get; }

    public double Seconds { get; }

    /// <summary>The faults found in each case's level.</summary>
    public Dictionary<string, List<string>> Of { get; } = [];

    static SceneObject Root(Scene s) => s.RootObjects.First(o => o.Name == "Level");

    /// <summary>
    /// Inactive objects are included, so parts that start switched off can be broken as well. The
    /// order follows the root objects, and the cases rely on it when they index holes, bays and
    /// piles.
    /// </summary>
    static List<T> All<T>(Scene s) where T : class =>
        [.. s.RootObjects.SelectMany(o => o.GetComponentsInChildren<T>(includeInactive: true))];

    /// <summary>
    /// Throws when the scene has no such component, so a case cannot quietly break nothing.
    /// </summary>
    static T Find<T>(Scene s) where T : class => All<T>(s)[0];

    /// <summary>Puts a thing that far before a hole, on the hole's own line.</summary>
    static void Move(Component thing, HoleControl hole, float before)
    {
        // With before at 3.5 the thing lands 3.5 m behind the hole, against its forward direction.
        // The thing keeps its own height, so only its place on the ground changes.
        var at = hole.Transform.Position - hole.Transform.Forward * before;
        thing.Transform.Position = at with { Y = thing.Transform.Position.Y };
    }
}

/// <summary>
/// The fixture is shared by the tests of this class, so they only read its lists.
/// </summary>
public sealed class ContentCheckTests(BrokenLevels broken, ITestOutputHelper output) : IClassFixture<BrokenLevels>
{
    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        var clock = Stopwatch.StartNew();
        var faults = ContentCheck.Run();
        output.WriteLine($"checked {LevelPlans.All.Count} levels in {clock.Elapsed.TotalSeconds:f1} s");
        Assert.True(faults.IsEmpty, faults.ToString());
    }

    [Fact]
    public void Each_part_a_machine_cannot_do_without_is_reported_missing()
    {
        var found = broken.Of["machine without its parts"];
        output.WriteLine(string.Join("\n", found));
        string[] parts = ["bulldozer", "bulldozerPositionAiControler", "taskArrowListControl", "cameraFollow", "motoSound",
            "hydraulicActionSound"];
        // The pattern is anchored at both ends and names the field, so each part needs a line of
        // its own; only the level number and the object's name are left open.
        Assert.All(parts, part => Assert.Contains(found, l => Regex.IsMatch(l, $@"^Level\d+: Car on '[^']+'\.{part} is not set$")));
    }

    /// <summary>Each pattern is matched against the lines of its own level; a clean level has none.</summary>
    [Theory]
    [InlineData("clean parking", null)]
    [InlineData("clean pushing", null)]
    [InlineData("clean loader", null)]
    [InlineData("clean truck", null)]
    [InlineData("unset reference", @"^Level\d+: GameMain on 'GameMain'\.pan is not set$")]
    [InlineData("blade without a joint", @"the machine's blade has no joint, so a push never finishes lowering")]
    [InlineData("bay without camera", @"the bay at \(30\.0, -14\.5\) has no parking camera")]
    [InlineData("missing tween group", @"no tween carries the group ""Pause"" that StopMenu on 'LevelMenus/PauseMenu' plays")]
    [InlineData("trigger with no widget tween", @"^Level\d+: no widget tween carries the group ""Hint"" that UITBtnTrigger on 'Level/HintButton' plays$")]
    [InlineData("badge with no widget tween", @"no widget tween carries the group ""Shake"" that MoreGameAnimation on 'Badge' plays")]
    [InlineData("wrong stone pile", @"hole 2 at \(.*\) took the stone pile of hole 1")]
    [InlineData("wrong bay", @"hole 1 at \(.*\) took the bay of hole 2")]
    [InlineData("wrong target", @"hole 1 at \(.*\) took the target place of hole 2")]
    [InlineData("hole too near", @"hole 1 at \(.*\) lies too near its bay: 3\.6 m apart, so the push drives 0\.2 m")]
    [InlineData("prop on the start", @"the machine at its start overlaps the loose Crate at")]
    [InlineData("prop on a bay", @"a machine parked on the final bay at \(.*\) overlaps the loose Barrel")]
    [InlineData("prop on a pile", @"the stone pile of hole 1 at \(.*\) overlaps the loose Crate")]
    [InlineData("props in one another", @"the loose Barrel at \(.*\) overlaps the loose Barrel")]
    [InlineData("parked car on a bay", @"a machine parked on the final bay at \(.*\) overlaps a solid of 'ParkedCar'")]
    [InlineData("waiting car on a bay", @"a machine parked on the final bay at \(.*\) overlaps the car 'WaitingCar' waiting at the kerb")]
    [InlineData("hazard on the start", @"the machine at its start overlaps the hazard 'Barrier'")]
    [InlineData("hazard on a bay", @"a machine parked on the final bay at \(.*\) overlaps the hazard 'OpenPit'")]
    [InlineData("start over a pit", @"the machine at its start overlaps the open pit of hole 1")]
    [InlineData("unknown place", @"could not be built: KeyNotFoundException: the city has no place named ""Nowhere""")]
    public void Each_kind_of_fault_is_reported_in_the_level_that_has_it(string name, string? fault)
    {
        output.WriteLine($"all broken levels checked in {broken.Seconds:f1} s");
        var found = broken.Of[name];
        output.WriteLine(string.Join("\n", found));
        // A clean case must have no lines at all. A broken one needs at least one matching line
        // and may have others, since one fault can cause more.
        if (fault is null) Assert.Empty(found);
        else Assert.Contains(found, l => Regex.IsMatch(l, fault));
    }
}

public sealed class TemplateCheckTests
{
    [Fact]
    public void A_missing_template_and_one_that_holds_the_wrong_thing_are_both_reported()
    {
        // Nothing is installed and no scenes are named, so every required template must be
        // reported missing.
        var bare = ContentCheck.Run(_ => { }, [], screens: false);
        var swapped = ContentCheck.Run(engine =>
        {
            ContentCatalog.Install(engine);
            // Registered after the catalog, this takes the place of the real loading template with
            // an object that has no Loading component.
            engine.Templates.Register(Loading.TemplatePath, () => new SceneObject("Nothing"));
        }, [], screens: false);

        foreach (var (path, _) in TemplateCheck.Required)
            Assert.Contains($"templates: there is no template \"{path}\"", bare.Lines);
        Assert.Contains("templates: there is no widget database \"WidgetDatabase\"", bare.Lines);
        // Equality, not containment: one swapped template must give one line and leave the other
        // templates unreported.
        Assert.Equal(["template \"Prefab/Loading\": holds no Loading"], swapped.Lines);
    }

    /// <summary>A class that names its own template must have it checked, or a missing one surfaces only in play.</summary>
    [Fact]
    public void Every_template_path_the_game_declares_is_checked()
    {
        // Constants are found by reflection as public static literal fields, so a TemplatePath
        // that is private or static readonly would escape this test.
        var declared = typeof(GameData).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true, Name: "TemplatePath" })
            .Select(f => ((string)f.GetValue(null)!, f.DeclaringType!));
        // Required holds pairs of path and type, so a path listed with the wrong type fails as
        // well as one left out.
        var checkedPaths = TemplateCheck.Required.ToHashSet();
        Assert.All(declared, template => Assert.Contains(template, checkedPaths));
        // The banner is asserted separately, under its class name as path, whatever the search
        // above finds.
        Assert.Contains((nameof(PromotBanner), typeof(PromotBanner)), checkedPaths);
    }
}
