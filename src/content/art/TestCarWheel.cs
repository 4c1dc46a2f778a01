using Roadworks.Platform.Rendering.Painting;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Art;

/// <summary>The test car's wheel: a treaded tyre and a five-spoke rim, built about the hub with the axle along x.</summary>
static class TestCarWheel
{
    const int Spokes = 5;
    const int TreadBlocks = 22;

    /// <summary>The tyre with raised tread blocks, so that a turning wheel is seen to turn.</summary>
    public static Mesh Tyre(int side)
    {
        float r = TestCar.WheelRadius - 0.025f, w = TestCar.WheelWidth / 2;
        var carcass = Path2D.Through([new(0.24f, -w), new(r, -w), new(r, w), new(0.24f, w)], [0, 0.07f, 0.07f, 0], 3,
            closed: true);
        var builder = new MeshBuilder().Add(Shapes.Lathe(carcass, 32), Palette.Rubber, Axle(side));
        var block = Shapes.BevelledBox(new Vector3(TestCar.WheelWidth * 0.36f, 0.05f, 0.075f), 0.015f, 2);
        for (var i = 0; i < TreadBlocks; i++)
        {
            var angle = 360f * i / TreadBlocks;
            // Blocks stagger from one shoulder to the other, the way a chunky toy tyre's tread does.
            var x = (i % 2 == 0 ? -1 : 1) * TestCar.WheelWidth * 0.2f;
            var at = Placement.At(x, 0, 0).Turned(angle, 0, 0);
            builder.Add(block, Palette.Rubber.Shade(1.15f), Matrix4x4.CreateTranslation(0, r + 0.012f, 0) * at.Matrix);
        }
        return builder.ToMesh("test car tyre");
    }

    /// <summary>The rim: a dark dish, bright spokes, a hub cap and nuts, facing out of the car.</summary>
    public static Mesh Rim(int side)
    {
        var face = side * (TestCar.WheelWidth / 2 - 0.05f);
        var dish = Path2D.Through([new(0, -0.1f), new(0.245f, -0.1f), new(0.245f, 0.09f), new(0.21f, 0.1f),
            new(0.08f, 0.03f), new(0, 0.03f)],
            [0, 0, 0.02f, 0.02f, 0.03f, 0], 2);
        var builder = new MeshBuilder()
            .Add(Shapes.Lathe(dish, 28), Palette.Trim, Axle(side))
            .Add(Shapes.Cylinder(0.07f, 0.08f, 20, 0.025f), Palette.Steel, Axle(side, face + side * 0.02f))
            .Add(Shapes.Lathe(Lip, 32), Palette.Steel, Axle(side, face));
        var spoke = Shapes.BevelledBox(new Vector3(0.03f, 0.16f, 0.06f), 0.012f, 2);
        var nut = Shapes.Cylinder(0.012f, 0.02f, 6);
        for (var i = 0; i < Spokes; i++)
        {
            var angle = 360f * i / Spokes;
            var turn = Matrix4x4.CreateRotationX(angle * Maths.Deg2Rad);
            builder.Add(spoke, Palette.Steel, Matrix4x4.CreateTranslation(face, 0.14f, 0) * turn);
            builder.Add(nut, Palette.Steel.Shade(0.8f),
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(face + side * 0.045f, 0.045f, 0) * turn);
        }
        return builder.ToMesh("test car rim");
    }

    /// <summary>The bright outer edge of the rim, a ring that catches the sun.</summary>
    static Path2D Lip => Path2D.Through([new(0.2f, -0.02f), new(0.25f, -0.02f), new(0.25f, 0.02f), new(0.2f, 0.02f)],
        0.015f, 2, closed: true);

    /// <summary>Lays a shape built about y along the axle, its top towards the outside of the car.</summary>
    static Placement Axle(int side, float x = 0) => Placement.At(x, 0, 0).Turned(0, 0, side > 0 ? -90 : 90);
}
