using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A yard's fence of posts, a board and a top rail round a rectangle, open at one gateway whose posts wear the hazard
/// stripe so the way in is found at a glance. Each yard paints its boards its own way.
/// </summary>
public static class SiteFence
{
    /// <summary>
    /// Fences <paramref name="r"/> all round but for the gateway on <paramref name="gateSide"/> (as in <see cref="Gate"/>)
    /// centred at <paramref name="gateAt"/>; <paramref name="sign"/> hangs the site's entrance board beside it.
    /// </summary>
    public static void Round(PieceSet set, SceneObject solids, Rect r, int gateSide, float gateAt, Color boards,
        float height = 2f, bool sign = false)
    {
        var gate = CityMap.GateWidth / 2;
        var corners = Walls.Corners(r);
        var runs = new List<(Vector2 from, Vector2 to)>();
        for (var side = 0; side < 4; side++)
        {
            Vector2 a = corners[side], b = corners[(side + 1) % 4];
            if (side != gateSide)
            {
                runs.Add((a, b));
                continue;
            }
            var dir = Vector2.Normalize(b - a);
            var middle = side is 0 or 2 ? new Vector2(gateAt, a.Y) : new Vector2(a.X, gateAt);
            runs.Add((a, middle - dir * gate));
            runs.Add((middle + dir * gate, b));
            // The gateposts.
            foreach (var post in new[] { middle - dir * gate, middle + dir * gate })
                set[Materials.Hazard].Add(Shapes.BevelledBox(new Vector3(0.35f, height + 0.4f, 0.35f), 0.04f, 1), Color.White,
                    Placement.At(post.X, (height + 0.4f) / 2, post.Y));
            if (sign)
            {
                // A board on the fence beside the gateway, facing the street.
                var outward = Walls.Outward(side);
                var at = middle - dir * (gate + 3.2f);
                var board = new Vector3(at.X, 1.45f, at.Y) + outward * 0.08f;
                var yaw = Walls.Yaw(side);
                set[Materials.Painted].Add(Shapes.Box(4.3f, 0.66f, 0.06f), Color.White, Placement.At(board - outward * 0.04f)
                    .Turned(0, yaw, 0));
                ShopSigns.Add(set, ShopSigns.SiteEntrance, board, yaw, 4f);
            }
        }
        var matt = set[Materials.Matt];
        var metal = set[Materials.Metal];
        foreach (var (from, to) in runs)
        {
            var length = Vector2.Distance(from, to);
            if (length < 0.05f) continue;
            var dir = (to - from) / length;
            var yaw = MathF.Atan2(dir.X, dir.Y) * Maths.Rad2Deg;
            var middle = (from + to) / 2;
            var posts = Math.Max(1, (int)MathF.Round(length / 2.5f));
            for (var i = 0; i <= posts; i++)
            {
                var p = Vector2.Lerp(from, to, (float)i / posts);
                metal.Add(Shapes.Box(0.1f, height, 0.1f), Palette.Steel, Placement.At(p.X, height / 2, p.Y));
            }
            matt.Add(Shapes.Box(0.06f, height / 2, length), boards, Placement.At(middle.X, height / 4, middle.Y).Turned(0, yaw, 0));
            metal.Add(Shapes.Box(0.06f, 0.06f, length), Palette.Steel, Placement.At(middle.X, height - 0.05f, middle.Y)
                .Turned(0, yaw, 0));
            metal.Add(Shapes.Box(0.04f, 0.04f, length), Palette.Steel, Placement.At(middle.X, height * 0.72f, middle.Y)
                .Turned(0, yaw, 0));
            var size = MathF.Abs(dir.X) > 0.5f ? new Vector3(length, height, 0.2f) : new Vector3(0.2f, height, length);
            solids.AddComponent<BoxCollider>(c =>
            {
                c.center = new Vector3(middle.X, height / 2, middle.Y);
                c.size = size;
            });
        }
    }
}
