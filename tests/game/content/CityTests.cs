/*
 * Looks at the real, loaded city through physics queries, searches for objects and short runs of
 * its host. The city is loaded once by the fixture and shared, so a test that changes it must put
 * it back: floors and doors are restored, test machines destroyed and GameData reset. After an
 * object is moved or switched, some frames must run before physics and the components notice.
 * Positions and sizes come from CityMap and the block classes, so the scene is held against its
 * own plan.
 */
using Roadworks.Content.City;
using Roadworks.Content.Traffic;
using Roadworks.Core;
using Roadworks.Content.Art;
using Roadworks.Props;
using Roadworks.Platform.Splines;
using Roadworks.Vehicles.Missions;
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Content;

/// <summary>
/// xUnit makes a new instance of this class for each test but hands all of them the same fixture,
/// and runs the tests of one class one after another, which is what makes changing and restoring
/// the city workable.
/// </summary>
public sealed class CityTests(CityFixture city) : IClassFixture<CityFixture>
{
    [Fact]
    public void The_city_loads_in_many_steps_with_a_bar_that_only_rises()
    {
        Assert.True(city.Progress.Count >= 10, $"only {city.Progress.Count} steps");
        // The fixture notes progress only when it changes, so two equal neighbours can't occur and
        // any failure here means that the bar fell back.
        for (var i = 1; i < city.Progress.Count; i++) Assert.True(city.Progress[i] > city.Progress[i - 1]);
        Assert.Equal(1f, city.Progress[^1]);
    }

    [Fact]
    public void Everything_a_vehicle_can_hit_is_static_and_stands_on_the_ground()
    {
        // Only the traffic moves: its cars and the zone that follows the camera.
        static bool Traffic(Component c) => c.Transform.Root.SceneObject.Name == "Traffic" || c.GetComponentInParent<NpcCarAI>() is not null;
        Assert.DoesNotContain(Objects.FindAll<PhysicsBody>(), b => !Traffic(b));
        var colliders = Objects.FindAll<Collider>().Where(c => !Traffic(c)).ToList();
        // The count guards the loop below, which would pass on an empty scene.
        Assert.True(colliders.Count > 500, $"only {colliders.Count} colliders");
        foreach (var c in colliders)
        {
            Assert.Null(c.AttachedBody);
            if (c is not BoxCollider box) continue;
            var bottom = box.Transform.TransformPoint(box.center).Y - box.size.Y / 2;
            // Only floating is an error: a box may reach below the ground, but its underside may
            // not lie more than 2 cm above the pavement.
            Assert.True(bottom < Street.PavementHeight + 0.02f, $"{box.SceneObject.Name} floats at {bottom:0.00} m");
        }
    }

    /// <summary>
    /// Each place becomes a case of its own, so a failure names the place and the others are still
    /// checked.
    /// </summary>
    public static TheoryData<string> PlaceNames => [.. CityMap.Places.Select(p => p.name)];

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_named_place_lies_on_flat_ground_with_nothing_standing_on_it(string name)
    {
        var place = CityMap.Place(name);
        var area = place.Area;
        // The middle and the four corners stand for the whole area; a slope or a kerb running into
        // the place would lift at least one of them in the usual case.
        Vector2[] spots = [area.Centre, new(area.MinX, area.MinZ), new(area.MaxX, area.MinZ), new(area.MinX, area.MaxZ),
            new(area.MaxX, area.MaxZ)];
        foreach (var spot in spots)
        {
            // The ray starts above the roofs' usual reach at 30 m and runs 60 m down, so it also
            // meets whatever covers the spot, and a roof or a prop shows up as a wrong height.
            Assert.True(Physics.Raycast(new Vector3(spot.X, 30f, spot.Y), -Vector3.UnitY, out var hit, 60f),
                $"no ground under {spot}");
            Assert.True(MathF.Abs(hit.point.Y) < 0.01f, $"the ground under {spot} is at {hit.point.Y:0.00} m, not at road level");
        }
        // Anything but the ground within the place, up to a vehicle's height, would be in the way.
        var reach = MathF.Min(area.Width, area.Depth) / 2;
        // The ball's radius is half the place's shorter side, and it is raised 5 cm so that it
        // doesn't touch the floor. For a place 4 m wide it reaches from 0.05 to 4.05 m. The
        // HolePlace tiles are passed over because they are floor themselves.
        var inTheWay = Physics.OverlapSphere(place.centre + new Vector3(0, reach + 0.05f, 0), reach)
            .Where(c => c.SceneObject.Name != "Ground" && !c.SceneObject.Name.StartsWith("HolePlace", StringComparison.Ordinal));
        // Comparing names instead of colliders makes the failure message say what is in the way.
        Assert.Empty(inTheWay.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Every_lane_is_clear_at_bumper_height_from_junction_to_junction()
    {
        // Only what stands still counts: the traffic drives in the lanes once the city has run a few frames.
        const int still = Physics.DefaultRaycastLayers & ~(1 << TrafficLayers.NpcCars);
        foreach (var lane in CityMap.Lanes)
        {
            var up = new Vector3(0, 0.6f, 0);
            var blocked = Physics.Linecast(lane.start + up, lane.end + up, out var hit, still);
            // The hit has a collider only when something was struck, so the message reads it under
            // that condition.
            Assert.False(blocked, $"{lane.name} is blocked by {(blocked ? hit.collider.SceneObject.Name : "")} at {hit.point}");
        }
    }

    /// <summary>
    /// The first number is the distance out from the kerb's face into the street, so negative
    /// values lie on the block. The ground is level 3 cm before the face, 7 cm high 3 cm behind it,
    /// 12 cm high at 10 cm, and at full kerb height 1.5 m in.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0f)]
    [InlineData(-0.03f, 0.07f)]
    [InlineData(-0.1f, 0.12f)]
    [InlineData(-1.5f, Street.KerbHeight)]
    public void The_kerb_rises_in_a_short_ramp_that_a_heavy_machine_rides_up(float fromKerbFace, float height)
    {
        // Across the kerb of the block east of the main street, on its side towards -x.
        var area = CityMap.BlockAt(3, 3)!.Area;
        // The block's lowest x is its kerb face on this side, so subtracting a positive distance
        // steps into the street: 0.03 gives a point 3 cm before the face.
        var x = area.MinX - fromKerbFace;
        Assert.True(Physics.Raycast(new Vector3(x, 5f, area.Centre.Y), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(height, hit.point.Y, 0.02f);
    }

    [Fact]
    public void A_hole_place_opens_to_nothing_once_a_level_takes_its_floor_away()
    {
        var place = CityMap.HolePlaces[0];
        var tile = Objects.Find(place.name)!;
        tile.SetActive(false);
        // Physics takes in the switched-off tile only as frames run; a ray cast at once could
        // still hit it.
        city.Host.Frames(2);
        // The result is kept and asserted after the tile is back, since a failed assertion here
        // would leave a hole in the city for the tests that follow.
        var fell = !Physics.Raycast(place.centre + new Vector3(0, 5f, 0), -Vector3.UnitY, 20f);
        tile.SetActive(true);
        city.Host.Frames(2);
        Assert.True(fell, "the ground still lies under the hole place");
        // A second ray proves that the floor has really returned.
        Assert.True(Physics.Raycast(place.centre + new Vector3(0, 5f, 0), -Vector3.UnitY, 20f));
    }

    [Fact]
    public void No_machine_can_leave_the_city_or_fall_out_of_the_world()
    {
        // Driving out from every junction along each street, or off it at any angle, ends at the boundary.
        var limit = Outskirts.Boundary.Inset(-2f);
        foreach (var j in CityMap.Junctions)
            for (var a = 0; a < 360; a += 30)
            {
                // Zero degrees points along +Z and 90 along +X. Steps of 30 take in the four
                // street directions and two slanting ones between each pair.
                var dir = new Vector3(MathF.Sin(a * Maths.Deg2Rad), 0, MathF.Cos(a * Maths.Deg2Rad));
                var from = j.centre + new Vector3(0, 1f, 0);
                Assert.True(Physics.Raycast(from, dir, out var hit, 2000f), $"nothing stops a machine from {j.name} at {a}");
                // The boundary was grown by 2 m with a negative inset, so a hit on the face of a
                // wall standing on the line still counts as inside.
                Assert.True(limit.Contains(new Vector2(hit.point.X, hit.point.Z)), $"from {j.name} at {a} it gets to {hit.point}");
            }
        // And there is ground under every spot inside the boundary, the river's bed included.
        var b = Outskirts.Boundary;
        // A grid of 7.3 m is coarse enough to be quick, and its odd step keeps the samples from
        // falling in line with features laid out in whole metres.
        for (var x = b.MinX; x <= b.MaxX; x += 7.3f)
            for (var z = b.MinZ; z <= b.MaxZ; z += 7.3f)
            {
                Assert.True(Physics.Raycast(new Vector3(x, 60f, z), -Vector3.UnitY, out var hit, 100f), $"no floor at {x}, {z}");
                // The river's bed is the lowest floor allowed; the centimetre is for rounding.
                Assert.True(hit.point.Y >= RiverBlock.BedLevel - 0.01f, $"the floor at {x}, {z} lies at {hit.point.Y}");
            }
    }

    /// <summary>A box the size of the machine on the player's layer, moved by hand.</summary>
    static SceneObject PlayersMachine()
    {
        // The machine carries the player's layer so that the city takes it for the player's own.
        var machine = new SceneObject("Machine") { Layer = Roadworks.Content.Vehicles.PlayerMachine.Layer };
        // The box is 2 m high and centred 1 m up, so the object's position is the middle of its
        // underside and can be set straight to a ground height.
        machine.AddComponent<BoxCollider>(b => (b.size, b.center) = (new Vector3(2f, 2f, 4f), new Vector3(0f, 1f, 0f)));
        // A kinematic body without gravity stays where the test puts it, and being a body it can
        // still set off triggers.
        machine.AddComponent<PhysicsBody>(r => (r.isKinematic, r.useGravity) = (true, false));
        return machine;
    }

    [Fact]
    public void A_machine_that_goes_into_the_river_ends_the_level_and_one_on_a_bridge_does_not()
    {
        var river = CityMap.RiverChannel;
        var machine = PlayersMachine();
        try
        {
            // On the middle bridge's deck, over the water.
            machine.Transform.Position = new Vector3(0f, 0.05f, river.Centre.Y);
            city.Host.Frames(5);
            // The bridge has to come first: once the river has set the flag, nothing but a reset
            // clears it in this test.
            Assert.False(GameData.isGameOver, "crossing a bridge ended the level");

            // The same line across the river, but 40 m to the side of the middle bridge and down
            // at the water's level.
            machine.Transform.Position = new Vector3(40f, RiverBlock.WaterLevel, river.Centre.Y);
            city.Host.Frames(5);
            Assert.True(GameData.isGameOver);
        }
        finally
        {
            // The machine goes at once and before the reset; left in the water for another frame,
            // it could end the level again for the next test.
            Objects.DestroyImmediate(machine);
            GameData.Reset();
        }
    }

    [Fact]
    public void A_machine_that_climbs_over_a_ponds_rim_into_the_water_ends_the_level()
    {
        var ponds = Objects.All().Where(o => o.Name == "PondWater").ToList();
        Assert.Equal(2, ponds.Count);
        foreach (var pond in ponds)
        {
            // Each pond gets its own machine and its own reset, so the flag raised by the first
            // pond can't pass for the second.
            var machine = PlayersMachine();
            try
            {
                machine.Transform.Position = pond.Transform.Position + new Vector3(0f, 0.3f, 0f);
                city.Host.Frames(5);
                Assert.True(GameData.isGameOver, $"the pond at {pond.Transform.Position} let the machine in");
            }
            finally
            {
                Objects.DestroyImmediate(machine);
                GameData.Reset();
            }
        }
    }

    [Fact]
    public void The_street_works_stand_behind_the_kerb_clear_of_gateways_and_a_machine_that_mounts_them_ends_the_level()
    {
        var works = Objects.Find("StreetWorks")!.Transform;
        // One child for each site in the list shows that none was dropped or built twice.
        Assert.Equal(StreetWorks.Sites.Length, works.ChildCount);
        foreach (var collider in works.SceneObject.GetComponentsInChildren<Collider>())
        {
            var at = collider.Transform.Position;
            var block = CityMap.BlockContaining(new Vector2(at.X, at.Z));
            Assert.True(block is not null, $"{collider.SceneObject.Name} at {at} stands in the street");
            // The distance is measured from the middle of the gateway to the collider's position,
            // and a full gate width is asked for, which leaves half a gate width beyond the
            // opening's edge.
            Assert.DoesNotContain(block.gates, g => Vector2.Distance(block.GatePoint(g), new Vector2(at.X, at.Z)) < CityMap.GateWidth);
        }
        // The trigger hangs below its pit, so the parent gives the position and heading of the
        // trench.
        foreach (var pit in works.SceneObject.GetComponentsInChildren<DeathTrigger>().Select(d => d.Transform.Parent!))
        {
            var machine = PlayersMachine();
            try
            {
                // In the parking strip beside the works, then up on the pavement in the trench.
                var area = CityMap.BlockContaining(new Vector2(pit.Position.X, pit.Position.Z))!.Area;
                var side = NearestKerb(area, new Vector2(pit.Position.X, pit.Position.Z));
                // The vector from the pit to the kerb, made one long, points out into the street.
                // Going half the parking strip's width and 1.1 m more from the kerb puts the
                // machine, which is 2 m wide, beside the works without touching them.
                machine.Transform.Position = new Vector3(side.X, 0.05f, side.Y) + Vector3.Normalize(new Vector3(side.X - pit.Position.X,
                    0f, side.Y - pit.Position.Z)) * (Street.ParkingWidth / 2 + 1.1f);
                // Turned with the trench, the 4 m machine lies along it instead of sticking out
                // across the pavement.
                machine.Transform.Rotation = pit.Rotation;
                city.Host.Frames(5);
                // This must hold before the machine is moved into the trench, because the check
                // after that only shows that the flag is up.
                Assert.False(GameData.isGameOver, "driving past the works ended the level");
                machine.Transform.Position = pit.Position + new Vector3(0f, 0.05f, 0f);
                city.Host.Frames(5);
                Assert.True(GameData.isGameOver, $"the trench at {pit.Position} let the machine in");
            }
            finally
            {
                Objects.DestroyImmediate(machine);
                GameData.Reset();
            }
        }
    }

    /// <summary>The point on a block's kerb face nearest a point inside it.</summary>
    static Vector2 NearestKerb(Rect area, Vector2 p)
    {
        // The point is moved straight onto each of the four faces and the closest is kept. In an
        // area of 10 by 8 from the origin, (1, 4) lies 1, 9, 4 and 4 m from them, which gives (0,
        // 4). This holds for points inside the area only.
        Vector2[] faces = [new(area.MinX, p.Y), new(area.MaxX, p.Y), new(p.X, area.MinZ), new(p.X, area.MaxZ)];
        return faces.MinBy(f => Vector2.Distance(f, p));
    }

    [Fact]
    public void The_river_ponds_and_brook_flow_and_the_yards_arrows_scroll_unbatched_with_offsets_kept_in_range()
    {
        var water = Objects.FindAll<PoolWaterControl>().ToList();
        var arrows = Objects.FindAll<ArrowControl>().Where(a => a.moveMaterial).ToList();
        // The river, two ponds and the brook; the yard's arrows.
        Assert.Equal(4, water.Count);
        Assert.Single(arrows);
        // The arrows lie just above the road at the height of its other paint.
        Assert.Equal(RoadPaint.Lift, arrows[0].Transform.Position.Y, 0.001f);
        // Water comes first and arrows after, and the offsets noted below keep this order, so one
        // index serves both lists.
        var surfaces = water.Select(w => w.GetComponent<MeshRenderer>()!).Concat(arrows.Select(a => a.GetComponent<MeshRenderer>()!)).ToList();
        // Scrolling changes a surface's own material, which would not work for a mesh merged with
        // the still ones.
        Assert.DoesNotContain(surfaces, r => r.isStatic);
        // ToList takes the values now; a lazy query would read the offsets only after the run and
        // compare them with themselves.
        var before = surfaces.Select(r => r.material!.TextureOffset).ToList();
        city.Host.RunFor(3);
        for (var i = 0; i < surfaces.Count; i++)
        {
            var offset = surfaces[i].material!.TextureOffset;
            Assert.NotEqual(before[i], offset);
            // A texture repeats after one whole unit, so an offset can wrap below 1 without a
            // visible jump, whereas one that grew for ever would lose precision as a float.
            Assert.InRange(offset.X, 0f, 0.99999f);
            Assert.InRange(offset.Y, 0f, 0.99999f);
        }
    }

    [Fact]
    public void The_brooks_bank_trees_stand_beside_the_water_with_their_shade_falling_the_suns_way()
    {
        var brook = Objects.Find("Stream")!.GetComponent<Spline>()!;
        var trees = Objects.FindAll<TreeControl>().ToList();
        Assert.InRange(trees.Count, 3, 10);
        foreach (var tree in trees)
        {
            var at = tree.Transform.Position;
            // The stream is sampled at 200 points from its start to its end, and heights are left
            // out, so this is the distance over the ground to the nearest sample.
            var nearest = Enumerable.Range(0, 200).Select(i => brook.PointAtFraction(i / 199f)).Min(p => Vector2.Distance(new(p.X, p.Z), new(at.X, at.Z)));
            // The band around the planned offset allows for bends and uneven planting, but keeps
            // trees out of the water and on the bank.
            Assert.InRange(nearest, BigPark.BankTreeOffset * 0.6f, BigPark.BankTreeOffset * 2f);
            // The shadow's heading may differ from the sun's by half a degree.
            Assert.Equal(Sky.SunHeading, tree.treeShadow!.Transform.EulerAngles.Y, 0.5f);
        }
    }

    [Fact]
    public void The_depot_door_hangs_closed_from_its_hinge_and_shuts_the_doorway()
    {
        var hinge = Objects.Find(Depot.HingeName)!;
        // The hinge without any turn is the closed door, which is why the end of this test can
        // restore it by setting the identity.
        Assert.Equal(Quaternion.Identity, hinge.Transform.Rotation);
        var door = hinge.Transform.Find(Depot.DoorName)!;
        Assert.NotNull(door.GetComponent<BoxCollider>());
        Assert.False(door.GetComponent<MeshRenderer>()!.isStatic, "the door was batched with the still parts");
        // A machine in the yard drives at the door and stops against it, short of the depot's bay.
        var bay = CityMap.DepotBay.centre;
        // The ray starts 6 m in front of the depot at a height of 1 m and runs towards -Z, the way
        // a machine would drive in.
        var outside = new Vector3(Depot.DoorX, 1f, CityMap.DepotFootprint.MaxZ + 6f);
        Assert.True(Physics.Raycast(outside, -Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(Depot.DoorName, hit.collider.SceneObject.Name);
        Assert.True(hit.point.Z > bay.Z + 3f);
        // Swung up about its own x axis, the leaf rises clear of the doorway into the depot.
        hinge.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        // The leaf hangs down from the hinge, so its foot is one door height below. A quarter turn
        // about x carries a point at (0, -h, 0) to (0, 0, -h): up to the hinge's height and
        // inwards.
        var foot = door.TransformPoint(new Vector3(0, -Depot.DoorHeight, 0));
        // The door is closed again before the check, so that a failure doesn't leave it open for
        // the other tests.
        hinge.Transform.Rotation = Quaternion.Identity;
        Assert.True(foot.Y > Depot.DoorHeight - 0.5f && foot.Z < CityMap.DepotFootprint.MaxZ, $"the open leaf's foot is at {foot}");
    }

    /// <summary>
    /// The city is drawn on software rendering too, where every triangle costs. The renderer cuts what stands still into
    /// cells and draws those in view, so a street view draws a part of the city; the whole is held to a size whose widest
    /// views still draw smoothly.
    /// </summary>
    [Fact]
    public void The_whole_city_keeps_to_a_triangle_budget_that_software_drawing_can_carry()
    {
        // Without the traffic's cars, whose number the traffic manager keeps to its own limit.
        var triangles = Objects.FindAll<MeshRenderer>().Where(r => r.GetComponentInParent<NpcCarAI>() is not { isParkingNpcAi: false })
            .Sum(r => (r.mesh?.Triangles.Length ?? 0) / 3);
        // The lower bound catches a city that was only partly built, which would otherwise pass
        // any budget. Parked cars are counted in, as only cars that drive are left out above.
        Assert.InRange(triangles, 50_000, 300_000);
    }

    [Fact]
    public void The_city_camera_gives_way_to_a_level_camera_and_comes_back_when_it_goes()
    {
        var own = Objects.Find("CityViewCamera")!.GetComponent<Camera>()!;
        Assert.True(own.Enabled);
        var level = new SceneObject("LevelCamera");
        level.AddComponent<Camera>();
        // The city's camera notices the new one during a frame, not at the moment it is added.
        city.Host.Frame();
        Assert.False(own.Enabled);
        Objects.Destroy(level);
        // Two frames are given here: the removal may take effect only at the end of the first, and
        // the city's camera then finds itself alone in the second.
        city.Host.Frames(2);
        Assert.True(own.Enabled);
    }
}
