using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>Puts up a building from its plan: textured walls, a shop front or a front door, and its roof.</summary>
public static class Buildings
{
    /// <summary>How far the top storeys of a tall building step back from its street front.</summary>
    const float Setback = 3f;

    public static void Build(PieceSet set, SceneObject solids, BuildingPlan plan, RandomSource random)
    {
        // Tall buildings often step back for their top two storeys, which breaks the line of the roofs.
        if (plan.storeys >= 5 && !plan.pitched && plan.floor == 0f && random.Value < 0.45f)
        {
            var lower = plan with { storeys = plan.storeys - 2 };
            Build(set, solids, lower, random);
            var upper = plan with
            {
                footprint = SteppedBack(plan.footprint, plan.front),
                storeys = 2,
                floor = lower.Top,
                shop = false
            };
            Build(set, solids, upper, random);
            return;
        }
        var r = plan.footprint;
        var walls = new MeshPart();
        var corners = Walls.Corners(r);
        for (var side = 0; side < 4; side++)
        {
            var bottom = plan.floor + (plan.shop && side == plan.front ? BuildingPlan.StoreyHeight : 0f);
            Faces.Wall(walls, corners[side], corners[(side + 1) % 4], bottom, plan.Top);
        }
        set[CityMaterials.Facade(plan.wall)].Add(walls, Color.White);
        if (plan.shop) ShopFronts.Shop(set, plan, random);
        else if (plan.floor == 0f) ShopFronts.FrontDoor(set, plan, random);
        Roofs.Build(set, plan, random);
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(r.Centre.X, plan.Top / 2, r.Centre.Y);
            c.size = new Vector3(r.Width, plan.Top, r.Depth);
        });
    }

    static Rect SteppedBack(Rect r, int front) => front switch
    {
        0 => r with { MinZ = r.MinZ + Setback },
        1 => r with { MaxX = r.MaxX - Setback },
        2 => r with { MaxZ = r.MaxZ - Setback },
        _ => r with { MinX = r.MinX + Setback },
    };

    /// <summary>
    /// A box placed at a point and turned to face a side of a footprint. A facade's small parts are plain boxes: a
    /// bevel of a few centimetres does not read from the street and costs nine times the triangles.
    /// </summary>
    public static void Box(MeshBuilder builder, Vector3 size, Color color, Vector3 at, float yaw) =>
        builder.Add(Shapes.Box(size), color, Placement.At(at).Turned(0, yaw, 0));
}
