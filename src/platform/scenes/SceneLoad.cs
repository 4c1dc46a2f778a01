namespace Roadworks.Platform.Scenes;

/// <summary>How a loaded scene joins the others.</summary>
public enum LoadMode
{
    /// <summary>Replaces every loaded scene, except the objects kept across loads.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

/// <summary>
/// A scene that is being loaded across frames. Its progress runs to 0.9 while it is built; it then waits until activation
/// is allowed, after which it joins the running scenes between two frames and reports 1.
/// </summary>
public sealed class SceneLoad : IWaitCondition
{
    internal SceneLoad(string sceneName, LoadMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the built scene is held back at 0.9 until it is set.</summary>
    public bool AllowActivation { get; set; } = true;

    public event Action<SceneLoad>? Completed;

    public bool KeepWaiting => !IsDone;

    internal Scene? staged;
    internal IEnumerator<float>? steps;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
