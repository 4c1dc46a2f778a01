/*
 * Dresses one side of a building plan at ground level by adding boxes to the piece set, sorted by
 * material. Shop and FrontDoor are alternatives that share no state: each takes the wall's start,
 * direction and length from Walls, then places its parts by distance along the wall, height and
 * distance outward. Both draw from the caller's random source, so adding or reordering draws
 * changes what later draws give.
 */
using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The ground floor on the street side: a shop with glass, a sign band and an awning, or a front door.</summary>
public static class ShopFronts
{
    public static void Shop(PieceSet set, BuildingPlan plan, RandomSource random)
    {
        var (start, along, length) = Walls.Side(plan.footprint, plan.front);
        var n = Walls.Outward(plan.front);
        var yaw = Walls.Yaw(plan.front);
        var storey = BuildingPlan.StoreyHeight;
        var matt = set[Materials.Matt];
        var wallColor = CityColors.Walls[plan.wall];
        // The range covers the shop names alone; the boards for the site and the works come after
        // them and are not picked here.
        var sign = random.Range(0, ShopSigns.Count);
        var accent = ShopSigns.ColorOf(sign);
        Vector3 At(float s, float y, float out_) => start + along * s + n * out_ + Vector3.UnitY * y;
        // The ground floor's own wall, set a little back, dark behind the glass.
        Buildings.Box(matt, new Vector3(length, storey, 0.3f), CityColors.ShopFrame, At(length / 2, storey / 2, -0.2f), yaw);
        // Bays are a fixed 3 m from the wall's start, so a 12 m front has 4, centred at 1.5, 4.5,
        // 7.5 and 10.5. The front's length should be near a multiple of 3, or the last pier misses
        // the corner.
        var bays = (int)MathF.Round(length / 3f);
        var door = random.Range(0, bays);
        for (var b = 0; b < bays; b++)
        {
            var s = b * 3f + 1.5f;
            if (b == door)
            {
                Buildings.Box(set[Materials.Glass], new Vector3(1.3f, 2.2f, 0.06f), Color.White, At(s, 1.15f, -0.02f), yaw);
                Buildings.Box(matt, new Vector3(1.5f, 0.1f, 0.1f), CityColors.ShopFrame.Shade(1.4f), At(s, 2.3f, 0f), yaw);
            }
            else
            {
                Buildings.Box(set[Materials.Glass], new Vector3(2.3f, 1.9f, 0.06f), Color.White, At(s, 1.45f, -0.02f), yaw);
                Buildings.Box(matt, new Vector3(2.4f, 0.35f, 0.12f), CityColors.ShopFrame.Shade(1.4f), At(s, 0.3f, 0f), yaw);
            }
        }
        // Piers between the bays in the wall's colour carry the floors above.
        for (var b = 0; b <= bays; b++)
            Buildings.Box(matt, new Vector3(0.35f, storey, 0.4f), wallColor.Shade(0.95f), At(b * 3f, storey / 2, 0f), yaw);
        // The sign band, and the awning over the windows.
        Buildings.Box(set[Materials.Painted], new Vector3(length - 0.2f, 0.56f, 0.16f), accent.Shade(0.7f), At(length / 2,
            2.75f, 0.12f), yaw);
        // The band's face is 0.12 + 0.08 = 0.20 m out, so 0.205 holds the lettering 5 mm clear of
        // it.
        ShopSigns.Add(set, sign, At(length / 2, 2.75f, 0.205f), yaw, length - 0.4f);
        var awning = new Vector3(length - 0.6f, 0.06f, 1.5f);
        set[CityMaterials.Awning].Add(Shapes.Box(awning), accent,
            Placement.At(At(length / 2, 2.3f, 0.72f)).Turned(18f, yaw, 0));
    }

    public static void FrontDoor(PieceSet set, BuildingPlan plan, RandomSource random)
    {
        var (start, along, length) = Walls.Side(plan.footprint, plan.front);
        var n = Walls.Outward(plan.front);
        var yaw = Walls.Yaw(plan.front);
        var bays = (int)MathF.Round(length / 3f);
        // Whole-number division picks a bay's centre, not the wall's middle: 5 bays give 7.5 m,
        // the middle of 15 m, while 4 bays also give 7.5 m, the third bay of a 12 m front.
        var s = (bays / 2) * 3f + 1.5f;
        Vector3 At(float y, float out_) => start + along * s + n * out_ + Vector3.UnitY * y;
        var matt = set[Materials.Matt];
        var door = CityColors.Doors[random.Range(0, CityColors.Doors.Length)];
        // Frame, door and the pane above reach 0.10, 0.14 and 0.15 m out, so each shows in front
        // of the one before.
        Buildings.Box(matt, new Vector3(1.9f, 2.7f, 0.12f), CityColors.WindowFrame, At(1.35f, 0.04f), yaw);
        Buildings.Box(set[Materials.Painted], new Vector3(1.4f, 2.3f, 0.1f), door, At(1.15f, 0.09f), yaw);
        Buildings.Box(set[Materials.Glass], new Vector3(1.2f, 0.3f, 0.06f), Color.White, At(2.5f, 0.12f), yaw);
        Buildings.Box(matt, new Vector3(2.4f, 0.16f, 0.7f), Palette.Concrete, At(0.08f, 0.3f), yaw);
        // A little canopy over the door.
        Buildings.Box(matt, new Vector3(2.3f, 0.12f, 0.9f), CityColors.Walls[plan.wall].Shade(0.85f), At(2.85f, 0.45f), yaw);
    }
}
