using System.Collections;
using Roadworks.Core;

namespace Roadworks.UI.Components;

/// <summary>
/// A flip-book on its object's image: sprites shown one after another, a number of passes, callbacks on single frames
/// and an action at the end. While the game is paused it goes on by real time.
/// </summary>
public sealed class UiAnimation : Component
{
    public delegate void delegateMovieEvent();

    /// <summary>A name for the animation; nothing else reads it.</summary>
    public string movieName = "";

    public List<Sprite> lSprites = [];

    /// <summary>Seconds a frame.</summary>
    public float fSep = 0.083f;

    public bool aotoPlay = true;

    /// <summary>Extra passes after the first.</summary>
    public int loop = 9999;

    /// <summary>Extra passes still to play.</summary>
    public int _loop;

    public bool doPlay;
    public bool SetNativeSize = true;

    /// <summary>Kept for the scenes that set it; no operation reads or writes it.</summary>
    public float oldTimeScale;

    /// <summary>Run every time playback stops at the end of its passes.</summary>
    [NotCopied]
    public Action? finishAction;

    /// <summary>An effect a scene may hang beside the flip-book; the flip-book does not drive it.</summary>
    public ParticleEmitter? _particleSystem;

    public bool hideWhenStop = true;

    [NotCopied]
    public Image? shower;

    public int curFrame;
    public float fDelta;

    [NotCopied]
    public Dictionary<int, List<delegateMovieEvent>> dMovieEvents = [];

    public int FrameCount => lSprites.Count;

    public float process => FrameCount == 0 ? 0f : curFrame / (float)FrameCount;

    public float showerWidth => shower?.UiRectangle?.Rect.width ?? 0f;

    public float showerHeight => shower?.UiRectangle?.Rect.height ?? 0f;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(movieName)) movieName = "movieName";
        shower = GetComponent<Image>();
        _loop = loop;
        dMovieEvents ??= [];
    }

    protected override void OnStart()
    {
        if (aotoPlay) StartPlay();
    }

    protected override void OnFrame()
    {
        if (!doPlay) return;
        // A paused game still turns the pages: real time stands in while the game's time scale is 0.
        fDelta += TimeManager.scale != 0f ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
        if (fDelta <= fSep) return;
        curFrame++;
        fDelta = 0f;
        Play(curFrame);
    }

    [InspectorCommand]
    public void StartPlay()
    {
        doPlay = true;
        ShowImage(true);
        Play(curFrame);
    }

    /// <summary>Shows one frame; past the last, starts the next pass or stops.</summary>
    public void Play(int iFrame)
    {
        // An empty list plays nothing.
        if (FrameCount == 0) return;
        if (iFrame >= FrameCount)
        {
            if (_loop <= 0)
            {
                _loop = loop;
                StopPlay();
            }
            else
            {
                _loop--;
                iFrame = 0;
            }
        }
        if (!doPlay) return;
        if (shower.Exists())
        {
            shower.sprite = lSprites[iFrame];
            if (SetNativeSize) shower.SetNativeSize();
        }
        curFrame = iFrame;
        if (dMovieEvents.TryGetValue(iFrame, out var events))
            foreach (var e in events.ToArray()) e();
    }

    /// <summary>Plays from the first frame; the passes still outstanding end with <paramref name="backAction"/>.</summary>
    public void PlayOnce(Action? backAction, bool finishShow)
    {
        hideWhenStop = !finishShow;
        finishAction = backAction;
        doPlay = true;
        curFrame = 0;
        ShowImage(true);
        Play(0);
    }

    public void PlayOnce() => PlayOnce(true);

    /// <summary>Plays from the first frame; with <paramref name="autoDestory"/> the object goes after one pass of real time.</summary>
    public void PlayOnce(bool autoDestory)
    {
        doPlay = true;
        loop = 1;
        ShowImage(true);
        curFrame = 0;
        Play(0);
        if (!autoDestory) return;
        var owner = SceneObject;
        Tweening.DelayedCall(fSep * FrameCount, () => Objects.DestroyImmediate(owner), unscaled: true);
    }

    public void StopPlay()
    {
        doPlay = false;
        if (hideWhenStop) ShowImage(false);
        finishAction?.Invoke();
    }

    /// <summary>Stops on the frame shown; <see cref="StartPlay"/> goes on from it.</summary>
    public void Puase() => doPlay = false;

    public void RegistMovieEvent(int frame, delegateMovieEvent delEvent)
    {
        if (!dMovieEvents.TryGetValue(frame, out var list)) dMovieEvents[frame] = list = [];
        list.Add(delEvent);
    }

    public void UnregistMovieEvent(int frame, delegateMovieEvent delEvent)
    {
        if (dMovieEvents.TryGetValue(frame, out var list)) list.Remove(delEvent);
    }

    [InspectorCommand]
    public void SortSprite() => lSprites.Sort((a, b) => string.Compare(a.Name, b.Name, StringComparison.InvariantCulture));

    /// <summary>Sends a message to this object after some seconds of real time; a receiver must be there.</summary>
    public void InvokeRealTime(string functionName, float delay) => StartRoutine(RealTimeInvoke(functionName, delay));

    IEnumerator RealTimeInvoke(string functionName, float delay)
    {
        var elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Clock.UnscaledDeltaTime;
            yield return null;
        }
        SceneObject.SendMessageRequired(functionName);
    }

    void ShowImage(bool on)
    {
        if (shower.Exists()) shower.Enabled = on;
    }

    /// <summary>Waiting by real time in a routine.</summary>
    public static class Utility
    {
        /// <summary>Waits until some seconds of real time have passed since its first step.</summary>
        public static IEnumerator WaitForRealSeconds(float time)
        {
            var start = Clock.RealtimeSinceStartup;
            while (Clock.RealtimeSinceStartup < start + time) yield return null;
        }
    }
}
