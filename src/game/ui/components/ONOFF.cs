namespace Roadworks.UI.Components;

/// <summary>Shows one of two images by the state of the toggle on its object: <see cref="on"/> while it is on.</summary>
public sealed class ONOFF : Component
{
    public Image? on;
    public Image? off;

    [NotCopied]
    public Toggle? toggle;

    protected override void OnStart() => toggle = GetComponent<Toggle>();

    protected override void OnFrame()
    {
        if (!toggle.Exists()) return;
        if (on.Exists()) on.Enabled = toggle.isOn;
        if (off.Exists()) off.Enabled = !toggle.isOn;
    }
}
