using SkiaSharp;

namespace Roadworks.Platform.Rendering.Painting;

public static partial class Surfaces
{
    /// <summary>Metres covered by one repeat of a facade: one window bay wide and one storey high.</summary>
    public const float FacadeMetres = 3f;

    /// <summary>
    /// One bay of a building front: wall, a framed window with a sill and a lintel, and glass that darkens upwards and
    /// carries a slanting reflection. Repeats across and up into whole facades.
    /// </summary>
    public static Texture Facade(Color wall, Color glass, Color frame, FacadeStyle style = FacadeStyle.Plaster, int seed = 6,
        int size = 256)
    {
        var noise = new TileableNoise(seed);
        var metre = size / FacadeMetres;
        var brick = new { w = (int)(metre * 0.25f), h = (int)(metre * 0.075f) };
        return Canvas.Paint(size, size, (x, y) =>
        {
            var grain = 0.95f + noise.Layered(x, y, size, 12, 3) * 0.08f + (noise.Grain(x, y) - 0.5f) * 0.05f;
            if (style == FacadeStyle.Plaster) return wall.Shade(grain);
            int row = y / brick.h, shift = row % 2 * brick.w / 2;
            int bx = (x + shift) % brick.w, by = y % brick.h;
            if (bx < 2 || by < 2) return Color.Lerp(wall, Color.White, 0.55f).Shade(grain);
            var tone = 0.88f + noise.Grain((x + shift) / brick.w + 53, row + 11) * 0.18f;
            return wall.Shade(tone * grain);
        }, canvas => DrawWindow(canvas, metre, glass, frame, wall), name: "facade");
    }

    static void DrawWindow(SKCanvas canvas, float metre, Color glass, Color frame, Color wall)
    {
        // The picture's top row is the top of the storey: the window sits a little above the middle.
        float left = 0.75f * metre, right = 2.25f * metre, top = 0.55f * metre, bottom = 2.25f * metre;
        var f = metre * 0.07f;
        using var lintel = Canvas.Brush(wall.Shade(0.82f));
        canvas.DrawRect(left - f, top - f * 2.2f, right - left + f * 2, f * 1.6f, lintel);
        using var sill = Canvas.Brush(Color.Lerp(frame, wall, 0.3f).Shade(0.92f));
        canvas.DrawRect(left - f * 1.6f, bottom, right - left + f * 3.2f, f * 1.4f, sill);
        using var sillShadow = Canvas.Brush(Color.Black.WithAlpha(0.18f));
        canvas.DrawRect(left - f * 1.6f, bottom + f * 1.4f, right - left + f * 3.2f, f * 0.8f, sillShadow);
        using var frameBrush = Canvas.Brush(frame);
        canvas.DrawRect(left, top, right - left, bottom - top, frameBrush);
        var pane = new SKRect(left + f, top + f, right - f, bottom - f);
        using var glassBrush = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, pane.Top), new SKPoint(0, pane.Bottom),
                [glass.Shade(0.7f).ToSk(), Color.Lerp(glass, Color.White, 0.35f).ToSk()], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(pane, glassBrush);
        using var glint = Canvas.Brush(Color.White.WithAlpha(0.28f));
        using var builder = new SKPathBuilder();
        builder.MoveTo(pane.Left + pane.Width * 0.2f, pane.Bottom);
        builder.LineTo(pane.Left + pane.Width * 0.45f, pane.Bottom);
        builder.LineTo(pane.Right, pane.Top + pane.Height * 0.25f);
        builder.LineTo(pane.Right, pane.Top);
        builder.LineTo(pane.Right - pane.Width * 0.1f, pane.Top);
        builder.Close();
        using var path = builder.Detach();
        canvas.Save();
        canvas.ClipRect(pane);
        canvas.DrawPath(path, glint);
        canvas.Restore();
        // A mullion and a transom split the glass into a tall pair under a top light.
        canvas.DrawRect((left + right) / 2 - f / 2, top, f, bottom - top, frameBrush);
        canvas.DrawRect(left, top + (bottom - top) * 0.3f, right - left, f * 0.8f, frameBrush);
    }
}
