/*
 * Builds a bench with one button for each form of message box. Build puts a MessageBoxDemo on the
 * section's object, then walks a table of label, method name and note, binding each button to the
 * method its row names. The demo opens the box and echoes the answer.
 */
using Roadworks.Content.Screens;
using Roadworks.DevTools.Switcher;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.MessageBoxes;

/// <summary>Three buttons that open the tip, the yes/no question and the two options with cancel; each answer is echoed.</summary>
public static class MessageBoxTestScene
{
    public const string Name = "MessageBoxTest";

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("MessageBoxTestCanvas", "MESSAGE BOXES");
        var panel = DevBench.Section(root, "OPEN A BOX", 390f, 500f, 170f, 430f);
        var demo = panel.SceneObject.AddComponent<MessageBoxDemo>();
        (string label, string method, string note)[] forms =
        [
            ("TIP", nameof(MessageBoxDemo.ShowOkTip), "One button, labelled \"Get it\""),
            ("YES / NO", nameof(MessageBoxDemo.ShowYesNo), "A question with two answers"),
            ("OPTIONS", nameof(MessageBoxDemo.ShowOption), "Two choices and a cancel button"),
        ];
        // Buttons sit at -110, -218 and -326, each note 52 below its button.
        var y = -110f;
        foreach (var (label, method, note) in forms)
        {
            DevBench.Button(label, panel, new Vector2(0f, y), 320f, fontSize: 28, height: 64f).onClick.Bind(demo, method);
            // Only spaces are dropped from the name, so "YES / NO" gives "YES/NONote".
            Label(label.Replace(" ", "", StringComparison.Ordinal) + "Note", panel, Top, new Vector2(0f, y - 52f), new Vector2(420f, 28f),
                note, 18, ScreenColors.Muted.ToColor(), bold: false);
            y -= 108f;
        }
    }
}
