namespace Roadworks.Core;

/// <summary>
/// An overlay shown on the first run only (the controls, say); its first button dismisses it. While one stands the
/// level's countdown waits, so that reading it costs the player no time.
/// </summary>
public sealed class DisplayWidgetsControl : Component
{
    public const string DisplayKey = "Display";

    static DisplayWidgetsControl? showing;

    /// <summary>True while a first-run overlay is up and has not been dismissed.</summary>
    public static bool IsShowing => showing.Alive() is not null;

    public SceneObject?[] widgets = [];
    public Button?[] buttons = [];
    public float time = 0.5f;

    protected override void OnEnabled()
    {
        if (buttons.Length > 0) buttons[0]?.onClick.AddListener(OnDestroyDisplay);
    }

    protected override void OnDisabled()
    {
        if (buttons.Length > 0) buttons[0]?.onClick.RemoveListener(OnDestroyDisplay);
    }

    protected override void OnStart()
    {
        if (Preferences.GetInt(DisplayKey, 0) == 1)
        {
            OnDestroyDisplay();
            return;
        }
        Preferences.SetInt(DisplayKey, 1);
        showing = this;
    }

    public void OnDestroyDisplay()
    {
        if (showing == this) showing = null;
        Objects.Destroy(SceneObject);
    }
}
