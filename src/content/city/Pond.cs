using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Props;

namespace Roadworks.Content.City;

/// <summary>A park pond's water: an oval sheet of its own whose ripples drift slowly, as still water stirred by a breeze.</summary>
public static class Pond
{
    /// <summary>Texture repeats a second the ripples drift, slow and a little across, so they do not read as a current.</summary>
    static readonly Vector2 Drift = new(0.012f, 0.007f);

    /// <summary>The water of an oval of these half-widths on the ground at <paramref name="foot"/>.</summary>
    public static SceneObject Water(Transform parent, Vector3 foot, Vector2 radii)
    {
        // A unit disc stretched to the oval: its texture, in the disc's own units, is scaled back to a repeat of the
        // ripples' own size in metres across both ways.
        var mesh = new MeshBuilder().Add(Shapes.Cylinder(1f, 0.04f, 32), Color.White).ToMesh("pond water");
        var water = Pieces.Part("PondSurface", parent, mesh, PropLooks.Water(), foot + new Vector3(0, 0.02f, 0), castShadows: false);
        water.Transform.LocalScale = new Vector3(radii.X, 1f, radii.Y);
        var material = water.GetComponent<MeshRenderer>()!.material!;
        material.TextureScale = radii / PropLooks.RippleMetres;
        water.AddComponent<PoolWaterControl>(w => w.waveSpeed = Drift);
        return water;
    }
}
