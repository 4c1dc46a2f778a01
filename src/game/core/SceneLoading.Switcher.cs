using System.Globalization;
using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>
/// A developer's scene switcher for test and tool scenes: drop-downs list scene names and load the one picked, and
/// buttons reload the scene or quit. With a progress display the load runs across frames, showing a bar and a
/// percentage, and the new scene is held back for one second of real time before it takes over; without one the
/// scene changes at once. The game's own scene changes go through <see cref="Loading"/>, never through this.
/// </summary>
public partial class SceneLoading
{
    /// <summary>The progress display; when set, loads run across frames.</summary>
    public Transform? loadingProcessInfoRoot;

    public Text? loadingPercentText;

    /// <summary>The progress bar, filled by the load's progress.</summary>
    public Image? loadingSprite;

    /// <summary>The load in progress, or none.</summary>
    [NotCopied]
    public SceneLoad? loadingAsync;

    public SceneLoadingList? sceneListPrefa;

    /// <summary>The drop-downs that switch scenes.</summary>
    public List<DropDownItem> changeButton = [];

    /// <summary>Seconds of real time that a loaded scene waits before it takes over.</summary>
    const float ActivationHold = 1f;

    public bool asyncFlag => loadingProcessInfoRoot.Exists();

    protected override void OnStart()
    {
        if (sceneListPrefa.Exists())
        {
            foreach (var dropDown in changeButton)
            {
                if (!dropDown.Exists()) continue;
                // Filled before it is listened to, so that showing the scene that is open loads nothing.
                dropDown.Init(sceneListPrefa.sceneList, GetCurrentSceneName());
                dropDown.ValueChangeEvent.AddListener(LoadScene);
            }
        }
        if (loadingSprite.Exists()) loadingSprite.fillAmount = 0f;
    }

    protected override void OnFrame()
    {
        if (!loadingProcessInfoRoot.Exists()) return;
        if (loadingAsync is { } load)
        {
            SetFillAmount(loadingSprite, load.Progress);
            FillInfo(loadingPercentText, (load.Progress * 100f).ToString("F2", CultureInfo.InvariantCulture) + "%");
            SetActive(loadingProcessInfoRoot, true);
        }
        else
        {
            SetFillAmount(loadingSprite, 0f);
            FillInfo(loadingPercentText, "");
            SetActive(loadingProcessInfoRoot, false);
        }
    }

    public void LoadScene(DropDownItem item) => LoadScene(item.Value);

    /// <summary>Loads the named scene, or the first scene of the build for an empty name.</summary>
    public void LoadScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) ApplicationLoadLevel(0, asyncFlag);
        else ApplicationLoadLevel(sceneName, asyncFlag);
    }

    public void Reload() => ApplicationLoadLevel(GetCurrentSceneName(), asyncFlag);

    public void QuitGame() => Device.Quit();

    public void ApplicationLoadLevel(string name, bool isAsync)
    {
        Log.Error("ApplicationLoadLevel -> name" + name + " -> isAsync" + Flag(isAsync) + " Time " + Now);
        if (!Engine.Current.Scenes.IsDefined(name))
        {
            Log.Error("ApplicationLoadLevel -> there is no scene named " + name);
            return;
        }
        Begin(name, isAsync);
    }

    public void ApplicationLoadLevel(int index, bool isAsync)
    {
        Log.Error("ApplicationLoadLevel -> index" + index.ToString(CultureInfo.InvariantCulture) + " -> isAsync" + Flag(isAsync)
            + " Time " + Now);
        var build = Engine.Current.Scenes.BuildList;
        if (index < 0 || index >= build.Count || !Engine.Current.Scenes.IsDefined(build[index]))
        {
            Log.Error("ApplicationLoadLevel -> the build has no scene at index " + index.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Begin(build[index], isAsync);
    }

    void Begin(string name, bool isAsync)
    {
        if (!isAsync)
        {
            loadingAsync = null;
            LoadLevel(name);
            return;
        }
        var load = LoadLevelAsync(name);
        load.AllowActivation = false;
        loadingAsync = load;
        // On real time, so that a paused game still changes scene.
        Tweening.DelayedCall(ActivationHold, () => load.AllowActivation = true, unscaled: true);
    }

    public static void LoadLevel(int index) => Engine.Current.Scenes.Load(index);

    public static SceneLoad LoadLevelAsync(int index) => Engine.Current.Scenes.LoadAsync(index);

    public static SceneLoad LoadLevelAsync(string name) => Engine.Current.Scenes.LoadAsync(name);

    /// <summary>Changes an object's active state only when it differs; a missing object is ignored.</summary>
    public static void SetActive(SceneObject? target, bool flag)
    {
        if (target.Exists() && target.ActiveSelf != flag) target.SetActive(flag);
    }

    public static void SetActive(Component? target, bool flag)
    {
        if (target.Exists()) SetActive(target.SceneObject, flag);
    }

    public static void SetFillAmount(Image? image, float value)
    {
        if (image.Exists()) image.fillAmount = value;
    }

    public static void FillInfo(Text? text, string info)
    {
        if (text.Exists()) text.text = info;
    }

    static string Now => Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";
}
