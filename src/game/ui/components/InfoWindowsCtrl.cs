namespace Roadworks.UI.Components;

/// <summary>
/// The info dialog: a message with OK, or Yes and No, that answers by sending a method name to a target object. At most
/// one is open; any answer closes it.
/// </summary>
public sealed class InfoWindowsCtrl : Component
{
    public const string TemplatePath = "Dialog";
    public const string notAdCheckinternet = "Please check you internet connection!";

    /// <summary>The dialog now open.</summary>
    public static InfoWindowsCtrl? sington;

    public Text? info;

    /// <summary>The dialog's panel; nothing reads it.</summary>
    public Transform? body;

    public SceneObject? messTarget;

    /// <summary>Sent to the target on OK or Yes.</summary>
    public string messFunction = "";

    /// <summary>Sent on No.</summary>
    public string noFunction = "";

    /// <summary>The screen made for the dialog when no screen had a window anchor; it goes with the dialog.</summary>
    [NotCopied]
    public SceneObject? ownScreen;

    public SceneObject? ok;
    public SceneObject? yes;
    public SceneObject? no;

    /// <summary>An extra hint line, shown on request.</summary>
    public SceneObject? buytip;

    /// <summary>Opens a new dialog at the window anchor, closing the one open before; a tip has OK only.</summary>
    public static void AddInfo(SceneObject? target, string info, string yesFunction, bool isTip, string nofunction, bool showTip)
    {
        if (sington.Exists()) sington.Close();
        sington = null;
        // A screen without a window anchor still gets its dialog, on a screen of the dialog's own over everything.
        var own = FinalPosition.GetFWindow() is null ? DialogScreen() : null;
        var anchor = FinalPosition.GetFWindow()?.Transform ?? own!.Transform;
        var copy = Engine.Current.Templates.Instantiate(TemplatePath, anchor);
        if (copy?.GetComponent<InfoWindowsCtrl>() is not { } dialog)
        {
            if (copy is not null) Objects.Destroy(copy);
            if (own is not null) Objects.Destroy(own);
            Log.Error("the template \"" + TemplatePath + "\" holds no info dialog -> " + Clock.RealtimeSinceStartup);
            return;
        }
        sington = dialog;
        dialog.ownScreen = own;
        dialog.Transform.LocalScale = Vector3.One;
        if (dialog.Transform is UiRectangle rect) rect.AnchoredPosition3D = Vector3.Zero;
        if (dialog.info.Exists()) dialog.info.text = info;
        dialog.messTarget = target;
        dialog.messFunction = yesFunction;
        dialog.noFunction = nofunction;
        Scale(dialog.ok, isTip ? 1f : 0f);
        Scale(dialog.yes, isTip ? 0f : 1f);
        Scale(dialog.no, isTip ? 0f : 1f);
        if (showTip && dialog.buytip.Exists()) dialog.buytip.SetActive(true);
    }

    /// <summary>A full-window screen laid out for 1280 x 720, as the game's screens are.</summary>
    static SceneObject DialogScreen()
    {
        var rect = new UiRectangle { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        var screen = new SceneObject("DialogScreen", rect) { Layer = 5 };
        screen.AddComponent<Canvas>(c => c.sortingOrder = 850);
        screen.AddComponent<CanvasSizer>(s => s.matchWidthOrHeight = 0.5f);
        return screen;
    }

    void Close()
    {
        Objects.Destroy(ownScreen.Exists() ? ownScreen : SceneObject);
        if (sington == this) sington = null;
    }

    static void Scale(SceneObject? button, float scale)
    {
        if (button.Exists()) button.Transform.LocalScale = new Vector3(scale);
    }

    public void OnYes() => Answer(messFunction);

    public void OnNo() => Answer(noFunction);

    void Answer(string method)
    {
        if (!string.IsNullOrEmpty(method))
        {
            if (messTarget.Exists()) messTarget.SendMessageRequired(method);
            else Log.Error("the dialog's answer " + method + " has no target -> " + Clock.RealtimeSinceStartup);
        }
        Close();
    }
}
