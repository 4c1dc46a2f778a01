/*
 * Checks how a pit turns stones entering its trigger into a fill amount, a visible state and the
 * cleared flag. Each test builds its own Pit, which starts a game, wires a HoleControl to a
 * HoleStoneControl holding the stones, and disposes the game at the end. Stones are carried into
 * the trigger by hand and frames are run so that the physics steps can report them; the asserts
 * then read the state objects, fillAmount and HasClear. The last test leaves the trigger alone and
 * drives only the stone group, through its settling time and EnableRigidbody.
 */
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles.Missions;

public sealed class HoleTests
{
    /// <summary>A hole whose trigger is a 3 m box sunk at the origin, with a row of state objects and its own stones.</summary>
    sealed class Pit : IDisposable
    {
        public readonly TestGame game = TestGame.Started();
        public readonly HoleControl hole;
        public readonly HoleStoneControl group;
        public readonly SceneObject[] states;

        public Pit(int stateCount = 4, int stoneCount = 6)
        {
            // The states start inactive, so Shown counts only those the hole has switched on.
            states = [.. Enumerable.Range(0, stateCount).Select(i => new SceneObject("State" + i, active: false))];
            var stonesObject = new SceneObject("Stones");
            var bodies = new List<PhysicsBody>();
            // The first stone lies at x = 10, far outside the trigger's reach of 1.5 m from the
            // origin, so nothing counts before Sink moves it.
            for (var i = 0; i < stoneCount; i++) bodies.Add(Stone(stonesObject.Transform, new Vector3(10f + i, 0.5f, 0f)));
            group = stonesObject.AddComponent<HoleStoneControl>(g => g.stones = [.. bodies]);
            var arrowPosition = new SceneObject("ArrowPosition");
            var o = new SceneObject("Hole");
            o.AddComponent<BoxCollider>(b =>
            {
                b.isTrigger = true;
                b.size = new Vector3(3f, 1f, 3f);
                b.center = new Vector3(0f, -0.5f, 0f);
            });
            hole = o.AddComponent<HoleControl>(h =>
            {
                h.root = o.Transform;
                h.holeStates = states;
                h.holeStoneControl = group;
                h.arrowPosition = arrowPosition.Transform;
            });
        }

        /// <summary>
        /// Kinematic and free of gravity, a stone stays exactly where a test puts it.
        /// </summary>
        public static PhysicsBody Stone(Transform parent, Vector3 at)
        {
            var stone = new SceneObject("Stone");
            stone.Transform.SetParent(parent, false);
            stone.Transform.Position = at;
            stone.AddComponent<BoxCollider>(b => b.size = new Vector3(0.4f));
            return stone.AddComponent<PhysicsBody>(r =>
            {
                r.isKinematic = true;
                r.useGravity = false;
            });
        }

        /// <summary>Carries a stone into the hole's trigger and lets a few steps see it there.</summary>
        public void Sink(PhysicsBody stone)
        {
            stone.Transform.Position = new Vector3(0f, -0.5f, 0f);
            game.Frames(3);
        }

        public int Shown => states.Count(s => s.ActiveSelf);

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void Each_stone_pushed_in_fills_the_pit_a_stage_further_and_the_last_one_clears_it()
    {
        using var pit = new Pit();
        pit.game.Frame();
        pit.hole.SetFillAmount(0f);
        Assert.Equal(1, pit.Shown);

        var stones = pit.group.stones;
        // Three of six stones make a fill of 0.5, and 1 + floor(3 × 0.5) gives two states; five
        // stones make 1 + floor(2.5), so three.
        for (var i = 0; i < 3; i++) pit.Sink(stones[i]!);
        Assert.Equal(2, pit.Shown);
        Assert.All(stones.Take(3), s => Assert.False(s!.SceneObject.ActiveSelf));
        pit.Sink(stones[3]!);
        pit.Sink(stones[4]!);
        Assert.Equal(3, pit.Shown);
        Assert.False(pit.hole.HasClear);
        Assert.NotEqual(Vector3.Zero, pit.hole.arrowPosition!.LocalScale);

        pit.Sink(stones[5]!);
        Assert.Equal(4, pit.Shown);
        Assert.True(pit.hole.HasClear);
        Assert.Equal(1f, pit.hole.fillAmount);
        Assert.Equal(Vector3.Zero, pit.hole.arrowPosition.LocalScale);
    }

    [Fact]
    public void A_stone_is_counted_once_and_nothing_but_the_holes_own_stones_counts()
    {
        using var pit = new Pit(stoneCount: 2);
        var stone = pit.group.stones[0]!;
        // The second collider gives the trigger two colliders for one stone, so counting colliders
        // instead of bodies would fail the Single assert below.
        stone.SceneObject.AddComponent<SphereCollider>(s => s.radius = 0.1f);
        // This stone hangs under another parent and is not in the group's stones array.
        var stranger = Pit.Stone(new SceneObject("OtherPile").Transform, new Vector3(20f, 0.5f, 0f));
        pit.game.Frame();

        pit.Sink(stranger);
        Assert.Empty(pit.hole.triggerStone);
        Assert.True(stranger.SceneObject.ActiveSelf);

        pit.Sink(stone);
        Assert.Single(pit.hole.triggerStone);
        Assert.Equal(0.5f, pit.hole.fillAmount);
        Assert.False(pit.hole.HasClear);
    }

    /// <summary>
    /// Below a full pit the count is 1 + floor((states − 1) × fill): with four states, 0.99 gives 1
    /// + floor(2.97) = 3. A fill of 1.5 shows no more than four, yet fillAmount keeps 1.5. A lone
    /// state is also the last one, so it clears at fill 0, while a pit without states clears only
    /// at a full fill.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 1, false)]
    [InlineData(4, 0.5f, 2, false)]
    [InlineData(4, 0.99f, 3, false)]
    [InlineData(4, 1.5f, 4, true)]
    [InlineData(1, 0f, 1, true)]
    [InlineData(0, 0f, 0, false)]
    [InlineData(0, 1f, 0, true)]
    public void The_fill_shows_its_share_of_the_states_and_clears_only_the_filled_one(int stateCount, float fill, int shown,
        bool cleared)
    {
        using var pit = new Pit(stateCount);
        pit.hole.SetFillAmount(fill);
        Assert.Equal(shown, pit.Shown);
        Assert.Equal(cleared, pit.hole.HasClear);
        Assert.Equal(fill, pit.hole.fillAmount);
    }

    [Fact]
    public void The_stones_are_held_still_once_settled_and_let_go_when_the_push_begins()
    {
        using var pit = new Pit(stoneCount: 2);
        // Pit builds its stones kinematic, so they are loosened first; otherwise the later check
        // for held stones would pass without the group doing anything.
        foreach (var s in pit.group.stones) s!.isKinematic = false;
        // The two runs bracket the settling time: still loose at 1.9 s, held by 2.1 s.
        pit.game.RunFor(1.9);
        Assert.All(pit.group.stones, s => Assert.False(s!.isKinematic));
        pit.game.RunFor(0.2);
        Assert.All(pit.group.stones, s => Assert.True(s!.isKinematic));

        pit.group.EnableRigidbody();
        Assert.All(pit.group.stones, s => Assert.False(s!.isKinematic));
        Assert.True(pit.game.Host.Log.Contains("EnableRigidbody"));
    }
}
