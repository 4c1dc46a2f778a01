namespace Roadworks.Core;

/// <summary>An overlay shown on the first run only (the controls, say); its first button dismisses it.</summary>
public sealed class DisplayWidgetsControl : Component
{
    public const string DisplayKey = "Display";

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
    }

    public void OnDestroyDisplay() => Objects.Destroy(SceneObject);
}
