using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// Flat faces with texture coordinates chosen by the caller, for walls whose windows must line up with the storeys and
/// ground whose paving must run on across pieces. Each face is wound to face its given normal.
/// </summary>
public static class Faces
{
    /// <summary>A quad from four corners in order round it, facing <paramref name="normal"/>.</summary>
    public static void Quad(MeshPart part, Vector3 normal, (Vector3 p, Vector2 uv) a, (Vector3 p, Vector2 uv) b,
        (Vector3 p, Vector2 uv) c, (Vector3 p, Vector2 uv) d)
    {
        int ia = part.AddVertex(a.p, normal, a.uv), ib = part.AddVertex(b.p, normal, b.uv);
        int ic = part.AddVertex(c.p, normal, c.uv), id = part.AddVertex(d.p, normal, d.uv);
        // Clockwise seen from the front means the cross of the second and third corners less the first points out.
        if (Vector3.Dot(Vector3.Cross(b.p - a.p, c.p - a.p), normal) > 0) part.AddQuad(ia, ib, ic, id);
        else part.AddQuad(ia, id, ic, ib);
    }

    /// <summary>
    /// An upright wall from <paramref name="from"/> to <paramref name="to"/> on the ground plane, between two heights,
    /// facing to the right of its run. Texture u is metres along it from its start, v is metres up, negated so that a
    /// picture's top row lies at the top of each storey.
    /// </summary>
    public static void Wall(MeshPart part, Vector2 from, Vector2 to, float bottom, float top, float uStart = 0f)
    {
        var run = to - from;
        var length = run.Length();
        var normal = new Vector3(run.Y, 0, -run.X) / length;
        Vector3 P(Vector2 q, float y) => new(q.X, y, q.Y);
        Quad(part, normal, (P(from, bottom), new(uStart, -bottom)), (P(to, bottom), new(uStart + length, -bottom)),
            (P(to, top), new(uStart + length, -top)), (P(from, top), new(uStart, -top)));
    }

    /// <summary>A level rectangle facing up, its texture in world metres so that paving runs on from piece to piece.</summary>
    public static MeshPart Ground(Rect r, float y)
    {
        var part = new MeshPart();
        Quad(part, Vector3.UnitY, (new(r.MinX, y, r.MinZ), new(r.MinX, r.MinZ)), (new(r.MaxX, y, r.MinZ), new(r.MaxX, r.MinZ)),
            (new(r.MaxX, y, r.MaxZ), new(r.MaxX, r.MaxZ)), (new(r.MinX, y, r.MaxZ), new(r.MinX, r.MaxZ)));
        return part;
    }

    /// <summary>A level polygon facing up (ground plane x and z), textured in world metres.</summary>
    public static MeshPart Ground(IReadOnlyList<Vector2> outline, float y)
    {
        var part = new MeshPart();
        foreach (var p in outline) part.AddVertex(new Vector3(p.X, y, p.Y), Vector3.UnitY, p);
        foreach (var (a, b, c) in Triangulation.EarClip(outline))
        {
            // The outline runs counter-clockwise in (x, z), which seen from above (+y) is clockwise: the front.
            var n = Vector3.Cross(new Vector3(outline[b].X, 0, outline[b].Y) - new Vector3(outline[a].X, 0, outline[a].Y),
                new Vector3(outline[c].X, 0, outline[c].Y) - new Vector3(outline[a].X, 0, outline[a].Y));
            if (n.Y > 0) part.AddTriangle(a, b, c);
            else part.AddTriangle(a, c, b);
        }
        return part;
    }
}
