using System.Globalization;
using Roadworks.DevTools.Cache;
using Roadworks.Platform.Video;
using Roadworks.Promotion.App;

namespace Roadworks.DevTools.Video;

/// <summary>
/// The video test screen: lists the video files of a folder (the promotion cache at first) on its buttons, plays the
/// one pressed through the promotion video player, and offers play, pause, stop, loop, speed and mute, with the
/// player's state shown every frame.
/// </summary>
public sealed class MedaiPlayerTestDemo : Component
{
    public TextField? folderInputField;

    /// <summary>Accepted extensions, lower case, without the dot.</summary>
    public List<string> videoFormats = ["mp4"];

    public string videoFolder = "/storage/emulated/0/DCIM/Camera/Video";

    /// <summary>The accepted files, relative to the folder.</summary>
    public List<string> videoFiles = [];

    /// <summary>Shows the mute state.</summary>
    public Text? infoText;

    public Toggle? videoSoundMute;

    /// <summary>One button for each listed file, in order.</summary>
    public List<Button> buttons = [];

    public float currentSpeed = 1f;
    public List<float> speedList = [0.5f, 1f, 2f, 4f];
    public TextField? videoFileInputField;
    public string currentVideoName = "sample.mp4";
    public PromotVideoPlayer? videoPlayer;

    /// <summary>The engine's player behind <see cref="videoPlayer"/>.</summary>
    public VideoPlayer? scrMedia;

    public Text? stateInfoText;

    protected override void OnStart()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var index = i;
            buttons[i].onClick.AddListener(() => OnPlayVideoButtonClick(index));
            SetButtonText(i, i.ToString(CultureInfo.InvariantCulture));
        }
        ChangeToCacheDir();
        if (scrMedia.Exists()) scrMedia.loopPointReached += OnEnd;
        if (folderInputField.Exists())
        {
            folderInputField.text = videoFolder;
            folderInputField.onEndEdit.AddListener(FoldEndEditor);
        }
        if (videoFileInputField.Exists())
        {
            videoFileInputField.text = currentVideoName;
            videoFileInputField.onEndEdit.AddListener(FileEndEditor);
        }
        if (videoSoundMute.Exists())
        {
            if (scrMedia.Exists()) videoSoundMute.SetIsOnWithoutNotify(PromotVideoPlayer.GetMute(scrMedia));
            videoSoundMute.onValueChanged.AddListener(ChangeMuteState);
        }
    }

    protected override void OnDestroyed()
    {
        if (scrMedia.Exists()) scrMedia.loopPointReached -= OnEnd;
    }

    protected override void OnFrame()
    {
        FreshStateInfo();
        FreshMuteInfo();
    }

    public void ChangeToStreamFolder() => ScanVideoFile(Device.StreamingAssetsPath);

    public void ChangeToCacheDir() => ScanVideoFile(LogApplicationPath.CachesDir);

    public void ScanVideoFile(string folder)
    {
        videoFolder = folder;
        ScanVideoFile();
        if (folderInputField.Exists()) folderInputField.text = videoFolder;
    }

    /// <summary>Lists the files directly in the folder whose extension is accepted, and names the buttons after them.</summary>
    public void ScanVideoFile()
    {
        if (videoFolder.EndsWith('/')) videoFolder = videoFolder[..^1];
        videoFiles.Clear();
        if (videoFolder.Length > 0 && Files.FolderExists(videoFolder) && Files.List(videoFolder, out _) is { } entries)
        {
            foreach (var entry in entries.OrderBy(e => e.Name, StringComparer.Ordinal))
            {
                var dot = entry.Name.LastIndexOf('.');
                if (dot >= 0 && videoFormats.Contains(entry.Name[(dot + 1)..].ToLowerInvariant())) videoFiles.Add(entry.Name);
            }
        }
        Log.Error("ScanVideoFile: " + videoFiles.Count.ToString(CultureInfo.InvariantCulture) + " in Folder" + videoFolder + "->" + Now);
        for (var i = 0; i < buttons.Count; i++) SetButtonText(i, i < videoFiles.Count ? videoFiles[i] : "Null");
    }

    public void OnPlayVideoButtonClick(int index)
    {
        if (index < 0 || index >= videoFiles.Count) return;
        currentVideoName = videoFolder + "/" + videoFiles[index];
        if (videoFileInputField.Exists()) videoFileInputField.text = currentVideoName;
        LoadVideo();
    }

    public void FoldEndEditor(string text) => videoFolder = text;

    public void FileEndEditor(string text) => currentVideoName = text;

    public void LoadVideo()
    {
        Log.Info("LoadVideo:" + currentVideoName + " -> " + Now);
        videoPlayer?.SetVideoFilePath(currentVideoName);
    }

    public void UnLoad() => scrMedia?.Stop();

    public void Stop() => scrMedia?.Stop();

    /// <summary>Goes on from a pause; a clip that is not playing (one that ran to its end, say) starts from the beginning.</summary>
    public void Play()
    {
        if (!scrMedia.Exists()) return;
        if (!scrMedia.isPlaying && !scrMedia.isOpening) scrMedia.Stop();
        scrMedia.Play();
    }

    public void Pause() => scrMedia?.Pause();

    public void ToggleInverseLoop()
    {
        if (scrMedia.Exists()) scrMedia.isLooping = !scrMedia.isLooping;
    }

    /// <summary>The speed after the present one in the list, round again after the last; the first when the present one is not listed.</summary>
    public void NextSpeed()
    {
        if (speedList.Count == 0) return;
        var at = speedList.IndexOf(currentSpeed);
        SetSpeed(at < 0 ? speedList[0] : speedList[(at + 1) % speedList.Count]);
    }

    public void NormalSpeed() => SetSpeed(1f);

    public void SetSpeed(float speed)
    {
        currentSpeed = speed;
        if (scrMedia.Exists()) scrMedia.playbackSpeed = speed;
    }

    public void ChangeMuteState(bool flag)
    {
        Log.Error("ChangeMuteState" + Flag(flag) + " -> " + Now);
        PromotVideoPlayer.SetMute(scrMedia, flag);
        FreshMuteInfo();
    }

    public void OnEnd(VideoPlayer player)
    {
    }

    void FreshMuteInfo()
    {
        if (infoText.Exists()) infoText.text = " -> mute :" + Flag(PromotVideoPlayer.GetMute(scrMedia));
    }

    void FreshStateInfo()
    {
        if (!stateInfoText.Exists() || !scrMedia.Exists()) return;
        var texture = scrMedia.texture;
        stateInfoText.text = " ->loop " + Flag(scrMedia.isLooping)
            + " ->Szie :(" + Number(scrMedia.width) + " , " + Number(scrMedia.height) + ")"
            + " -> texture size " + (texture is null ? " null" : Number(texture.Width) + "." + Number(texture.Height))
            + " ->Speed :" + currentSpeed.ToString(CultureInfo.InvariantCulture)
            + " ->Duration :(" + scrMedia.frame.ToString(CultureInfo.InvariantCulture) + " / "
            + scrMedia.frameCount.ToString(CultureInfo.InvariantCulture) + ")"
            + " \n->State :-> isPlaying " + Flag(scrMedia.isPlaying) + "-> isPaused " + Flag(scrMedia.isPaused)
            + "-> isPrepared " + Flag(scrMedia.isPrepared);
    }

    void SetButtonText(int index, string text)
    {
        if (buttons[index].Exists() && buttons[index].SceneObject.GetComponentInChildren<Text>() is { } label) label.text = text;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Now => Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";
}
