/*
 * Sends real key and mouse events to a window and checks what the engine's input reports frame by
 * frame. The callback given to WindowRun runs once a frame and returns true when the test has seen
 * enough. Both tests let the first frames pass before they look for the window.
 */
using System.Numerics;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Input;

namespace Roadworks.Desktop.Tests;

public sealed class InputTests
{
    [Fact]
    public void Keys_typed_into_the_window_reach_the_game_as_presses_holds_and_releases()
    {
        using var run = new WindowRun();
        var seen = new List<string>();
        var input = run.Engine.Input;
        string? window = null;
        var stage = 0;
        run.Run(_ => { }, frame =>
        {
            if (frame < 2) return false;
            window ??= Xdo.FindWindow(run.Title);
            // The edges are read on every frame, before the stages act, since a press or release
            // is reported only for the frame it arrives in.
            if (input.GetKeyDown(Key.W)) seen.Add("W down");
            if (input.GetKeyUp(Key.W)) seen.Add("W up");
            if (input.GetKeyDown(Key.Space)) seen.Add("Space down");
            if (input.GetKeyUp(Key.Space)) seen.Add("Space up");
            switch (stage)
            {
                case 0:
                    Xdo.Run("keydown", "--window", window, "w");
                    stage++;
                    break;
                // Held but no longer newly pressed: W is let go only after a frame that shows the
                // hold apart from the press.
                case 1 when input.GetKey(Key.W) && !input.GetKeyDown(Key.W):
                    Xdo.Run("keyup", "--window", window, "w");
                    stage++;
                    break;
                case 2 when seen.Contains("W up"):
                    // This command presses and releases at once, so both edges must be reported
                    // even if no frame falls between them.
                    Xdo.Run("key", "--window", window, "space");
                    stage++;
                    break;
            }
            return seen.Contains("Space up");
        });

        // The exact list also fails on a repeated "W down" while the key is held.
        Assert.Equal(["W down", "W up", "Space down", "Space up"], seen);
    }

    [Fact]
    public void An_instant_click_arrives_as_a_press_and_a_release_at_the_pointer_with_y_from_the_bottom()
    {
        using var run = new WindowRun();
        var input = run.Engine.Input;
        bool pressed = false, released = false;
        Vector2 pressedAt = default;
        var clicked = false;
        run.Run(_ => { }, frame =>
        {
            if (frame < 2) return false;
            if (!clicked)
            {
                Xdo.Run("mousemove", "--window", Xdo.FindWindow(run.Title), "100", "200", "click", "1");
                clicked = true;
            }
            if (input.GetMouseButtonDown(0))
            {
                pressed = true;
                pressedAt = input.MousePosition;
            }
            // The release may come in the same frame as the press or a later one, so it is
            // accumulated, not overwritten.
            released |= input.GetMouseButtonUp(0);
            return pressed && released;
        });

        Assert.True(pressed && released);
        // The pointer was placed 200 pixels from the top, while the game counts from the bottom:
        // on a screen 720 high, y would be 520.
        Assert.Equal(new Vector2(100, run.Engine.Device.ScreenHeight - 200), pressedAt);
    }
}
