using System.Numerics;

namespace Roadworks.Platform.Scenes;

/// <summary>Making, finding and destroying objects in the running scenes.</summary>
public static class Objects
{
    /// <summary>Copies an object with its tree into the scene being built, or the active scene, or under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var engine = Engine.Current;
        var target = parent?.SceneObject.Scene ?? engine.Scenes.ConstructionTarget;
        var copy = Copier.Copy(original, parent is null ? target : engine.Scenes.TemplateHolder);
        if (parent is not null)
        {
            copy.Transform.parent = null;
            copy.Reparent(parent, false);
        }
        engine.Lifecycle.OrderChanged();
        engine.Lifecycle.Activate(copy);
        return copy;
    }

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(original, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Copies a component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var index = original.SceneObject.components.IndexOf(original);
        var copy = Instantiate(original.SceneObject, parent);
        return (T)copy.components[index];
    }

    /// <summary>Destroys an object with its tree; it counts as absent at once and is removed at the end of the frame.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target.Exists()) Engine.Current.Lifecycle.Destroy(target, delay);
    }

    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform) Destroy(target.SceneObject);
        else Engine.Current.Lifecycle.Destroy(target);
    }

    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is not null && target.Scene is not null) Engine.Current.Lifecycle.DestroyNow(target);
    }

    public static void KeepAcrossLoads(SceneObject target) => Engine.Current.Scenes.KeepAcrossLoads(target);

    /// <summary>Every object of the running scenes, in hierarchy order.</summary>
    public static IEnumerable<SceneObject> All(bool includeInactive = false)
    {
        foreach (var scene in Engine.Current.Scenes.LiveScenes)
            foreach (var root in scene.RootTransforms.ToArray())
                foreach (var o in Down(root.SceneObject, includeInactive))
                    yield return o;
    }

    static IEnumerable<SceneObject> Down(SceneObject o, bool includeInactive)
    {
        if (o.IsDestroyed || (!includeInactive && !o.ActiveSelf)) yield break;
        yield return o;
        foreach (var child in o.Transform.children.ToArray())
            foreach (var d in Down(child.SceneObject, includeInactive))
                yield return d;
    }

    /// <summary>The first component of that type in the running scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // The engine's hierarchy-ordered list of components is kept between changes, so a search walks no tree and
        // makes no garbage; the renderer asks for every camera each frame.
        foreach (var c in Engine.Current.Lifecycle.OfType(typeof(T)))
            if (c is T match && Counts(c, includeInactive) && (includeInactive || c.Enabled || c is Transform)) return match;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in Engine.Current.Lifecycle.OfType(typeof(T)))
            if (c is T match && Counts(c, includeInactive)) list.Add(match);
        return list;
    }

    static bool Counts(Component c, bool includeInactive) =>
        !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy);

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var root = All().FirstOrDefault(o => o.Transform.parent is null && o.Name == name[..slash]);
            return root?.Transform.Find(name[(slash + 1)..])?.SceneObject;
        }
        return All().FirstOrDefault(o => o.Name == name);
    }

    public static SceneObject? FindWithTag(string tag) => All().FirstOrDefault(o => o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => All().Where(o => o.Tag == tag).ToList();
}
