/*
 * Checks three helpers that arrange scenery once a level starts: SetPosition drops an object to
 * the ground, TreeControl fixes the direction of a tree's shade, and ObstaclesMainCs copies tagged
 * obstacles onto another layer. Each test builds its objects in a fresh TestGame, runs a single
 * frame so the components can act, then reads the resulting transforms and layers.
 */
using Roadworks.Props;

namespace Roadworks.Game.Tests.Props;

public sealed class SceneryAidTests
{
    [Fact]
    public void A_placed_object_settles_on_the_ground_below_through_triggers_and_past_its_own_collider()
    {
        using var game = TestGame.Started();
        new SceneObject("Ground").AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1.5f, 0), new Vector3(20, 1, 20)));
        // This trigger spans heights 2.5 to 3.5, between the sign at 5 and the ground's top at 2,
        // so a downward search that counted triggers would stop too high.
        new SceneObject("Zone").AddComponent<BoxCollider>(c => (c.center, c.size, c.isTrigger) = (new Vector3(0, 3, 0), new Vector3(4, 1, 4), true));
        SceneObject Sign(string name, bool setHeight, float x)
        {
            var sign = new SceneObject(name);
            sign.Transform.Position = new Vector3(x, 5, 0);
            // The sign's own box starts right at its origin, so the search must also pass over
            // that collider.
            sign.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 0.5f, 0), Vector3.One));
            sign.AddComponent<SetPosition>(s => (s.setHeight, s.targetHeight) = (setHeight, 0.05f));
            return sign;
        }
        var placed = Sign("Placed", true, 0f);
        var kept = Sign("Kept", false, 5f);
        game.Frame();
        // The ground's top is 1.5 + 0.5 = 2, and the target height of 0.05 is added to it. The
        // second sign has setHeight off and keeps its 5.
        Assert.Equal(2.05f, placed.Transform.Position.Y, 0.001f);
        Assert.Equal(5f, kept.Transform.Position.Y);
    }

    [Fact]
    public void Every_tree_casts_its_shade_the_same_way_however_it_is_turned()
    {
        using var game = TestGame.Started();
        var shades = new List<Transform>();
        foreach (var yaw in new[] { 0f, 90f, 233f })
        {
            var tree = new SceneObject("Tree");
            tree.Transform.Rotation = Rotations.Euler(0, yaw, 0);
            var shade = new SceneObject("Shade");
            // As a child the shade inherits the tree's yaw, so the control has to cancel it: a
            // tree turned by 90 needs a local yaw of 118 to give 208 in the world.
            shade.Transform.SetParent(tree.Transform, false);
            tree.AddComponent<TreeControl>(t => (t.treeShadow, t.targetRotation) = (shade, new Vector3(0, 208, 0)));
            shades.Add(shade.Transform);
        }
        game.Frame();
        Assert.All(shades, s => Assert.True(Rotations.Angle(s.Rotation, Rotations.Euler(0, 208, 0)) < 0.1f));
    }

    [Fact]
    public void Each_obstacle_gets_a_copy_of_its_shape_on_the_eye_camera_layer()
    {
        using var game = TestGame.Started();
        // The layer number is looked up by name, so the name has to be registered before the
        // obstacles component runs.
        game.Engine.Layers.Name(12, ObstaclesMainCs.LayerName);
        var shape = new Mesh { Name = "block" };
        var block = new SceneObject("Block") { Tag = ObstaclesMainCs.ObstacleTag };
        block.Transform.SetPositionAndRotation(new Vector3(3, 0, 7), Rotations.Euler(0, 40, 0));
        block.Transform.LocalScale = new Vector3(2, 1, 1);
        block.AddComponent<MeshRenderer>(r => r.mesh = shape);
        // This has the same mesh but no obstacle tag. A copy made for it would break the
        // single-copy check below.
        new SceneObject("Plain").AddComponent<MeshRenderer>(r => r.mesh = shape);
        new SceneObject("Obstacles").AddComponent<ObstaclesMainCs>();
        game.Frame();

        var copies = Objects.FindAllWithTag(ObstaclesMainCs.DuplicateTag);
        var copy = Assert.Single(copies);
        Assert.Equal(block.Transform, copy.Transform.Parent);
        Assert.Equal(12, copy.Layer);
        Assert.Equal(shape, copy.GetComponent<MeshRenderer>()!.mesh);
        // A local position of zero under the block keeps the copy exactly over it, wherever the
        // block stands.
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition, new Near());
        Assert.True(Rotations.Angle(copy.Transform.Rotation, block.Transform.Rotation) < 0.1f);
    }

    sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// A constant hash is needed because two vectors can be near enough to count as equal and
        /// still hash differently.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
