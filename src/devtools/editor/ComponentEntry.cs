using System.Reflection;

namespace Roadworks.DevTools.Editor;

/// <summary>
/// A component as the panel lists it: its fields in declared order (base class first), the operations a designer runs
/// on it (each method marked <see cref="InspectorCommandAttribute"/>) and its editor reset, a public <c>Reset()</c>.
/// </summary>
public sealed class ComponentEntry
{
    // Fields with these prefixes only open and close a group of the fields between them.
    const string GroupStart = "FoldFlag_BeginFlag_";
    const string GroupEnd = "FoldFlag_EndFlag_";

    readonly MethodInfo? reset;

    public ComponentEntry(Component component)
    {
        Component = component;
        Title = component.GetType().Name;
        var fields = new List<FieldEntry>();
        var groups = new List<string>();
        if (component is Transform t)
        {
            fields.Add(FieldEntry.Of("position", () => t.LocalPosition, v => t.LocalPosition = v));
            fields.Add(FieldEntry.Of("rotation", () => t.LocalEulerAngles, v => t.LocalEulerAngles = v));
            fields.Add(FieldEntry.Of("scale", () => t.LocalScale, v => t.LocalScale = v));
            groups.AddRange(["", "", ""]);
        }
        else
        {
            fields.Add(FieldEntry.Of("enabled", () => component.Enabled, v => component.Enabled = v));
            groups.Add("");
        }
        // A rectangle's anchors, pivot and size are fields of its own, shown after the pose of every transform.
        var group = "";
        foreach (var field in FieldsOf(component.GetType()))
        {
            if (field.Name.StartsWith(GroupStart, StringComparison.Ordinal))
            {
                group = field.Name[GroupStart.Length..];
                continue;
            }
            if (field.Name.StartsWith(GroupEnd, StringComparison.Ordinal))
            {
                group = "";
                continue;
            }
            fields.Add(FieldEntry.Of(component, field));
            groups.Add(group);
        }
        Fields = fields;
        Groups = groups;

        // A static command acts on what the component stands for (its stored records, say), so it is offered too.
        var methods = component.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        Commands = methods
            .Where(m => m.IsDefined(typeof(InspectorCommandAttribute), true) && m.GetParameters().Length == 0)
            .OrderBy(m => m.MetadataToken)
            .Select(m => m.Name)
            .Distinct()
            .ToList();
        reset = component.GetType().GetMethod("Reset", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
    }

    public Component Component { get; }

    public string Title { get; }

    public IReadOnlyList<FieldEntry> Fields { get; }

    /// <summary>For each field, the group it is shown under; empty for none.</summary>
    public IReadOnlyList<string> Groups { get; }

    /// <summary>The names of the commands, in declared order.</summary>
    public IReadOnlyList<string> Commands { get; }

    public bool HasReset => reset is not null;

    /// <summary>What the last command or reset that ran handed back, as text; empty for none.</summary>
    public string LastResult { get; private set; } = "";

    /// <summary>Runs a command by name; a fault it throws is logged, and false returned, and the game goes on.</summary>
    public bool Run(string command)
    {
        if (!Commands.Contains(command)) return false;
        var method = Component.GetType().GetMethod(command,
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static, Type.EmptyTypes);
        return method is not null && Invoke(method);
    }

    /// <summary>Runs the editor reset; false when the component has none or it threw.</summary>
    public bool Reset() => reset is not null && Invoke(reset);

    bool Invoke(MethodInfo method)
    {
        if (Component.IsDestroyed) return false;
        try
        {
            var result = method.Invoke(method.IsStatic ? null : Component, null);
            LastResult = method.ReturnType == typeof(void) ? "" : FieldEntry.Describe(result);
            return true;
        }
        catch (TargetInvocationException e)
        {
            var inner = e.InnerException ?? e;
            Engine.Current.Log.Error($"editor: {Title}.{method.Name} on {Component.Name} failed: {inner.Message}", inner);
            return false;
        }
    }

    /// <summary>Public instance fields, base class first, each once, without those of the platform's own component base.</summary>
    static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform) && t != typeof(object); t = t.BaseType)
            chain.Push(t);
        foreach (var t in chain)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
                yield return f;
    }
}
