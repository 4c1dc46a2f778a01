using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// The stretches of a cell's run that a camera sees, neighbours joined into one, ready to hand to GL in one call.
/// Kept between draws, so that choosing them makes no garbage.
/// </summary>
public sealed class PartRanges
{
    uint[] counts = new uint[16];
    nint[] offsets = new nint[16];

    /// <summary>How many stretches were chosen.</summary>
    public int Count { get; private set; }

    /// <summary>The indices of all stretches chosen.</summary>
    public int IndexCount { get; private set; }

    public ReadOnlySpan<uint> Counts => counts.AsSpan(0, Count);

    /// <summary>Where each stretch starts in the index buffer, in bytes.</summary>
    public ReadOnlySpan<nint> Offsets => offsets.AsSpan(0, Count);

    /// <summary>
    /// Chooses the parts inside the view and, unless the surface is drawn from both sides, facing the eye; false when
    /// none is.
    /// </summary>
    public bool Choose(CellPart[] parts, in Frustum view, Vector3 eye, bool bothSides)
    {
        Count = 0;
        IndexCount = 0;
        var end = -1;
        foreach (var part in parts)
        {
            if (!bothSides && part.FacesAwayFrom(eye)) continue;
            if (!view.Intersects(part.Min, part.Max)) continue;
            IndexCount += part.IndexCount;
            if (part.FirstIndex == end)
            {
                counts[Count - 1] += (uint)part.IndexCount;
                end += part.IndexCount;
                continue;
            }
            if (Count == counts.Length)
            {
                Array.Resize(ref counts, Count * 2);
                Array.Resize(ref offsets, Count * 2);
            }
            counts[Count] = (uint)part.IndexCount;
            offsets[Count] = part.FirstIndex * sizeof(uint);
            Count++;
            end = part.FirstIndex + part.IndexCount;
        }
        return Count > 0;
    }
}
