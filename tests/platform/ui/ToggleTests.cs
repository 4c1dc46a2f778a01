/*
 * Checks that a toggle reports real changes only, whether they come from clicks or from code. One
 * test runs a sequence on a single toggle and compares what its listener heard.
 */
using System.Numerics;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class ToggleTests
{
    [Fact]
    public void Clicks_switch_it_and_every_change_but_no_repeat_is_reported_while_it_can_be_used()
    {
        using var host = Host();
        var rect = At(Canvas(), "switch", 100, 100, 120, 60);
        rect.SceneObject.AddComponent<Image>();
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        host.Frame();
        var middle = new Vector2(160, 130);

        host.Click(middle);
        host.Click(middle);
        // Two clicks left it off, so this changes nothing and must not be heard. The next call
        // does change it and gives the third entry.
        toggle.Set(false);
        toggle.Set(true);
        toggle.interactable = false;
        host.Click(middle);

        Assert.Equal([true, false, true], heard);
        Assert.True(toggle.isOn);
    }
}
