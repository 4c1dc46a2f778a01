/*
 * Tests route planning for the bulldozer through a gap in a fence. Fence builds two walls as box
 * colliders and surveys the ground around them, and the planner searches that survey for legs from
 * a start pose to a goal beyond the gateway. A wide gateway must give a route that ends near the
 * goal and keeps its distance, while a narrow one must give null.
 */
using Roadworks.DevTools.Autopilot;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.DevTools;

public sealed class ManoeuvrePlannerTests
{
    /// <summary>A wall across the ground at z = 0 with a gateway in it, as a yard's fence has.</summary>
    static FreeSpace Fence(float gateWidth, float gateAt = 0f)
    {
        // Turns two ends into a centre and a size: a 10 m gateway at 0 gives a left wall from -40
        // to -5, centred on -22.5 and 35 long.
        void Wall(float fromX, float toX) => new SceneObject("Wall").AddComponent<BoxCollider>(b =>
        {
            b.center = new Vector3((fromX + toX) / 2, 1f, 0f);
            b.size = new Vector3(toX - fromX, 2f, 0.3f);
        });
        Wall(-40f, gateAt - gateWidth / 2);
        Wall(gateAt + gateWidth / 2, 40f);
        // Surveyed after both walls stand. They reach the edges of the surveyed square, so the
        // gateway is the only way across.
        return FreeSpace.Survey(new Vector2(-40f), new Vector2(40f), null, []);
    }

    [Theory]
    // Square on to the gateway, from beside it, and from facing away, which needs a turn in the open first.
    [InlineData(0f, -15f, 0f)]
    [InlineData(12f, -8f, 270f)]
    [InlineData(-6f, -12f, 180f)]
    public void A_way_is_found_through_a_gateway_and_keeps_clear_of_the_fence(float x, float z, float heading)
    {
        using var host = new HeadlessHost();
        var space = Fence(gateWidth: 10f);
        var planner = new ManoeuvrePlanner(space, Footprint.Bulldozer);
        var goal = new Pose(new Vector2(0f, 12f), 0f);

        var legs = planner.Plan(new Pose(new Vector2(x, z), heading), goal);

        Assert.NotNull(legs);
        var end = legs[^1].points[^1];
        // The route may stop short of the goal by up to the planner's own tolerance.
        Assert.InRange(Vector2.Distance(end, goal.position), 0f, planner.goalDistance);
        foreach (var point in legs.SelectMany(l => l.points))
            Assert.True(space.Clearance(point) > Footprint.Bulldozer.radius, $"{point} comes too near the fence");
    }

    [Fact]
    public void A_gateway_narrower_than_the_machine_has_no_way_through()
    {
        using var host = new HeadlessHost();
        // The limit on expansions bounds a search that has no route to find.
        var planner = new ManoeuvrePlanner(Fence(gateWidth: 2.5f), Footprint.Bulldozer) { maxExpansions = 20_000 };

        Assert.Null(planner.Plan(new Pose(new Vector2(0f, -12f), 0f), new Pose(new Vector2(0f, 12f), 0f)));
    }
}
