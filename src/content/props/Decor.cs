using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Props;

/// <summary>
/// Props as scenery alone, with no body and no rule: for screens and test grounds, and as the looks of the level
/// props. Each is an object ready to place.
/// </summary>
public static class Decor
{
    static Mesh? rampMesh, rampStripes;

    /// <summary>The ramp's size: 3 m wide, 0.8 m high at its top end, 5 m long, rising along +z.</summary>
    public static readonly Vector3 RampSize = new(3f, 0.8f, 5f);

    /// <summary>A traffic cone 0.7 m tall with two white bands, its origin on the ground.</summary>
    public static SceneObject Cone(Transform parent, Vector3 position) =>
        Pieces.Part("Cone", parent, PropModels.Cone, Materials.Matt, position);

    /// <summary>
    /// A road barrier 2 m wide: a board in red and white stripes on two legs, for where something ends. Its origin is
    /// on the ground under the board's middle.
    /// </summary>
    public static SceneObject Barrier(Transform parent, Vector3 position, float yaw = 0f)
    {
        var barrier = Pieces.Group("Barrier", parent, position);
        barrier.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        Pieces.Part("Board", barrier.Transform, PropModels.BarrierBoard, Materials.EndStripe);
        Pieces.Part("Frame", barrier.Transform, PropModels.BarrierFrame, Materials.Matt);
        return barrier;
    }

    /// <summary>A concrete ramp with a hazard-striped lip, its origin on the ground under its middle.</summary>
    public static SceneObject Ramp(Transform parent, Vector3 position, float yaw = 0f)
    {
        rampMesh ??= new MeshBuilder().Add(Shapes.Wedge(RampSize, 0.06f, 2), Palette.Concrete, Placement.At(0, RampSize.Y / 2, 0))
            .ToMesh("ramp");
        rampStripes ??= new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(RampSize.X + 0.02f, 0.1f, 0.12f), 0.02f,
            2), Color.White,
            Placement.At(0, RampSize.Y - 0.04f, RampSize.Z / 2 - 0.05f)).ToMesh("ramp lip");
        var ramp = Pieces.Group("Ramp", parent, position);
        ramp.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        Pieces.Part("Slope", ramp.Transform, rampMesh, Materials.Matt);
        Pieces.Part("Lip", ramp.Transform, rampStripes, Materials.Hazard);
        return ramp;
    }
}
