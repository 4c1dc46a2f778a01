using Roadworks.Core;
using Roadworks.UI.Components;

namespace Roadworks.DevTools.Widgets;

/// <summary>Opens each form of the message box and the info dialog, and logs the answers.</summary>
public sealed class BoxButtons : Component
{
    public WidgetTestLog? log;

    public void ShowTip() => MessageBox.ShowTip("The site is ready. Park the loader in the green bay.", "OK", () => Close("ok"));

    public void ShowYesNo() => MessageBox.ShowYesNoDialog("Leave the level? The time you have driven is lost.", "LEAVE",
        () => Close("yes"), "STAY", () => Close("no"));

    public void ShowOptions() => MessageBox.ShowOptions("Which machine should take the job?", "DOZER", () => Close("dozer"),
        "LOADER", () => Close("loader"), () => Close("cancel"));

    /// <summary>A question whose yes turns the box into the rating panel.</summary>
    public void ShowRate() => MessageBox.ShowYesNoDialog("Do you like driving the machines?", "YES",
        () => MessageBox.ShowRatepanel(Device.ProductName), "NO", () => Close("no"));

    public void ShowDialog() => InfoWindowsCtrl.AddInfo(SceneObject, InfoWindowsCtrl.notAdCheckinternet, nameof(OnDialogYes), false,
        nameof(OnDialogNo), true);

    public void OnDialogYes() => log?.Note("dialog: yes");

    public void OnDialogNo() => log?.Note("dialog: no");

    void Close(string answer)
    {
        log?.Note("message box: " + answer);
        MessageBox.Instance?.CloseMessageBox();
    }
}

/// <summary>Stops and starts the game's time through the time-scale keeper, so the widgets can be tried in a paused game.</summary>
public sealed class TimeSwitch : Component
{
    public void SetPaused(bool paused) => TimeManager.scale = paused ? 0f : 1f;
}
