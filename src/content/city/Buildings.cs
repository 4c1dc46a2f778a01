using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>Puts up a building from its plan: textured walls, a shop front or a front door, and its roof.</summary>
public static class Buildings
{
    public static void Build(PieceSet set, SceneObject solids, BuildingPlan plan, RandomSource random)
    {
        var r = plan.footprint;
        var h = plan.Height;
        var walls = new MeshPart();
        var corners = Walls.Corners(r);
        for (var side = 0; side < 4; side++)
        {
            var bottom = plan.shop && side == plan.front ? BuildingPlan.StoreyHeight : 0f;
            Faces.Wall(walls, corners[side], corners[(side + 1) % 4], bottom, h);
        }
        set[CityMaterials.Facade(plan.wall)].Add(walls, Color.White);
        if (plan.shop) ShopFronts.Shop(set, plan, random);
        else ShopFronts.FrontDoor(set, plan, random);
        Roofs.Build(set, plan, random);
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(r.Centre.X, h / 2, r.Centre.Y);
            c.size = new Vector3(r.Width, h, r.Depth);
        });
    }

    /// <summary>A bevelled box placed at a point and turned to face a side of a footprint.</summary>
    public static void Box(MeshBuilder builder, Vector3 size, Color color, Vector3 at, float yaw, float bevel = 0f) =>
        builder.Add(bevel > 0 ? Shapes.BevelledBox(size, bevel, 1) : Shapes.Box(size), color, Placement.At(at).Turned(0, yaw, 0));
}
