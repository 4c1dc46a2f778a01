using System.Numerics;
using Roadworks.Platform.UI;

namespace Roadworks.Platform.Tests.UI;

public sealed class FillTests
{
    static UiGeometry Fill(FillMethod method, int origin, bool clockwise, float amount)
    {
        var image = new Image
        {
            type = ImageType.Filled,
            fillMethod = method,
            fillOrigin = origin,
            fillClockwise = clockwise,
            fillAmount = amount,
        };
        var geometry = new UiGeometry();
        image.Build(geometry, new UiRect(0, 0, 100, 100));
        return geometry;
    }

    static (Vector2, Vector2, Vector2) Corners(UiGeometry g, int i) =>
        (g.Vertices[g.Indices[i]].position, g.Vertices[g.Indices[i + 1]].position, g.Vertices[g.Indices[i + 2]].position);

    static float Area(UiGeometry g)
    {
        var area = 0f;
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            var (a, b, c) = Corners(g, i);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        }
        return area;
    }

    static bool Covers(UiGeometry g, Vector2 p)
    {
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            var (a, b, c) = Corners(g, i);
            var d1 = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            var d2 = (c.X - b.X) * (p.Y - b.Y) - (c.Y - b.Y) * (p.X - b.X);
            var d3 = (a.X - c.X) * (p.Y - c.Y) - (a.Y - c.Y) * (p.X - c.X);
            if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0)) return true;
        }
        return false;
    }

    // A 100 x 100 image: how much of it a fill covers.
    [Theory]
    [InlineData(FillMethod.Radial360, 0.125f, 1250f)]
    [InlineData(FillMethod.Radial360, 0.25f, 2500f)]
    [InlineData(FillMethod.Radial360, 0.5f, 5000f)]
    [InlineData(FillMethod.Radial360, 0.875f, 8750f)]
    [InlineData(FillMethod.Radial360, 1f, 10000f)]
    [InlineData(FillMethod.Radial360, 0f, 0f)]
    [InlineData(FillMethod.Radial180, 0.5f, 5000f)]
    [InlineData(FillMethod.Radial90, 0.5f, 5000f)]
    [InlineData(FillMethod.Radial90, 1f, 10000f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 3000f)]
    [InlineData(FillMethod.Vertical, 2f, 10000f)]
    public void A_fill_covers_the_share_of_the_image_its_amount_says(FillMethod method, float amount, float area)
    {
        Assert.Equal(area, Area(Fill(method, 0, true, amount)), 1);
    }

    // Which side a fill grows from: a point it must cover, and one it must not.
    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 25, 10, 75, 10)] // from the bottom, clockwise: towards the left
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 75, 10, 25, 10)]
    [InlineData(FillMethod.Radial360, 2, true, 0.5f, 75, 50, 25, 50)] // from the top, clockwise: the right half
    [InlineData(FillMethod.Radial360, 1, true, 0.25f, 90, 25, 90, 75)] // from the right, clockwise: downwards
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 10, 90, 90, 10)] // about the bottom left corner, from the top edge
    [InlineData(FillMethod.Radial90, 2, false, 0.5f, 10, 90, 90, 10)] // about the top right corner, from the left edge
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 25, 50, 75, 50)] // about the bottom middle, from the left
    [InlineData(FillMethod.Horizontal, 1, true, 0.5f, 75, 50, 25, 50)] // from the right
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, 50, 75, 50, 25)] // from the top
    public void A_fill_grows_from_its_origin_in_its_direction(FillMethod method, int origin, bool clockwise, float amount,
        float inX, float inY, float outX, float outY)
    {
        var g = Fill(method, origin, clockwise, amount);
        Assert.True(Covers(g, new Vector2(inX, inY)));
        Assert.False(Covers(g, new Vector2(outX, outY)));
    }
}
