using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>Static box colliders for what a vehicle can hit, all on one object per piece of the city.</summary>
public static class Solids
{
    /// <summary>A box standing on the ground at a point, turned by a whole number of quarter turns.</summary>
    public static void Upright(SceneObject solids, Vector3 foot, Vector3 size, float yaw = 0f)
    {
        var quarter = (int)MathF.Round(yaw / 90f);
        var turned = (quarter & 1) == 1 ? new Vector3(size.Z, size.Y, size.X) : size;
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = foot + new Vector3(0, size.Y / 2, 0);
            c.size = turned;
        });
    }
}
