using Roadworks.Content.Art;
using Roadworks.Content.Missions;
using Roadworks.Content.Screens;
using Roadworks.Vehicles.Missions;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.TestCar;

public static partial class TestCarScene
{
    /// <summary>The painted bays' middles, 3.2 m apart on the pad's middle row; each opens towards the near side.</summary>
    public static readonly Vector3[] BayCentres = [.. Enumerable.Range(0, 5).Select(i => new Vector3(-10.4f + i * 3.2f, 0f, 10.75f))];

    static readonly ParkingBay.Shape BayShape = new() { width = 2.8f, length = 5.1f };

    static Sprite? arrowSprite;

    /// <summary>
    /// A stop stage in each painted bay, and a round arrow at the top of the screen that turns towards the nearest bay
    /// still open, as seen from the pickup: up is ahead, right is to its right.
    /// </summary>
    static void Bays(Transform car)
    {
        var row = Pieces.Group("Bays", null);
        var stages = BayCentres.Select(c => ParkingBay.Build(row.Transform, c, 0f, ParkingTargetType.MissionParkingSpace, BayShape)).ToArray();

        var screen = Screen("BayArrowCanvas");
        var disc = Panel("BayArrow", screen, Top, new Vector2(0f, -64f), new Vector2(92f, 92f));
        var turn = Rect("Turn", disc, Centre, Vector2.Zero, new Vector2(68f, 68f));
        Picture(turn, ArrowSprite);
        var arrow = disc.SceneObject.AddComponent<MissionDirectionArrow>(a =>
        {
            a.root = turn;
            a.carTargetTransform = car;
            a.missionList = stages;
        });
        disc.SceneObject.AddComponent<BayArrowTest>(t => t.arrow = arrow);
    }

    /// <summary>A machine-yellow arrow pointing up, with a dark edge so it reads on the panel and off it.</summary>
    static Sprite ArrowSprite => arrowSprite ??= ScreenArt.PaintUnits("BayArrow", 64f, 64f, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(32, 4);
        foreach (var (x, y) in new[] { (56f, 32f), (41f, 32f), (41f, 60f), (23f, 60f), (23f, 32f), (8f, 32f) }) builder.LineTo(x, y);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#FFB81C") };
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.5f;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = SKColor.Parse("#232832");
        canvas.DrawPath(path, paint);
    });
}
