/*
 * Drives toggles and a text field through a headless host, with queued input and no window, and
 * checks what the user would see. Each test makes its host first, then the scene, and runs one
 * frame before the first click so that the layout is in place. Switch and Field build the controls
 * and also attach the images that clicks land on. Listeners collect what the controls report, so
 * the tests check the events as well as the final state.
 */
using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Input;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class ControlTests
{
    /// <summary>
    /// The mark fills the box but takes no raycast, so clicks land on the box's own image. The
    /// toggle starts off through SetIsOnWithoutNotify, so setup adds nothing to a listener's
    /// record.
    /// </summary>
    static Toggle Switch(Transform parent, float x, ToggleGroup? group = null)
    {
        var rect = At(parent, "Switch", x, 0, 50, 50);
        rect.SceneObject.AddComponent<Image>();
        var check = Rect(rect, "Check", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var mark = check.SceneObject.AddComponent<Image>();
        mark.raycastTarget = false;
        return rect.SceneObject.AddComponent<Toggle>(t =>
        {
            t.graphic = mark;
            t.group = group;
            t.SetIsOnWithoutNotify(false);
        });
    }

    [Fact]
    public void A_click_flips_a_toggle_and_in_a_group_only_one_stays_on()
    {
        using var host = Host();
        var canvas = Canvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = Switch(canvas, 0, group);
        var b = Switch(canvas, 100, group);
        var told = new List<bool>();
        a.onValueChanged.AddListener(told.Add);
        host.Frame();

        host.Click(new Vector2(25, 25));
        Assert.True(a.isOn);
        Assert.True(a.graphic!.Enabled);
        host.Click(new Vector2(125, 25));
        Assert.Equal((false, true), (a.isOn, b.isOn));
        Assert.False(a.graphic.Enabled);
        // A second click on the toggle that is on leaves it on. The first toggle hears nothing
        // from it, so its record stays at true, then false.
        host.Click(new Vector2(125, 25));
        Assert.True(b.isOn);
        Assert.Equal([true, false], told);
    }

    static (TextField field, List<string> ended) Field(HeadlessHost host)
    {
        var canvas = Canvas();
        var rect = At(canvas, "Field", 100, 100, 300, 50);
        rect.SceneObject.AddComponent<Image>();
        var text = Rect(rect, "Text", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, 0))
            .SceneObject.AddComponent<Text>(t => t.raycastTarget = false);
        var field = rect.SceneObject.AddComponent<TextField>(f =>
        {
            f.textComponent = text;
            f.characterLimit = 12;
        });
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        At(canvas, "Elsewhere", 600, 100, 100, 100).SceneObject.AddComponent<Image>();
        host.Frame();
        // The field spans x 100 to 400 and y 100 to 150, so this click falls inside it near the
        // right end and gives it focus.
        host.Click(new Vector2(390, 125));
        return (field, ended);
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_with_the_editing_keys_a_paste_and_the_length_limit()
    {
        using var host = Host();
        var (field, ended) = Field(host);
        Assert.True(field.IsFocused);

        host.Engine.Input.QueueText("Roller");
        host.Frame();
        host.Press(Key.Backspace);
        host.Frame();
        host.Release(Key.Backspace);
        host.Press(Key.Home);
        host.Frame();
        host.Release(Key.Home);
        host.Engine.Input.ClipboardReader = () => "Big\nrol";
        host.Press(Key.LeftControl);
        host.Press(Key.V);
        // The letter arrives as text together with the shortcut and must not be typed. "Rolle" has
        // 5 characters, so the 7 of "Big rol", its line break turned into a space, reach the limit
        // of 12 exactly and leave the caret at 7.
        host.Engine.Input.QueueText("v");
        host.Frame();
        Assert.Equal("Big rolRolle", field.text);
        Assert.Equal(7, field.CaretPosition);

        host.Release(Key.V);
        host.Release(Key.LeftControl);
        host.Engine.Input.QueueText("xyz");
        host.Frame();
        Assert.Equal("Big rolRolle", field.text);
        host.Press(Key.Return);
        host.Frame();
        Assert.False(field.IsFocused);
        Assert.Equal(["Big rolRolle"], ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_typing_then_goes_nowhere()
    {
        using var host = Host();
        var (field, ended) = Field(host);
        host.Engine.Input.QueueText("Tipper");
        host.Frame();

        host.Click(new Vector2(650, 150));
        host.Engine.Input.QueueText("!");
        host.Frame();
        Assert.Equal("Tipper", field.text);
        Assert.Equal(["Tipper"], ended);
    }
}
