using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The edge of a block: its pavement and kerb all round, with a gateway on the -z side where the block opens to the
/// road, the lamps, trees and benches on the pavement, and the cars parked along the kerb.
/// </summary>
public static class BlockEdges
{
    public static void Build(PieceSet set, SceneObject solids, int column, int row, bool gateway, bool busStop,
        RandomSource random)
    {
        var a = CityMap.BlockArea(column, row);
        const float R = Street.CornerRadius;
        Kerbs.Corner(set, solids, new Vector2(a.MaxX - R, a.MaxZ - R), 90f);
        Kerbs.Corner(set, solids, new Vector2(a.MinX + R, a.MaxZ - R), 180f);
        Kerbs.Corner(set, solids, new Vector2(a.MinX + R, a.MinZ + R), 270f);
        Kerbs.Corner(set, solids, new Vector2(a.MaxX - R, a.MinZ + R), 0f);
        // Each side runs with the road on its right, between the ends of the corners.
        Kerbs.Straight(set, solids, new Vector2(a.MaxX, a.MinZ + R), new Vector2(a.MaxX, a.MaxZ - R));
        Kerbs.Straight(set, solids, new Vector2(a.MaxX - R, a.MaxZ), new Vector2(a.MinX + R, a.MaxZ));
        Kerbs.Straight(set, solids, new Vector2(a.MinX, a.MaxZ - R), new Vector2(a.MinX, a.MinZ + R));
        var mid = a.Centre.X;
        if (gateway)
        {
            Kerbs.Straight(set, solids, new Vector2(a.MinX + R, a.MinZ), new Vector2(mid - CityMap.GateWidth / 2, a.MinZ),
                capEnds: true);
            Kerbs.Straight(set, solids, new Vector2(mid + CityMap.GateWidth / 2, a.MinZ), new Vector2(a.MaxX - R, a.MinZ),
                capEnds: true);
        }
        else
        {
            Kerbs.Straight(set, solids, new Vector2(a.MinX + R, a.MinZ), new Vector2(a.MaxX - R, a.MinZ));
        }
        for (var side = 0; side < 4; side++) Side(set, solids, a, side, gateway && side == 0, busStop && side == 0, random);
    }

    /// <summary>Lamps, trees and the odd bench and bin along one side's pavement, and cars parked beside it.</summary>
    static void Side(PieceSet set, SceneObject solids, Rect a, int side, bool gateway, bool busStop, RandomSource random)
    {
        var (start, along, length) = Walls.Side(a, side);
        var n = Walls.Outward(side);
        var yaw = Walls.Yaw(side);
        var centre = length / 2;
        bool NearGate(float s, float margin) => gateway && MathF.Abs(s - centre) < CityMap.GateWidth / 2 + margin;
        Vector3 Kerbside(float s, float inset) => start + along * s - n * inset + Vector3.UnitY * Street.PavementHeight;
        // Lamps stand in pairs of slots with a tree between, clear of the corners' crossings.
        for (var s = 9f; s <= length - 9f; s += 12f)
        {
            if (NearGate(s, 1.5f)) continue;
            StreetFurniture.Lamp(set, solids, Kerbside(s, 0.7f), yaw);
            var tree = s + 6f;
            if (tree <= length - 9f && !NearGate(tree, 2f) && !(busStop && MathF.Abs(tree - centre - 3f) < 3f))
            {
                Trees.Pit(set, Kerbside(tree, 1.3f));
                Trees.Tree(set, solids, Kerbside(tree, 1.3f), random, 0.85f);
            }
        }
        if (busStop) StreetFurniture.BusStop(set, solids, Kerbside(centre + 3f, 2.4f), yaw);
        else if (!gateway && random.Value < 0.7f)
        {
            var s = centre + 3f;
            StreetFurniture.Bench(set, solids, Kerbside(s, Street.Verge - 0.7f), yaw);
            StreetFurniture.Bin(set, solids, Kerbside(s + 1.7f, Street.Verge - 0.6f));
        }
        // A sign at the start of each side, where the side meets its corner.
        StreetFurniture.Sign(set, solids, Kerbside(4.5f, 0.5f), yaw + 90f);

        // Cars parked nose to tail along the kerb, keeping clear of the crossings and the gateway.
        for (var s = 12f; s <= length - 12f; s += 6.2f)
        {
            if (NearGate(s, 3f) || random.Value < 0.45f) continue;
            var at = start + along * s + n * (Street.ParkingWidth / 2 + 0.05f);
            var heading = yaw + 90f + (random.Value < 0.5f ? 0f : 180f);
            ParkedCars.Car(set, solids, at, heading, random);
        }
    }
}
