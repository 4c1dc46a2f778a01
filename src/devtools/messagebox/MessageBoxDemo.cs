using Roadworks.UI.Components;

namespace Roadworks.DevTools.MessageBoxes;

/// <summary>
/// Opens the three forms of the message box with fixed texts and echoes every answer back in the same box, as a tip
/// whose button does nothing, so the echo stays until another form fills the box again.
/// </summary>
public sealed class MessageBoxDemo : Component
{
    const string Ok = "Get it";

    public void ShowOkTip() => MessageBox.ShowTip("this is a tip!", Ok, () => ShowMessage("You click Ok"));

    public void ShowYesNo() => MessageBox.ShowYesNoDialog("Do you want to have a test!", "Yes", () => ShowMessage("You click Yes"),
        "No", () => ShowMessage("You click No"));

    public void ShowOption() => MessageBox.ShowOptions("Which one would you choose?", "Die", () => ShowMessage("You choose Die"),
        "Live", () => ShowMessage("You choose Live"), () => ShowMessage("You just give up!"));

    public void ShowMessage(string text) => MessageBox.ShowTip(text, Ok, null);
}
