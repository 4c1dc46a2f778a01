using SkiaSharp;

namespace Roadworks.SampleServer;

/// <summary>Paints the pictures of an invented game: its icon and its three kinds of advertisement.</summary>
public static class Pictures
{
    public static byte[] Paint(SampleGame game, int kind)
    {
        var (width, height) = kind switch
        {
            0 => (256, 256),
            1 => (1024, 576),
            2 => (640, 320),
            _ => (720, 1280),
        };
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var light = SKColor.FromHsl(game.Hue, 70, 62);
        var dark = SKColor.FromHsl((game.Hue + 30) % 360, 60, 30);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [light, dark], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, sky);
        }
        using var fill = new SKPaint { IsAntialias = true };
        // Rolling hills and a sun, so that each game's pictures differ by colour and shape.
        fill.Color = SKColor.FromHsl((game.Hue + 180) % 360, 40, 40).WithAlpha(200);
        using (var hills = new SKPathBuilder())
        {
            hills.MoveTo(0, height);
            for (var x = 0; x <= width; x += Math.Max(8, width / 32))
                hills.LineTo(x, height * (0.72f + 0.08f * MathF.Sin(x * 0.012f + game.Hue)));
            hills.LineTo(width, height);
            hills.Close();
            using var path = hills.Detach();
            canvas.DrawPath(path, fill);
        }
        fill.Color = new SKColor(255, 230, 120, 230);
        canvas.DrawCircle(width * 0.78f, height * 0.26f, Math.Min(width, height) * 0.12f, fill);
        // A machine-yellow block with a cab, the house style of the sample publisher.
        fill.Color = new SKColor(255, 184, 28);
        var unit = Math.Min(width, height) / 8f;
        canvas.DrawRoundRect(width * 0.2f, height * 0.72f - unit * 1.6f, unit * 3.2f, unit * 1.4f, unit * 0.2f, unit * 0.2f, fill);
        canvas.DrawRoundRect(width * 0.2f + unit * 2f, height * 0.72f - unit * 2.6f, unit * 1.2f, unit * 1.2f, unit * 0.15f, unit * 0.15f, fill);
        fill.Color = new SKColor(35, 40, 50);
        canvas.DrawCircle(width * 0.2f + unit * 0.7f, height * 0.72f, unit * 0.45f, fill);
        canvas.DrawCircle(width * 0.2f + unit * 2.5f, height * 0.72f, unit * 0.45f, fill);
        if (kind != 0)
        {
            var title = game.Name.Replace("&amp;", "&", StringComparison.Ordinal);
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), Math.Min(width, height) / 9f);
            // The title keeps inside the picture, however long the name.
            while (font.MeasureText(title) > width * 0.88f && font.Size > 8) font.Size -= 2;
            using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawText(title, width * 0.06f, height * 0.2f, SKTextAlign.Left, font, text);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(kind == 3 ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 88);
        return data.ToArray();
    }
}
