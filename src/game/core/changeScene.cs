using System.Collections;
using System.Globalization;

namespace Roadworks.Core;

/// <summary>An older loader: loads the scene named in <see cref="changeSceneName"/> and shows its progress as a number.</summary>
public sealed class changeScene : Component
{
    /// <summary>The scene to load; set by whoever opens the scene that carries this loader.</summary>
    public static string changeSceneName = "sad";

    [NotCopied]
    public SceneLoad? async;

    /// <summary>Shows the load's progress.</summary>
    public Text? text;

    protected override void OnStart() => StartRoutine(BeginLoad());

    IEnumerator BeginLoad()
    {
        async = Engine.Current.Scenes.LoadAsync(changeSceneName);
        yield break;
    }

    protected override void OnFrame()
    {
        if (async is not null && text.Exists()) text.text = async.Progress.ToString(CultureInfo.InvariantCulture);
    }
}
