namespace Roadworks.Core;

/// <summary>
/// The one keeper of the engine's time scale. Code asks for a scale through <see cref="scale"/>; any object may hold a
/// freeze lock, and while one is held the engine runs at 0 whatever was asked for. The rule is applied again every frame,
/// so a scale changed behind the keeper's back is mended on the next frame.
/// </summary>
public class TimeManager : Component
{
    /// <summary>The last scale asked for.</summary>
    public float preTimeScale = 1f;

    /// <summary>The freeze locks, one per holding object.</summary>
    public List<SceneObject> lockTimeFreezeItems = [];

    static TimeManager? instance;

    /// <summary>The keeper's root object survives scene loads.</summary>
    public static bool dontDestroyOnLoad = true;

    static readonly object instanceLock = new();

    bool initialised;
    bool willDestroy;

    /// <summary>The asked-for scale, or 0 while a lock is held; setting it applies it at once when no lock is held.</summary>
    public static float scale
    {
        get
        {
            var keeper = GetInstance();
            return keeper.lockTimeFreezeItemsCount > 0 ? 0f : keeper.preTimeScale;
        }
        set
        {
            var keeper = GetInstance();
            keeper.preTimeScale = value;
            if (keeper.lockTimeFreezeItemsCount == 0 && Clock.TimeScale != value) Clock.TimeScale = value;
        }
    }

    public static bool IsTimeFreeze => scale <= 0.001f;

    public static TimeManager Instance => GetInstance();

    /// <summary>The keeper, or null when none has been made; never makes one.</summary>
    public static TimeManager? UnSafeInstance => instance.Alive();

    public static void FreezeTime(SceneObject item) => GetInstance().AddLockTimeFreezeItem(item);

    /// <summary>Releases a lock; makes no keeper just to release.</summary>
    public static void UnFreezeTime(SceneObject item) => UnSafeInstance?.RemoveLockTimeFreezeItem(item);

    /// <summary>The keeper: the registered one, else the first found in the scenes, else a new one.</summary>
    public static TimeManager GetInstance()
    {
        if (instance.Exists()) return instance;
        lock (instanceLock)
        {
            var found = Objects.FindAll<TimeManager>(includeInactive: true);
            if (found.Count > 0)
            {
                instance = found[0];
                for (var k = 1; k < found.Count; k++) Objects.Destroy(found[k].SceneObject);
            }
            if (!instance.Exists())
            {
                var made = new SceneObject(nameof(TimeManager)).AddComponent<TimeManager>();
                instance = made;
                made.Init();
            }
            return instance;
        }
    }

    public void AddLockTimeFreezeItem(SceneObject item)
    {
        if (!lockTimeFreezeItems.Contains(item)) lockTimeFreezeItems.Add(item);
    }

    public void RemoveLockTimeFreezeItem(SceneObject item) => lockTimeFreezeItems.Remove(item);

    public int lockTimeFreezeItemsCount => lockTimeFreezeItems.Count;

    public bool WillBeDestroyed => willDestroy;

    /// <summary>Takes the engine's current scale as the asked-for one; runs once.</summary>
    public virtual void Init()
    {
        if (initialised) return;
        initialised = true;
        preTimeScale = Clock.TimeScale;
        Name = nameof(TimeManager);
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            willDestroy = true;
            Objects.Destroy(SceneObject);
            return;
        }
        if (!instance.Exists())
        {
            instance = this;
            Init();
        }
        if (dontDestroyOnLoad) Objects.KeepAcrossLoads(instance.SceneObject);
    }

    protected override void OnFrame()
    {
        if (willDestroy) return;
        if (lockTimeFreezeItems.Count == 0)
        {
            var wanted = scale;
            if (Clock.TimeScale == wanted) return;
            Clock.TimeScale = wanted;
            Log.Info("Fix TimeSale :" + wanted.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        Clock.TimeScale = 0f;
        // A lock whose holder was destroyed lapses here; the scale comes back on the next frame.
        lockTimeFreezeItems.RemoveAll(item => !item.Exists());
    }
}
