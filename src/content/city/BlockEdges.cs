using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The edge of a block: its pavement and kerb all round, cut where a gateway opens the block to the road, the lamps,
/// trees and benches on the pavement, and the cars parked along the kerb.
/// </summary>
public static class BlockEdges
{
    public static void Build(PieceSet set, SceneObject solids, CityBlock block, RandomSource random)
    {
        var a = block.Area;
        const float R = Street.CornerRadius;
        Kerbs.Corner(set, solids, new Vector2(a.MaxX - R, a.MaxZ - R), 90f);
        Kerbs.Corner(set, solids, new Vector2(a.MinX + R, a.MaxZ - R), 180f);
        Kerbs.Corner(set, solids, new Vector2(a.MinX + R, a.MinZ + R), 270f);
        Kerbs.Corner(set, solids, new Vector2(a.MaxX - R, a.MinZ + R), 0f);
        for (var side = 0; side < 4; side++)
        {
            // Each side runs with the road on its right, between the ends of the corners, broken at its gateways.
            var (start, along, length) = Walls.Side(a, side);
            var gaps = GatesOn(block, side).Order().ToList();
            var from = R;
            foreach (var s in gaps)
            {
                Kerbs.Straight(set, solids, Ground(start + along * from), Ground(start + along * (s - CityMap.GateWidth / 2)),
                    capEnds: true);
                from = s + CityMap.GateWidth / 2;
            }
            Kerbs.Straight(set, solids, Ground(start + along * from), Ground(start + along * (length - R)),
                capEnds: gaps.Count > 0);
            Side(set, solids, block, side, gaps, random);
        }
    }

    static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>How far along a side, from its start corner, the middle of each of its gateways lies.</summary>
    public static IEnumerable<float> GatesOn(CityBlock block, int side)
    {
        var a = block.Area;
        foreach (var gate in block.gates)
            if (gate.side == side)
                yield return side switch
                {
                    0 => gate.at - a.MinX,
                    1 => gate.at - a.MinZ,
                    2 => a.MaxX - gate.at,
                    _ => a.MaxZ - gate.at,
                };
    }

    /// <summary>Metres round a level's start kept free of parked cars: a long machine's length and a car's beside it.</summary>
    const float StartClearance = 10f;

    /// <summary>Lamps, trees and the odd bench and bin along one side's pavement, and cars parked beside it.</summary>
    static void Side(PieceSet set, SceneObject solids, CityBlock block, int side, List<float> gates, RandomSource random)
    {
        var a = block.Area;
        var (start, along, length) = Walls.Side(a, side);
        var n = Walls.Outward(side);
        var yaw = Walls.Yaw(side);
        var centre = length / 2;
        // A bridge's footway carries its lamps and nothing else; nobody parks on a bridge.
        var bridge = block.kind == BlockKind.River && side is 1 or 3;
        var busStop = block.kind == BlockKind.Park && block.rows == 1 && side == 0;
        bool NearGate(float s, float margin) => gates.Any(g => MathF.Abs(s - g) < CityMap.GateWidth / 2 + margin);
        Vector3 Kerbside(float s, float inset) => start + along * s - n * inset + Vector3.UnitY * Street.PavementHeight;
        // Lamps stand every 18 m, clear of the corners' crossings, with a tree between each pair.
        for (var s = 9f; s <= length - 9f; s += 18f)
        {
            if (NearGate(s, 1.5f)) continue;
            StreetFurniture.Lamp(set, solids, Kerbside(s, 0.7f), yaw);
            var tree = s + 9f;
            if (!bridge && tree <= length - 9f && !NearGate(tree, 2f) && !(busStop && MathF.Abs(tree - centre - 3f) < 3f))
            {
                Trees.Pit(set, Kerbside(tree, 1.3f));
                Trees.Tree(set, solids, Kerbside(tree, 1.3f), random, 0.85f);
            }
        }
        if (bridge) return;
        if (busStop) StreetFurniture.BusStop(set, solids, Kerbside(centre + 3f, 2.4f), yaw);
        else if (!NearGate(centre + 3f, 3f) && random.Value < 0.7f)
        {
            var s = centre + 3f;
            StreetFurniture.Bench(set, solids, Kerbside(s, Street.Verge - 0.7f), yaw);
            StreetFurniture.Bin(set, solids, Kerbside(s + 1.7f, Street.Verge - 0.6f));
        }
        // A sign at the start of each side, where the side meets its corner.
        StreetFurniture.Sign(set, solids, Kerbside(4.5f, 0.5f), yaw + 90f);

        // Cars parked nose to tail along the kerb, keeping clear of the crossings and the gateways, and of the places
        // where a level starts its machine in the lane beside them: a machine that starts hemmed in by a car must shunt
        // before it can move off.
        var starts = CityMap.SpawnPoints;
        for (var s = 12f; s <= length - 12f; s += 6.2f)
        {
            if (NearGate(s, 3f) || random.Value < 0.78f) continue;
            var at = start + along * s + n * (Street.ParkingWidth / 2 + 0.05f);
            var heading = yaw + 90f + (random.Value < 0.5f ? 0f : 180f);
            if (starts.Any(p => Vector3.Distance(p.centre with { Y = at.Y }, at) < StartClearance))
                ParkedCars.Skip(random);
            else ParkedCars.Car(set, solids, at, heading, random);
        }
    }
}
