using Roadworks.UI.Components;

namespace Roadworks.DevTools.Widgets;

/// <summary>Writes what the player did with the test scene's components into its log, each kind of event in a colour.</summary>
public sealed class WidgetTestLog : Component
{
    public ScrollableText? log;

    /// <summary>The log's window, kept at its newest line.</summary>
    public ScrollView? view;

    int followFrames;

    static readonly Color Yellow = Color.Hex("#FFB81C");
    static readonly Color Green = Color.Hex("#35D07F");
    static readonly Color Red = Color.Hex("#E5484D");

    public void Clicked(string what) => Write("clicked " + what, Color.White);

    public void Note(string what) => Write(what, Yellow);

    public void Picked(DropDownItem dropDown) => Write(dropDown.Name + ": " + dropDown.Value, Green);

    public void MoreRequested() => Write("the list asks for more", Red);

    public void Typed(string text) => Write("name: " + text, Green);

    void Write(string line, Color colour)
    {
        log?.Append(line, colour);
        // The text grows at the next layout, so the window follows for a couple of frames.
        followFrames = 2;
    }

    protected override void OnLateFrame()
    {
        if (followFrames <= 0 || !view.Exists()) return;
        followFrames--;
        view.verticalNormalizedPosition = 0f;
    }
}
