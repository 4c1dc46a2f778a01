using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Vehicles.Effects;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The wheels of a machine on tyres: a hidden wheel physics mount at each hub, and the visible wheel beside it, a lugged
/// tyre on a painted rim that rests where the mount's ray meets the ground, steers with it and spins with it.
/// </summary>
static class MachineWheels
{
    /// <summary>The size and look of one machine's tyres.</summary>
    public sealed record Tyre(float radius, float width, float rimRadius, Color rim, int lugs, bool chevron, bool dual = false);

    /// <summary>A wheel at a hub, in the machine's space, with its spring sized for the load it carries.</summary>
    public static Wheel Mount(Transform root, string name, Vector3 hub, Tyre tyre, float load)
    {
        var side = hub.X < 0 ? -1 : 1;
        var mount = Pieces.Group(name, root, hub);
        var wheel = mount.AddComponent<Wheel>(w =>
        {
            w.radius = tyre.radius;
            w.mass = 80f;
            w.suspensionDistance = 0.2f;
            w.center = new Vector3(0, 0.1f, 0);
            // Stiff enough that the loaded tyre settles a few centimetres into its travel, not onto its stop.
            w.suspensionSpring = new SuspensionSpring(load * 15f, load * 1.5f, 0.5f);
        });
        var visible = Pieces.Group(name + "Visible", root, hub);
        Pieces.Part("Tyre", visible.Transform, TyreMesh(tyre, side), Materials.Rubber);
        Pieces.Part("Rim", visible.Transform, RimMesh(tyre, side), Materials.Painted);
        visible.AddComponent<wheelbang>(b => b.CorrespondingCollider = wheel);
        return wheel;
    }

    static readonly Dictionary<(Tyre, int), Mesh> tyres = [];
    static readonly Dictionary<(Tyre, int), Mesh> rims = [];

    /// <summary>A carcass with rounded shoulders and raised lugs across the tread, twin tyres for a dual wheel.</summary>
    static Mesh TyreMesh(Tyre tyre, int side)
    {
        if (tyres.TryGetValue((tyre, side), out var known)) return known;
        var b = new MeshBuilder();
        foreach (var x in Offsets(tyre)) Carcass(b, tyre, side, x);
        return tyres[(tyre, side)] = b.ToMesh("tyre");
    }

    static float[] Offsets(Tyre tyre) => tyre.dual ? [-tyre.width * 0.52f, tyre.width * 0.52f] : [0f];

    static void Carcass(MeshBuilder b, Tyre tyre, int side, float x)
    {
        var w = tyre.dual ? tyre.width * 0.47f : tyre.width;
        float r = tyre.radius - 0.035f, hw = w / 2;
        var carcass = Path2D.Through([new(tyre.rimRadius - 0.02f, -hw), new(r, -hw), new(r, hw),
            new(tyre.rimRadius - 0.02f, hw)], [0, r * 0.16f, r * 0.16f, 0], 3, closed: true);
        b.Add(Shapes.Lathe(carcass, 36), Palette.Rubber, Axle(side, x));
        var lug = Shapes.BevelledBox(new Vector3(w * (tyre.chevron ? 0.46f : 0.86f), 0.06f, tyre.radius * 0.16f), 0.015f, 2);
        for (var i = 0; i < tyre.lugs; i++)
        {
            var angle = 360f * i / tyre.lugs;
            var spin = Matrix4x4.CreateRotationX(angle * Maths.Deg2Rad);
            if (tyre.chevron)
            {
                // The bars of a loader's tread meet in a V, so the tread is seen to turn and which way.
                foreach (var half in new[] { -1f, 1f })
                    b.Add(lug, Palette.Rubber.Shade(1.18f), Matrix4x4.CreateRotationY(half * 25f * Maths.Deg2Rad) *
                        Matrix4x4.CreateTranslation(x + half * w * 0.24f, r + 0.02f, 0) * spin);
            }
            else
                b.Add(lug, Palette.Rubber.Shade(1.12f), Matrix4x4.CreateTranslation(x, r + 0.012f, 0) * spin);
        }
    }

    /// <summary>A dished rim with a raised ring of nuts and a hub cap, facing out of the machine.</summary>
    static Mesh RimMesh(Tyre tyre, int side)
    {
        if (rims.TryGetValue((tyre, side), out var known)) return known;
        var rr = tyre.rimRadius;
        var face = side * (tyre.dual ? tyre.width * 0.52f + tyre.width * 0.2f : tyre.width * 0.3f);
        var dish = Path2D.Through([new(0, -tyre.width * 0.4f), new(rr, -tyre.width * 0.4f), new(rr, tyre.width * 0.4f),
            new(rr * 0.86f, tyre.width * 0.42f), new(rr * 0.4f, tyre.width * 0.3f), new(0, tyre.width * 0.3f)],
            [0, 0.02f, 0.02f, 0.02f, 0.03f, 0], 2);
        var b = new MeshBuilder()
            .Add(Shapes.Lathe(dish, 28), tyre.rim, Axle(side, tyre.dual ? side * tyre.width * 0.2f : 0f))
            .Add(Shapes.Cylinder(rr * 0.3f, 0.1f, 20, 0.03f), tyre.rim.Shade(0.8f), Axle(side, face))
            .Add(Shapes.Cylinder(rr * 0.14f, 0.06f, 16, 0.02f), Palette.Steel, Axle(side, face + side * 0.06f));
        var nut = Shapes.Cylinder(0.02f, 0.04f, 6, 0.005f, 1);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8;
            b.Add(nut, Palette.Steel, Axle(side, face + side * 0.03f) with
            {
                position = new Vector3(face + side * 0.03f, MathF.Cos(a) * rr * 0.45f, MathF.Sin(a) * rr * 0.45f),
            });
        }
        return rims[(tyre, side)] = b.ToMesh("rim");
    }

    /// <summary>Lays a shape built about y along the axle, its top towards the outside of the machine.</summary>
    static Placement Axle(int side, float x = 0) => Placement.At(x, 0, 0).Turned(0, 0, side > 0 ? -90 : 90);
}
