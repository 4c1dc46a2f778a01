/*
 * Casts rays and lines along x through a row of three walls and checks which one is hit, at what
 * distance and in what order. Walls builds the row and runs one frame before a test asks anything,
 * so the queries meet a world that has taken in the colliders. The walls are 0.2 thick, so each
 * near face lies 0.1 before the wall's centre.
 */
using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Physics;

// The queries' class shares its name with this folder's namespace.
using Physics = Roadworks.Platform.Physics.Physics;

public sealed class QueryTests
{
    /// <summary>Three walls across the x axis at 2, 4 and 6: a solid one on layer 8, a trigger, and a solid one on 0.</summary>
    static HeadlessHost Walls()
    {
        var host = PhysicsScene.Run(() =>
        {
            var near = new SceneObject("Near") { Layer = 8 };
            near.Transform.Position = new Vector3(2f, 0f, 0f);
            near.AddComponent<BoxCollider>(b => b.size = new Vector3(0.2f, 4f, 4f));
            PhysicsScene.Trigger("Gate", new Vector3(4f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
            var far = new SceneObject("Far");
            far.Transform.Position = new Vector3(6f, 0f, 0f);
            far.AddComponent<BoxCollider>(b => b.size = new Vector3(0.2f, 4f, 4f));
        });
        host.Frame();
        return host;
    }

    /// <summary>
    /// A mask has one bit per layer. With -1 all bits are set and the ray stops at Near, 2 - 0.1 =
    /// 1.9 away; clearing bit 8, or keeping only bit 0, lets it pass to Gate at 4 - 0.1 = 3.9.
    /// </summary>
    [Theory]
    [InlineData(-1, "Near", 1.9f)]
    [InlineData(~(1 << 8), "Gate", 3.9f)]
    [InlineData(1, "Gate", 3.9f)]
    public void A_ray_stops_at_the_first_collider_its_mask_lets_through_triggers_included(int mask, string first, float distance)
    {
        using var host = Walls();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, mask));
        Assert.Equal(first, hit.SceneObject.Name);
        Assert.Equal(distance, hit.distance, 0.001f);
        Assert.Equal(-Vector3.UnitX, hit.normal);
        // The walls are colliders without a body, so the hit has none to name.
        Assert.Null(hit.PhysicsBody);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_over_it()
    {
        using var host = Walls();
        Assert.True(Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("Gate", hit.SceneObject.Name);
        Assert.Equal(["Gate", "Far"], Physics.RaycastAll(new Vector3(2f, 0f, 0f), Vector3.UnitX).Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void A_line_cast_sees_only_what_lies_between_its_ends_and_a_collider_tests_rays_on_its_own()
    {
        using var host = Walls();
        // Near ends at 2.1 and Gate begins at 3.9, so this line lies wholly in the gap.
        Assert.False(Physics.Linecast(new Vector3(2.5f, 0f, 0f), new Vector3(3.8f, 0f, 0f)));
        Assert.True(Physics.Linecast(new Vector3(2.5f, 0f, 0f), new Vector3(7f, 0f, 0f), out var hit));
        Assert.Equal("Gate", hit.SceneObject.Name);

        var far = Objects.Find("Far")!.GetComponent<BoxCollider>()!;
        // Asks this collider alone, so Near and Gate, which stand in the way, do not count. The
        // face is 5.9 away: a length of 10 reaches it, one of 5 does not.
        Assert.True(far.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out hit, 10f));
        Assert.Equal(5.9f, hit.distance, 0.001f);
        Assert.False(far.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _, 5f));
    }
}
