namespace Roadworks.Core.Util;

/// <summary>
/// A component of which a scene keeps one: the first made registers itself, and a later one destroys its own object.
/// </summary>
public abstract class wSingleton<T> : Component where T : Component
{
    /// <summary>The registered instance; empty at start.</summary>
    protected static T? m_instance;

    /// <summary>The registered instance, or else the first one found in the loaded scenes, or null.</summary>
    public static T? Instance
    {
        get
        {
            if (!m_instance.Exists()) m_instance = Objects.FindFirst<T>();
            return m_instance;
        }
    }

    /// <summary>Registers this instance, or destroys this object when a different one is registered already.</summary>
    protected override void OnCreate()
    {
        if (!m_instance.Exists()) m_instance = this as T;
        else if (m_instance != this) Objects.Destroy(SceneObject);
    }
}
