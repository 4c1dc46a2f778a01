using System.Globalization;
using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Physics;

public sealed class RepeatabilityTests
{
    /// <summary>
    /// A heap of boxes tumbling onto each other, run again in the same process after another world, settles to the same
    /// poses to the last bit: nothing of where the library's memory lies or of the worlds before decides the order in
    /// which contacts are solved. A level played twice then takes the same time to the frame.
    /// </summary>
    [Fact]
    public void A_tumbling_heap_settles_the_same_to_the_bit_each_time_it_is_run()
    {
        var first = Heap(40);
        using (var other = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            PhysicsScene.Box("Other", new Vector3(0f, 3f, 0f));
        }))
            other.Frames(30);
        var second = Heap(40);

        Assert.Equal(first, second);
    }

    /// <summary>Drops boxes of several sizes, turned every way, onto each other and the ground; their poses after a few seconds.</summary>
    static string Heap(int count)
    {
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            for (var i = 0; i < count; i++)
            {
                var box = PhysicsScene.Box("Box" + i, new Vector3(i % 3 * 0.7f, 0.8f + i * 0.6f, i % 5 * 0.5f), 1f + i % 4,
                    new Vector3(0.5f + i % 3 * 0.3f, 0.4f + i % 2 * 0.3f, 0.6f + i % 4 * 0.2f));
                box.Transform.Rotation = Rotations.Euler(i * 37f, i * 53f, i * 11f);
            }
        });
        host.Frames(240);
        return string.Join("\n", Objects.FindAll<PhysicsBody>().Select(b => string.Format(CultureInfo.InvariantCulture,
            "{0} {1:R} {2:R} {3:R} {4:R} {5:R} {6:R} {7:R}", b.SceneObject.Name, b.Transform.Position.X,
            b.Transform.Position.Y, b.Transform.Position.Z, b.Transform.Rotation.X, b.Transform.Rotation.Y,
            b.Transform.Rotation.Z, b.Transform.Rotation.W)));
    }
}
