using System.Globalization;
using Roadworks.Core;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.Monkey;

// What the monkey does with the keys, the mouse, fingers and the window.
public sealed partial class Monkey
{
    Vector2 Screen => new(host.Engine.Device.ScreenWidth, host.Engine.Device.ScreenHeight);

    Vector2 Anywhere() => new(random.Range(0f, Screen.X), random.Range(0f, Screen.Y));

    /// <summary>The middles of what answers a press on screen now: buttons, toggles, the wheel.</summary>
    List<(string name, Vector2 at)> Targets()
    {
        var found = new List<(string, Vector2)>();
        foreach (var s in Objects.FindAll<UiControl>())
            if (s.IsInteractable() && Middle(s) is { } at) found.Add((s.SceneObject.Name, at));
        foreach (var pan in Objects.FindAll<PanCtrl>())
            if (Middle(pan) is { } at) found.Add((pan.SceneObject.Name, at));
        return found;
    }

    Vector2? Middle(Component c)
    {
        if (c.Transform is not UiRectangle rect) return null;
        var corners = rect.GetWorldCorners();
        var at = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2;
        return at.X >= 0 && at.Y >= 0 && at.X <= Screen.X && at.Y <= Screen.Y ? at : null;
    }

    /// <summary>A click on something that answers, now and then held a moment, or on nothing in particular.</summary>
    string? Click()
    {
        var targets = Targets();
        var (name, at) = targets.Count > 0 && random.Value < 0.85f
            ? targets[random.Range(0, targets.Count)]
            : ("nothing", Anywhere());
        at += new Vector2(random.Range(-6f, 6f), random.Range(-6f, 6f));
        Note($"click {name}");
        host.MouseMove(at);
        host.Engine.Input.QueueMouseButton(0, true, at);
        if (random.Value < 0.7f) host.MouseUp(at);
        else if (Frames(random.Range(0.05f, 1.5f)) is { } fault) return fault;
        else host.MouseUp(at);
        return Frames(random.Range(0.05f, 0.8f));
    }

    /// <summary>The same thing clicked again and again, a frame or two apart, as an impatient player does.</summary>
    string? Burst()
    {
        var targets = Targets();
        if (targets.Count == 0) return Click();
        var (name, at) = targets[random.Range(0, targets.Count)];
        var clicks = random.Range(2, 7);
        Note($"burst {name} {clicks}");
        for (var k = 0; k < clicks; k++)
        {
            Press(at);
            if (Frames(random.Range(0f, 0.06f)) is { } fault) return fault;
        }
        return Frames(random.Range(0.1f, 0.6f));
    }

    /// <summary>A key tapped, or held down for a while over whatever comes next.</summary>
    string? Tap()
    {
        var key = Keys[random.Range(0, Keys.Length)];
        if (held.ContainsKey(key)) return Frames(0.1);
        var hold = random.Value < 0.5f ? random.Range(0.02f, 0.2f) : random.Range(0.3f, 4f);
        Note(string.Format(CultureInfo.InvariantCulture, "key {0} {1:f1}s", key, hold));
        host.Press(key);
        held[key] = host.Now + hold;
        return Frames(random.Range(0.05f, 0.6f));
    }

    /// <summary>A stretch of driving as a player would: gas or reverse, a turn now and then, a touch of brake.</summary>
    string? Drive()
    {
        ReleaseHeld();
        var way = random.Value < 0.75f ? Key.W : Key.S;
        var seconds = random.Range(1f, 8f);
        Note(string.Format(CultureInfo.InvariantCulture, "drive {0} {1:f1}s", way, seconds));
        host.Press(way);
        held[way] = host.Now + seconds;
        var end = host.Now + seconds;
        while (host.Now < end)
        {
            var turn = random.Value switch { < 0.3f => Key.A, < 0.6f => Key.D, < 0.7f => Key.LeftShift, _ => Key.None };
            var spell = random.Range(0.3f, 2f);
            if (turn != Key.None && !held.ContainsKey(turn))
            {
                host.Press(turn);
                held[turn] = host.Now + spell;
            }
            if (Frames(spell) is { } fault) return fault;
        }
        return null;
    }

    /// <summary>A press that moves before it lets go: across a list, round the wheel, off a button.</summary>
    string? Drag()
    {
        var targets = Targets();
        var from = targets.Count > 0 && random.Value < 0.6f ? targets[random.Range(0, targets.Count)].at : Anywhere();
        var by = new Vector2(random.Range(-500f, 500f), random.Range(-300f, 300f));
        var steps = random.Range(3, 40);
        Note($"drag {steps} steps");
        host.MouseDown(from);
        for (var k = 1; k <= steps; k++)
        {
            if (Frame(1.0 / framesPerSecond) is { } fault) return fault;
            host.MouseMove(from + by * k / steps);
        }
        host.MouseUp(from + by);
        return Frames(0.1);
    }

    /// <summary>Two fingers at once, as on a phone: one turning the wheel, one on a pedal or button.</summary>
    string? Fingers()
    {
        var targets = Targets();
        if (targets.Count < 2) return Click();
        var (first, a) = targets[random.Range(0, targets.Count)];
        var (second, b) = targets[random.Range(0, targets.Count)];
        Note($"fingers {first} {second}");
        host.Touch(1, PointerEventKind.Down, a);
        host.Touch(2, PointerEventKind.Down, b);
        var steps = random.Range(5, 60);
        var by = new Vector2(random.Range(-200f, 200f), random.Range(-120f, 120f));
        for (var k = 1; k <= steps; k++)
        {
            if (Frame(1.0 / framesPerSecond) is { } fault) return fault;
            host.Touch(1, PointerEventKind.Move, a + by * k / steps);
        }
        host.Touch(random.Value < 0.9f ? 1 : 2, PointerEventKind.Up, a + by);
        host.Touch(2, random.Value < 0.9f ? PointerEventKind.Up : PointerEventKind.Cancel, b);
        host.Touch(1, PointerEventKind.Up, a + by);
        return Frames(0.1);
    }

    /// <summary>A press and release within the coming frame.</summary>
    void Press(Vector2 at)
    {
        host.MouseMove(at);
        host.Engine.Input.QueueMouseButton(0, true, at);
        host.MouseUp(at);
    }

    string? Scroll()
    {
        var at = Anywhere();
        Note("scroll");
        host.MouseMove(at);
        host.Engine.Input.QueueScroll(new Vector2(0f, random.Range(-5, 6)));
        return Frames(random.Range(0.1f, 1f));
    }

    string? Idle(double least, double most)
    {
        var seconds = random.Range((float)least, (float)most);
        Note(string.Format(CultureInfo.InvariantCulture, "idle {0:f1}s", seconds));
        return Frames(seconds);
    }

    /// <summary>The window dragged to a new size, from a small laptop's to 4K and ultrawide, or turned on its side.</summary>
    string? Resize()
    {
        var (w, h) = Sizes[random.Range(0, Sizes.Length)];
        Note($"resize {w}x{h}");
        host.Engine.Device.ScreenWidth = w;
        host.Engine.Device.ScreenHeight = h;
        return Frames(random.Range(0.1f, 1f));
    }

    /// <summary>The window put away and brought back, as the window does it: the game told, the keys let go.</summary>
    string? PutAway()
    {
        Note("put away");
        host.Engine.SetApplicationPaused(true);
        host.Engine.Input.ReleaseAll();
        held.Clear();
        pilot?.ReleaseAll();
        host.Engine.SetApplicationPaused(false);
        return Frames(random.Range(0.1f, 1f));
    }

    /// <summary>In a level, the pause button and, a little later, the way back in.</summary>
    string? PauseAndCarryOn()
    {
        if (GameMain.GetInstance() is not { } running || running.stopButton.Alive() is not { } pause ||
            Middle(pause) is not { } at)
            return Idle(0.2, 1);
        Note("pause");
        Press(at);
        if (Frames(random.Range(0.3f, 4f)) is { } fault) return fault;
        if (running.stopMenu.Alive()?.continueButton.Alive() is { } carryOn && Middle(carryOn) is { } back) Press(back);
        return Frames(0.3);
    }
}
