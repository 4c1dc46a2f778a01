using Tandor.Widget;

/// <summary>One entry of the widget database: where a widget's template is, and how the stack treats it.</summary>
[Serializable]
public sealed class WidgetData
{
    public WidgetName Id;
    public string perfabPath = "";

    /// <summary>The instance survives a pop and serves the next push of its id.</summary>
    public bool PoolOnLoad;

    public bool dialogWidget;
}

/// <summary>The list of widgets that a screen's stack can push, loaded from the asset "WidgetDatabase".</summary>
public sealed class WidgetDatabase : Asset
{
    public List<WidgetData>? database;

    public List<WidgetData> GetDatabase() => database ??= [];

    public void Add(WidgetData data) => GetDatabase().Add(data);

    public void Remove(WidgetData data) => GetDatabase().Remove(data);

    public void RemoveAt(int index) => GetDatabase().RemoveAt(index);

    public int COUNT => GetDatabase().Count;

    public WidgetData GameUI(int index) => GetDatabase()[index];

    /// <summary>Sorts the entries by the names of their ids.</summary>
    public void SortAlphabeticallyAtoZ() =>
        GetDatabase().Sort((a, b) => string.Compare(a.Id.ToString(), b.Id.ToString(), StringComparison.InvariantCulture));
}
