using System.Globalization;

namespace Roadworks.DevTools.Tools.Aids;

/// <summary>
/// An on-screen frame rate that survives scene loads. It writes to a text on its own object, whose size follows the
/// screen's width, or else to <see cref="fpsText"/>. It measures on real time, so it goes on reading true while the
/// game's time stands still. One display is kept at a time: a scene opened again does not add a second.
/// </summary>
public sealed class ShowFps : Component
{
    public bool showFps = true;

    /// <summary>The length of one measuring window, in seconds.</summary>
    public float updateInterval = 0.5f;
    [ReadOnly] public float accum;
    [ReadOnly] public int frames;
    [ReadOnly] public float timeleft;
    public int FramesCount;

    /// <summary>The present font size: <see cref="InitSize"/> on a screen 800 pixels wide, in proportion on others.</summary>
    [ReadOnly] public float size = 40f;
    public float InitSize = 40f;
    public Text? fpsText;
    [ReadOnly] public string fpsStr = "";

    Text? screenText;
    bool measuring;
    double lastFrameAt;

    protected override void OnStart()
    {
        if (!showFps)
        {
            SceneObject.SetActive(false);
            return;
        }
        // A display kept from an earlier visit of the scene goes on measuring; a second one would only stack on it.
        if (Objects.FindAll<ShowFps>().Exists(other => other != this && other.measuring))
        {
            SceneObject.SetActive(false);
            return;
        }
        screenText = GetComponent<Text>();
        if (screenText is null && fpsText is null)
        {
            Enabled = false;
            return;
        }
        size = InitSize * Screen.Width / 800f;
        if (screenText is not null) screenText.fontSize = (int)size;
        else fpsText!.text = "";
        timeleft = updateInterval;
        lastFrameAt = Clock.RealtimeSinceStartupPrecise;
        Objects.KeepAcrossLoads(SceneObject);
        measuring = true;
    }

    protected override void OnFrame()
    {
        // Real frame time, from the real clock: with the time scale at 0 the game's frame time is 0 too, and a window
        // measured on it would never close nor give a finite rate; and the engine's own frame time stops at 0.1 s, which
        // would read a slow machine as 10 frames a second.
        var now = Clock.RealtimeSinceStartupPrecise;
        var frameTime = (float)(now - lastFrameAt);
        lastFrameAt = now;
        if (frameTime > 0f)
        {
            timeleft -= frameTime;
            accum += 1f / frameTime;
            frames++;
        }
        size = InitSize * Screen.Width / 800f;
        if (timeleft <= 0f && frames > 0)
        {
            fpsStr = "FPS" + (accum / frames).ToString("f2", CultureInfo.InvariantCulture);
            accum = 0f;
            frames = 0;
            timeleft = updateInterval;
        }
        if (screenText.Exists())
        {
            screenText.fontSize = (int)size;
            screenText.text = fpsStr;
        }
        else if (fpsText.Exists())
        {
            fpsText.text = fpsStr;
        }
    }
}
