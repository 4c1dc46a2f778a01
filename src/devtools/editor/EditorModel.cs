namespace Roadworks.DevTools.Editor;

/// <summary>One line of the object tree: a scene's heading or an object at its depth.</summary>
public readonly record struct TreeRow(Scene scene, SceneObject? sceneObject, int depth, bool hasChildren, bool expanded)
{
    public string Label => sceneObject?.Name ?? scene.Name;
}

/// <summary>
/// What the editor's panel shows, without drawing it: the object tree of the live scenes with the branches the
/// developer opened, the chosen object and its components. Everything is read from the scenes when asked, so objects
/// made or destroyed by the game show up at once.
/// </summary>
public sealed class EditorModel(SceneDirector scenes)
{
    readonly HashSet<SceneObject> expanded = [];
    readonly HashSet<Scene> collapsedScenes = [];
    readonly List<TreeRow> rows = [];
    List<ComponentEntry> components = [];
    SceneObject? componentsOf;
    int componentCount;

    /// <summary>Objects the tree leaves out, such as the panel's own.</summary>
    public Func<SceneObject, bool> Hidden { get; set; } = _ => false;

    public SceneObject? Selected
    {
        get
        {
            if (field is { IsDestroyed: true }) field = null;
            return field;
        }
        private set;
    }

    /// <summary>The visible lines of the tree, top to bottom.</summary>
    public IReadOnlyList<TreeRow> Rows
    {
        get
        {
            rows.Clear();
            expanded.RemoveWhere(o => o.IsDestroyed);
            foreach (var scene in scenes.LiveScenes)
            {
                var roots = scene.RootObjects.Where(o => !Hidden(o)).ToList();
                if (roots.Count == 0) continue;
                var open = !collapsedScenes.Contains(scene);
                rows.Add(new TreeRow(scene, null, 0, true, open));
                if (!open) continue;
                foreach (var root in roots) AddRows(scene, root, 1);
            }
            return rows;
        }
    }

    void AddRows(Scene scene, SceneObject o, int depth)
    {
        var open = expanded.Contains(o);
        rows.Add(new TreeRow(scene, o, depth, o.Transform.ChildCount > 0, open));
        if (!open) return;
        foreach (var child in o.Transform.Children)
            if (!child.IsDestroyed && !Hidden(child.SceneObject)) AddRows(scene, child.SceneObject, depth + 1);
    }

    public bool IsExpanded(SceneObject o) => expanded.Contains(o);

    /// <summary>Opens or closes an object's branch, or a scene's list of roots.</summary>
    public void Toggle(TreeRow row)
    {
        if (row.sceneObject is { } o)
        {
            if (!expanded.Remove(o) && o.Transform.ChildCount > 0) expanded.Add(o);
        }
        else if (!collapsedScenes.Remove(row.scene)) collapsedScenes.Add(row.scene);
    }

    /// <summary>Chooses an object and opens the branches above it, so that its line is in view.</summary>
    public void Select(SceneObject? o)
    {
        Selected = o is { IsDestroyed: false } ? o : null;
        // Markers in the world draw the chosen one in their selected look.
        EditorSelection.Object = Selected;
        if (Selected is null) return;
        for (var p = Selected.Transform.Parent; p is not null; p = p.Parent) expanded.Add(p.SceneObject);
        if (Selected.Scene is { } scene) collapsedScenes.Remove(scene);
    }

    /// <summary>The chosen object's components, in their order on it; made again when it changes or gains or loses one.</summary>
    public IReadOnlyList<ComponentEntry> Components
    {
        get
        {
            var o = Selected;
            if (o != componentsOf || o is not null && o.Components.Count != componentCount)
            {
                componentsOf = o;
                componentCount = o?.Components.Count ?? 0;
                components = o is null ? [] : o.Components.Where(c => !c.IsDestroyed).Select(c => new ComponentEntry(c)).ToList();
            }
            return components;
        }
    }
}
