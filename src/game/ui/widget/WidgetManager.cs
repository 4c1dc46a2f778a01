using Roadworks.Core.Util;

namespace Tandor.Widget;

/// <summary>
/// The screen's stack of menu panels (index 0 is the one in front). A widget is made from its database template on its
/// first push, parented under the screen's canvas and shown with its tween; a pop hides it and either keeps it for the
/// next push of its id (pooled) or destroys it when its hide tween ends.
/// </summary>
public sealed partial class WidgetManager : wSingleton<WidgetManager>
{
    public const string DatabasePath = "WidgetDatabase";

    /// <summary>Logs every push and pop.</summary>
    public bool debugLog;

    /// <summary>The main canvas; when none is set, the object tagged "Parent".</summary>
    public Transform? m_parent;

    /// <summary>Further canvases; a widget whose template has its own canvas scaler is added here.</summary>
    public List<CanvasSizer> additionParent = [];

    public List<Widget> m_stack = [];

    /// <summary>Every instance made and not destroyed, pooled or not, in order of creation.</summary>
    public List<Widget> m_pooledWidgets = [];

    [NotCopied]
    public WidgetDatabase? m_database;

    public WidgetDatabase? Database => m_database ??= Engine.Current.Templates.LoadAsset<WidgetDatabase>(DatabasePath);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!m_parent.Exists()) m_parent = Objects.FindWithTag("Parent")?.Transform;
        if (!m_parent.Exists())
        {
            Log.Error("<color=red>Create new tag Parent & assign it to Canvas(parent):</color>");
            return;
        }
        if (m_stack.Count > 0) Log.Error("m_stack is dirty while <color=red>Create new m_stack:</color> -> " + Clock.Time);
        m_stack = [];
    }

    public int nowStackSize => m_stack.Count;

    /// <summary>The last extra canvas that is active, else the main canvas; destroyed canvases are dropped first.</summary>
    public Transform? TopAvailableParent
    {
        get
        {
            additionParent.RemoveAll(c => !c.Exists());
            for (var i = additionParent.Count - 1; i >= 0; i--)
                if (additionParent[i].SceneObject.ActiveInHierarchy) return additionParent[i].Transform;
            return m_parent;
        }
    }

    public void ClearNullItems()
    {
        m_stack.RemoveAll(w => !w.Exists());
        m_pooledWidgets.RemoveAll(w => !w.Exists());
    }

    public Widget? GetWidget(WidgetName name) => m_stack.Find(w => w.Exists() && w.Id == name);

    public Widget? GetWidget(int index) => index >= 0 && index < m_stack.Count ? m_stack[index] : null;

    public Widget? GetTopWidget() => GetWidget(0);

    /// <summary>Whether the widget in front has that id, or is a tab container showing that tab.</summary>
    public bool CheckTopWidget(WidgetName id)
    {
        if (GetTopWidget() is not { } top || !top.Exists()) return false;
        if (top.Id == id) return true;
        return top is CompositieWidget { currentElement: { tabWidget: { } page } current } && page.Exists() && current.id == id;
    }

    public bool CheckWidget(WidgetName id) => m_stack.Exists(w => w.Exists() && w.Id == id);

    public Widget? GetPooledWidget(WidgetName name) => m_pooledWidgets.Find(w => w.Exists() && w.Id == name);

    public WidgetData? GetWidgetData(WidgetName id)
    {
        if (Database is not { } database)
        {
            Log.Error("Didn't Find Target Widget prefab :" + id);
            return null;
        }
        return database.GetDatabase().Find(d => d.Id == id);
    }

    /// <summary>Builds the id's template ahead of its first push.</summary>
    public void ResourceLoad(WidgetName id)
    {
        if (GetWidgetData(id) is { } data) Engine.Current.Templates.Load(data.perfabPath);
    }

    public void UpdateWidget(WidgetName name) => GetWidget(name)?.UpdateWidget();

    /// <summary>Destroys every instance made, and empties the stack.</summary>
    public void UnWindStack()
    {
        foreach (var w in m_pooledWidgets)
            if (w.Exists()) w.DestroyWidget();
        m_pooledWidgets.Clear();
        m_stack.Clear();
    }
}
