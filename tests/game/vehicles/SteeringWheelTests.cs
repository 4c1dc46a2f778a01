/*
 * Turns an on-screen steering wheel with simulated touches and checks its angle, its picture and
 * how it lets go. Wheel() lays out a canvas with the wheel and hands back the game, which the test
 * must dispose. Sweep() puts a finger down and moves it round a centre, running a frame after each
 * touch so that the input is handled. Angles are in degrees, anticlockwise positive, and the wheel
 * stops at 360 either way.
 */
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class SteeringWheelTests
{
    const int Finger = 1;
    /// <summary>
    /// Pixels from the centre, inside the wheel's radius of 100, so a finger put down at this
    /// distance lands on the round face.
    /// </summary>
    const float Reach = 80f;

    /// <summary>A game with a 200-pixel wheel whose centre stands at a quarter of the screen's width and height.</summary>
    static (TestGame game, PanCtrl wheel) Wheel(bool beforeCamera = false)
    {
        var game = TestGame.Started();
        var canvas = new SceneObject("Canvas", new UiRectangle());
        canvas.AddComponent<Canvas>(c =>
        {
            // Without a camera the canvas keeps its default mode.
            if (!beforeCamera) return;
            // An interface camera off to one side of the world, so that world and screen points differ.
            var camera = new SceneObject("UICamera").AddComponent<Camera>(v =>
            {
                (v.orthographic, v.orthographicSize) = (true, 3.6f);
            });
            camera.Transform.Position = new Vector3(5f, 2f, -30f);
            (c.renderMode, c.worldCamera, c.planeDistance) = (CanvasMode.CameraPlane, camera, 10f);
        });
        var quarter = new Vector2(0.25f, 0.25f);
        var rect = new UiRectangle { anchorMin = quarter, anchorMax = quarter, sizeDelta = new(200f, 200f) };
        var face = new SceneObject("Wheel", rect);
        rect.SetParent(canvas.Transform, false);
        var picture = face.AddComponent<Image>();
        var wheel = face.AddComponent<PanCtrl>(p => p.sprite = picture);
        // One frame to lay the wheel out and draw it, so that a press can land on it.
        game.Frame();
        return (game, wheel);
    }

    /// <summary>
    /// The test screen is 1280 by 720, so the centre is at (320, 180).
    /// </summary>
    static Vector2 Centre => new(1280f * 0.25f, 720f * 0.25f);

    /// <summary>
    /// Zero degrees points right and 90 points up: with the default reach, At(90) is (320, 260).
    /// </summary>
    static Vector2 At(float degrees, float reach = Reach, Vector2? centre = null) =>
        (centre ?? Centre) + reach * new Vector2(MathF.Cos(degrees * Maths.Deg2Rad), MathF.Sin(degrees * Maths.Deg2Rad));

    /// <summary>Puts a finger down at one angle around the centre and moves it in 5-degree steps to another.</summary>
    static void Sweep(TestGame game, float from, float to, int finger = Finger, Vector2? centre = null)
    {
        game.Host.Touch(finger, PointerEventKind.Down, At(from, centre: centre));
        game.Frame();
        // Rounding up keeps a step at 5 degrees or less: 60 degrees takes 12 steps and 450 takes
        // 90. With such small steps the turn between two moves has one clear direction, even
        // across the line where angles wrap.
        var steps = (int)MathF.Ceiling(MathF.Abs(to - from) / 5f);
        for (var i = 1; i <= steps; i++)
        {
            game.Host.Touch(finger, PointerEventKind.Move, At(from + (to - from) * i / steps, centre: centre));
            game.Frame();
        }
    }

    [Theory]
    [InlineData(60f, 120f, 60f)] // over the top, right to left: anticlockwise
    [InlineData(120f, 60f, -60f)] // over the top, left to right
    [InlineData(250f, 290f, 40f)] // under the bottom
    [InlineData(-30f, 30f, 60f)] // across the right-hand horizontal
    [InlineData(135f, 135f + 360f, 360f)] // a full circle, wherever it starts
    [InlineData(0f, -450f, -360f)] // further turning stops at the limit
    public void The_wheel_turns_with_a_finger_that_goes_round_its_centre(float from, float to, float turned)
    {
        var (game, wheel) = Wheel();
        using var _ = game;

        Sweep(game, from, to);

        Assert.True(wheel.isTouch);
        Assert.Equal(turned, wheel.angle, 0.5f);
        // The transform reports angles from 0 to 360, so a wheel turned by -60 shows 300.
        Assert.Equal(Maths.Repeat(turned, 360f), wheel.Transform.LocalEulerAngles.Z, 0.5f);
    }

    [Fact]
    public void A_released_wheel_springs_back_to_the_middle_at_its_own_pace_and_shows_it_is_free()
    {
        var (game, wheel) = Wheel();
        using var _ = game;
        Sweep(game, 0f, 90f);
        Assert.Equal(1f, wheel.sprite!.color.a);

        game.Host.Touch(Finger, PointerEventKind.Up, At(90f));
        // The wheel returns at about 50 degrees a second: 0.9 s takes it from 90 to 45, and
        // another 0.9 s to the middle. The picture fades from full opacity to 0.6 as soon as the
        // wheel is free.
        game.RunFor(0.9);
        Assert.False(wheel.isTouch);
        Assert.Equal(0.6f, wheel.sprite.color.a, 0.001f);
        Assert.Equal(45f, wheel.angle, 1f);
        // A frame more for the rounding of the swept angle.
        game.RunFor(0.9 + 1.0 / 60);
        Assert.Equal(0f, wheel.angle);
    }

    [Theory]
    [InlineData("lifted")]
    [InlineData("cancelled")]
    [InlineData("window lost focus")]
    public void A_finger_that_leaves_the_wheel_in_any_way_lets_it_go(string how)
    {
        var (game, wheel) = Wheel();
        using var _ = game;
        Sweep(game, 0f, 90f);

        switch (how)
        {
            case "lifted": game.Host.Touch(Finger, PointerEventKind.Up, At(90f)); break;
            case "cancelled": game.Host.Touch(Finger, PointerEventKind.Cancel, At(90f)); break;
            // Losing focus sends no touch event for this finger; the engine's input is told to
            // release everything at once.
            default: game.Engine.Input.ReleaseAll(); break;
        }
        game.Frame();

        Assert.False(wheel.isTouch);
        // One frame of springing back takes off less than a degree, so the check is just that the
        // angle has begun to fall.
        Assert.True(wheel.angle < 90f);
    }

    [Theory]
    [InlineData("starts beside the wheel and slides onto it")]
    [InlineData("starts in a corner of the picture, off the round face")]
    [InlineData("comes second, while another finger holds the wheel")]
    public void Only_a_finger_that_went_down_on_the_wheel_first_turns_it(string finger)
    {
        var (game, wheel) = Wheel();
        using var _ = game;
        // The picture reaches 100 pixels from its centre to each side. A reach of 150 is outside
        // it, while 135 at 45 degrees is about 95 across and 95 up: inside the square, but beyond
        // the round face.
        var start = finger switch
        {
            "starts beside the wheel and slides onto it" => At(0f, reach: 150f),
            "starts in a corner of the picture, off the round face" => At(45f, reach: 135f),
            _ => At(0f),
        };
        if (finger.StartsWith("comes second", StringComparison.Ordinal))
        {
            // Finger 7 takes the wheel first and then stays still, so any turning would have to
            // come from the second finger.
            game.Host.Touch(7, PointerEventKind.Down, At(180f));
            game.Frame();
        }

        game.Host.Touch(Finger, PointerEventKind.Down, start);
        game.Frame();
        // This is the quarter circle that turns the wheel by 90 when the finger has hold of it, so
        // an angle of 0 shows that the finger was ignored.
        for (var degrees = 5f; degrees <= 90f; degrees += 5f)
        {
            game.Host.Touch(Finger, PointerEventKind.Move, At(degrees));
            game.Frame();
        }

        Assert.Equal(0f, wheel.angle);
    }

    [Fact]
    public void A_wheel_on_a_canvas_before_a_camera_is_found_and_turned_through_that_camera()
    {
        var (game, wheel) = Wheel(beforeCamera: true);
        using var _ = game;

        Sweep(game, 60f, 120f);

        Assert.Same(Objects.Find("UICamera")!.GetComponent<Camera>(), wheel.UIcamera);
        // The centre is expected in screen pixels although the wheel stands in the world before an
        // offset camera. Using the world position instead would put the centre elsewhere and spoil
        // the angle.
        Assert.Equal(Centre.X, wheel.panCenter.X, 0.01f);
        Assert.Equal(Centre.Y, wheel.panCenter.Y, 0.01f);
        Assert.Equal(60f, wheel.angle, 0.5f);
    }

    [Fact]
    public void After_the_window_is_resized_the_wheel_turns_about_its_new_centre()
    {
        var (game, wheel) = Wheel();
        using var _ = game;
        game.Engine.Device.ScreenWidth = 1920;
        game.Engine.Device.ScreenHeight = 1080;
        // The new screen size takes effect on the layout as frames run, so the touches wait for
        // two of them.
        game.Frames(2);
        // A quarter of 1920 by 1080. A wheel that kept its old centre at (320, 180) would measure
        // the finger's angles from the wrong point.
        var centre = new Vector2(480f, 270f);

        Sweep(game, 0f, 90f, centre: centre);

        Assert.Equal(centre, wheel.panCenter);
        Assert.Equal(90f, wheel.angle, 0.5f);
    }
}
