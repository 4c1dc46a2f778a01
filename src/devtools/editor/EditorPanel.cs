namespace Roadworks.DevTools.Editor;

/// <summary>
/// The editor's panel down the right side of the window, for developers who start the game with --editor: the object
/// tree of the live scenes above, the chosen object's components below, with their fields, commands and reset. It
/// stands beside the game rather than over it: the game's screen narrows to the rest of the window, so no control of
/// the game is hidden; its tab folds it away to give the game the whole window back. A click in the world chooses the
/// object under the pointer. Nothing it changes is saved.
/// </summary>
public sealed partial class EditorPanel : Component
{
    static readonly Color Charcoal = Color.Hex("#232832");
    static readonly Color Band = Color.Hex("#2C323EF5");
    static readonly Color Yellow = Color.Hex("#FFB81C");
    static readonly Color Green = Color.Hex("#35D07F");
    static readonly Color Red = Color.Hex("#E5484D");
    static readonly Color Dim = Color.Hex("#9AA3B2");
    static readonly Color Ink = Color.Hex("#1B1F27");
    static readonly Color Clear = new(0, 0, 0, 0);

    EditorModel? model;
    bool folded;
    float scale = 1f;
    string status = "";
    Color statusColor = Dim;

    /// <summary>Where the last pass drew each object's line of the tree, from the top left; for tests and tools.</summary>
    public Dictionary<SceneObject, UiRect> RowRects { get; } = [];

    /// <summary>
    /// Where the last pass drew each button: a component's fold band by its type's name, its commands by
    /// "Component.Command" and its reset by "Component.Reset".
    /// </summary>
    public Dictionary<string, UiRect> ButtonRects { get; } = [];

    /// <summary>Where the last pass drew each field's value, by "Component.field".</summary>
    public Dictionary<string, UiRect> FieldRects { get; } = [];

    public EditorModel Model => model ??= new EditorModel(Engine.Current.Scenes) { Hidden = o => o.GetComponent<EditorPanel>() is not null };

    /// <summary>Puts the panel on an object that outlives every scene load.</summary>
    public static EditorPanel Install(Engine engine)
    {
        var holder = new SceneObject("Editor");
        engine.Scenes.KeepAcrossLoads(holder);
        return holder.AddComponent<EditorPanel>();
    }

    protected override void OnFrame()
    {
        if (!folded) PickInWorld();
    }

    protected override void OnInterface()
    {
        scale = MathF.Max(1f, Engine.Current.Ui.DisplayScale);
        RowRects.Clear();
        ButtonRects.Clear();
        FieldRects.Clear();
        var oldSize = Gui.FontSize;
        var oldColor = Gui.TextColor;
        Gui.FontSize = 14;
        Gui.TextColor = Color.White;
        try
        {
            var device = Engine.Current.Device;
            var window = Screen.Width + device.SideStripWidth;
            device.SideStripWidth = folded ? 0 : PanelWidth(window);
            if (folded)
            {
                if (Gui.Button(new UiRect(Screen.Width - 30 * scale, 8 * scale, 26 * scale, 44 * scale), "«", Charcoal, Yellow))
                    folded = false;
                return;
            }
            // The game's screen ends where the panel begins: the host takes the strip off the width it reports.
            var x = (float)Screen.Width;
            var width = (float)device.SideStripWidth;
            Gui.Fill(new UiRect(x, 0, width, Screen.Height), Charcoal);
            var pad = 8 * scale;
            var top = Header(x + pad, pad, width - 2 * pad);
            var bottom = Screen.Height - pad - Line;
            var treeHeight = MathF.Round((bottom - top) * 0.42f);
            Tree(new UiRect(x + pad, top, width - 2 * pad, treeHeight));
            var inspectorTop = top + treeHeight + pad;
            Inspector(new UiRect(x + pad, inspectorTop, width - 2 * pad, bottom - inspectorTop - pad * 0.5f));
            Gui.Label(new UiRect(x + pad, bottom, width - 2 * pad, Line), status, statusColor);
        }
        finally
        {
            Gui.FontSize = oldSize;
            Gui.TextColor = oldColor;
        }
    }

    /// <summary>Two fifths of the window at most, so that the game keeps most of a small one.</summary>
    int PanelWidth(int window) => (int)MathF.Round(MathF.Min(360 * scale, window * 0.4f));

    float Line => MathF.Round(24 * scale);

    float Header(float x, float y, float width)
    {
        var h = Line + 4 * scale;
        Gui.Fill(new UiRect(x, y, width, h), Band);
        // The hazard stripe of the game's kit, small, so the panel reads as one of its screens.
        Gui.Fill(new UiRect(x, y, 6 * scale, h), Yellow);
        Gui.Label(new UiRect(x + 10 * scale, y, width - 50 * scale, h), "EDITOR", Yellow, TextAlign.Left, bold: true);
        var scene = Engine.Current.Scenes.ActiveName;
        Gui.Label(new UiRect(x + 80 * scale, y, width - 120 * scale, h), scene, Dim, TextAlign.Right);
        if (Gui.Button(new UiRect(x + width - 32 * scale, y + 2 * scale, 28 * scale, h - 4 * scale), "»", Clear, Yellow))
            folded = true;
        return y + h + 6 * scale;
    }

    void Say(string text, Color color)
    {
        status = text;
        statusColor = color;
    }

    /// <summary>A press in the world, away from any interface, chooses what the main camera sees under it.</summary>
    void PickInWorld()
    {
        var input = Engine.Current.Input;
        if (!input.GetMouseButtonDown(0) || Engine.Current.Ui.IsPointerOverInterface()) return;
        // The game's driving camera carries no main-camera tag, so the world view drawn last stands in for it.
        var camera = Camera.Main ?? Camera.AllEnabled.LastOrDefault(c => !c.orthographic);
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(input.MousePosition), out var hit, 2000f)) return;
        // A body is what a designer means by the thing they clicked: the vehicle, not one of its colliders.
        var chosen = hit.PhysicsBody?.SceneObject ?? hit.SceneObject;
        Model.Select(chosen);
        treeScrollToSelection = true;
        Say($"picked {chosen.Name}", Dim);
    }
}
