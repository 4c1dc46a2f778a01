/*
 * Clones a scene object with its children and components in two passes that share one map from
 * each source instance to its copy. CopyTree first builds the new objects, transforms and
 * components and records them; CopyAllFields then fills their fields through Map. The order
 * matters: a field may point to a component further down the tree, which can be re-pointed only
 * once the whole tree is in the map. Map recurses through containers and records the arrays, lists
 * and serializable objects it copies in the same map.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Roadworks.Platform.Scenes;

/// <summary>Marks a private field of a component as part of its set-up, copied with the object like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptAttribute : Attribute;

/// <summary>Marks a public field as working state that a copy starts afresh with.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Something shared by every copy that refers to it: a mesh, a material, a sound, a picture.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
}

/// <summary>
/// Copies an object's tree. Each component is made anew by its constructor, so working state starts fresh; its public
/// and kept fields are then copied, and every reference into the tree, in fields, lists, arrays, nested records and bound
/// calls, is re-pointed at the copy. Assets and references outside the tree stay shared.
/// </summary>
internal sealed class Copier
{
    /// <summary>
    /// DeclaredOnly suits the walks up the base types below: reflection omits a base class's
    /// private fields when asked for the derived type, and without the flag inherited public fields
    /// would be listed again at each level.
    /// </summary>
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();

    /// <summary>
    /// Compares by identity, so two records of equal value get separate copies, while one record
    /// reached through two fields stays one in the copy.
    /// </summary>
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject original, Scene target)
    {
        var copier = new Copier();
        var copy = copier.CopyTree(original, null, target);
        copier.CopyAllFields(original);
        return copy;
    }

    SceneObject CopyTree(SceneObject source, Transform? parent, Scene target)
    {
        var transform = (Transform)(Activator.CreateInstance(source.Transform.GetType())
                                    ?? throw new InvalidOperationException(source.Transform.GetType().Name));
        var copy = new SceneObject(source.Name, transform, source.ActiveSelf, parent is null ? target : null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (parent is not null)
        {
            transform.parent = parent;
            parent.children.Add(transform);
            copy.scene = parent.SceneObject.scene;
        }
        transform.SetLocalRaw(source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);
        map[source] = copy;
        map[source.Transform] = transform;
        foreach (var c in source.components)
        {
            // The transform was made above. Destroyed components get no map entry, so
            // CopyAllFields must skip them too, or its lookup would throw.
            if (c is Transform || c.destroyed) continue;
            var fresh = (Component)(Activator.CreateInstance(c.GetType()) ?? throw new InvalidOperationException(c.GetType().Name));
            fresh.Attach(copy);
            copy.components.Add(fresh);
            map[c] = fresh;
        }
        foreach (var child in source.Transform.children)
            if (!child.SceneObject.destroyed) CopyTree(child.SceneObject, transform, target);
        return copy;
    }

    void CopyAllFields(SceneObject source)
    {
        foreach (var c in source.components)
        {
            if (c.destroyed) continue;
            var fresh = (Component)map[c];
            foreach (var field in FieldsOf(c.GetType())) field.SetValue(fresh, Map(field.GetValue(c)));
            // The flag is a private field of Component, where FieldsOf stops, so it is carried
            // over here. The fresh component is not yet created, so the setter only stores the
            // value and runs no hook.
            if (!c.Enabled) fresh.Enabled = false;
        }
        foreach (var child in source.Transform.children)
            if (!child.SceneObject.destroyed) CopyAllFields(child.SceneObject);
    }

    /// <summary>
    /// Stopping at Component and Transform keeps the source's owner, created and started state from
    /// overwriting the copy's own.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => ComponentFields.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(Transform); k = k.BaseType)
            foreach (var f in k.GetFields(InstanceFields))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NotCopiedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                // Leaves out the backing fields of auto-properties, so such a property keeps what
                // the constructor gave it.
                if (f.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(KeptAttribute))) fields.Add(f);
            }
        return [.. fields];
    });

    /// <summary>
    /// Takes private, read-only and auto-property backing fields too, because the copies filled
    /// from this list run no constructor; a field marked NonSerialized stays at its default.
    /// </summary>
    static FieldInfo[] AllFieldsOf(Type type) => RecordFields.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(InstanceFields))
                if (!f.IsDefined(typeof(NonSerializedAttribute))) fields.Add(f);
        return [.. fields];
    });

    object? Map(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Asset or Type:
                return value;
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return MapDelegate(d);
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal) || type == typeof(Vector2) || type == typeof(Vector3) ||
            type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Matrix4x4))
            return value;

        if (map.TryGetValue(value, out var seen)) return seen;

        if (value is Array array)
        {
            var element = type.GetElementType()!;
            var copy = Array.CreateInstance(element, array.Length);
            // Recorded before its elements are mapped, so an element that leads back to this array
            // finds the copy instead of recursing without end.
            map[value] = copy;
            for (var i = 0; i < array.Length; i++) copy.SetValue(Map(array.GetValue(i)), i);
            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (var item in (IList)value) copy.Add(Map(item));
            return copy;
        }

        if (type.IsValueType)
        {
            // A struct of plain values needs no work; one that holds references is copied field by field.
            var fields = AllFieldsOf(type);
            // A struct of an int and a float is returned as it is; one of an int and a string goes
            // through the field copy below.
            if (Array.TrueForAll(fields, f => f.FieldType.IsPrimitive || f.FieldType.IsEnum)) return value;
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in fields) f.SetValue(boxed, Map(f.GetValue(value)));
            return boxed;
        }

        // The attribute must be on the class itself: a derived class without it falls through and
        // stays shared with the source.
        if (type.IsDefined(typeof(SerializableAttribute), false))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            foreach (var f in AllFieldsOf(type)) f.SetValue(copy, Map(f.GetValue(value)));
            return copy;
        }

        return value;
    }

    /// <summary>
    /// Rebinds each call whose target has a copy and keeps static calls and those on other targets.
    /// Given calls on A, B and C where only B is in the map, the result calls A, B's copy and C, in
    /// that order.
    /// </summary>
    Delegate MapDelegate(Delegate d)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var result = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target is not null && map.TryGetValue(p.Target, out var target))
            {
                result[i] = Delegate.CreateDelegate(p.GetType(), target, p.Method);
                changed = true;
            }
            else result[i] = p;
        }
        return changed ? Delegate.Combine(result)! : d;
    }
}
