using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Roadworks.DevTools.Editor;

/// <summary>
/// One value of a component as the panel shows it: read live on every call, so it follows what the game does, and
/// written back only when the typed text parses as the field's type. A read-only field refuses every write.
/// </summary>
public sealed class FieldEntry
{
    readonly Func<object?> read;
    readonly Action<object?>? write;

    FieldEntry(string name, Type type, Func<object?> read, Action<object?>? write)
    {
        Name = name;
        Type = type;
        this.read = read;
        this.write = write;
        Kind = KindOf(type);
    }

    /// <summary>A public field of a component; fields marked <see cref="ReadOnlyAttribute"/> (and constant or init-only ones) are read-only.</summary>
    public static FieldEntry Of(Component owner, FieldInfo field)
    {
        var locked = field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(ReadOnlyAttribute), true);
        return new FieldEntry(field.Name, field.FieldType, () => field.GetValue(owner),
            locked ? null : value => field.SetValue(owner, value));
    }

    /// <summary>A value reached through code of the panel's own (a transform's pose, a component's switch).</summary>
    public static FieldEntry Of<T>(string name, Func<T> get, Action<T>? set) =>
        new(name, typeof(T), () => get(), set is null ? null : value => set((T)value!));

    public string Name { get; }

    public Type Type { get; }

    public FieldKind Kind { get; }

    public bool IsReadOnly => write is null || Kind == FieldKind.Other;

    public object? Value => read();

    /// <summary>How many numbers a vector has: 2 to 4; 0 for the other kinds.</summary>
    public int PartCount => Kind == FieldKind.Vector ? Parts(Value).Length : 0;

    /// <summary>The value as one line of text: numbers in the invariant form, references by their object's name.</summary>
    public string Text => Describe(Value);

    /// <summary>One number of a vector as text.</summary>
    public string PartText(int part) => Number(Parts(Value)[part]);

    /// <summary>The names of an enumeration's values, in declared order.</summary>
    public IReadOnlyList<string> Choices => Kind == FieldKind.Enumeration ? Enum.GetNames(Type) : [];

    /// <summary>Writes a typed text; false (and nothing written) when the field is read-only or the text does not parse.</summary>
    public bool TrySetText(string text)
    {
        if (IsReadOnly) return false;
        text = text.Trim();
        object? value;
        switch (Kind)
        {
            case FieldKind.Text:
                value = text;
                break;
            case FieldKind.Flag when bool.TryParse(text, out var flag):
                value = flag;
                break;
            case FieldKind.Number when TryNumber(Type, text, out var number):
                value = number;
                break;
            case FieldKind.Enumeration when Enum.TryParse(Type, text, ignoreCase: true, out var choice) &&
                                            Enum.IsDefined(Type, choice):
                value = choice;
                break;
            case FieldKind.Vector:
                var parts = text.Split([',', ' ', ';'], StringSplitOptions.RemoveEmptyEntries);
                var current = Parts(Value);
                if (parts.Length != current.Length) return false;
                for (var i = 0; i < parts.Length; i++)
                    if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out current[i])) return false;
                value = FromParts(Type, current);
                break;
            default:
                return false;
        }
        write!(value);
        return true;
    }

    /// <summary>Writes one number of a vector; false when the field is read-only or the text is not a finite number.</summary>
    public bool TrySetPart(int part, string text)
    {
        if (IsReadOnly || Kind != FieldKind.Vector) return false;
        var parts = Parts(Value);
        if (part < 0 || part >= parts.Length) return false;
        if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ||
            !float.IsFinite(number)) return false;
        parts[part] = number;
        write!(FromParts(Type, parts));
        return true;
    }

    /// <summary>Switches a flag; false when it is read-only or no flag.</summary>
    public bool Toggle()
    {
        if (IsReadOnly || Kind != FieldKind.Flag) return false;
        write!(!(bool)Value!);
        return true;
    }

    /// <summary>Moves an enumeration <paramref name="step"/> values on in declared order, round at either end.</summary>
    public bool StepChoice(int step)
    {
        if (IsReadOnly || Kind != FieldKind.Enumeration) return false;
        var values = Enum.GetValues(Type);
        if (values.Length == 0) return false;
        var at = Array.IndexOf(values, Value);
        var next = ((at < 0 ? 0 : at + step) % values.Length + values.Length) % values.Length;
        write!(values.GetValue(next));
        return true;
    }

    static FieldKind KindOf(Type type)
    {
        if (type == typeof(bool)) return FieldKind.Flag;
        if (type == typeof(string)) return FieldKind.Text;
        if (type.IsEnum) return FieldKind.Enumeration;
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Color))
            return FieldKind.Vector;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or
                TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Single or TypeCode.Double or TypeCode.Decimal => FieldKind.Number,
            _ => FieldKind.Other,
        };
    }

    static bool TryNumber(Type type, string text, out object? value)
    {
        value = null;
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            if (!double.TryParse(text, NumberStyles.Float, culture, out var real) || !double.IsFinite(real)) return false;
            if (type == typeof(float) && !float.IsFinite((float)real)) return false;
            value = type == typeof(decimal) ? (decimal)real : Convert.ChangeType(real, type, culture);
            return true;
        }
        // Integers take no fraction and no value outside their type's range, rather than a silent wrap.
        if (!decimal.TryParse(text, NumberStyles.Integer, culture, out var whole)) return false;
        try
        {
            value = Convert.ChangeType(whole, type, culture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    static float[] Parts(object? v) => v switch
    {
        Vector2 a => [a.X, a.Y],
        Vector3 a => [a.X, a.Y, a.Z],
        Vector4 a => [a.X, a.Y, a.Z, a.W],
        Color c => [c.r, c.g, c.b, c.a],
        _ => [],
    };

    static object FromParts(Type type, float[] p) =>
        type == typeof(Vector2) ? new Vector2(p[0], p[1])
        : type == typeof(Vector3) ? new Vector3(p[0], p[1], p[2])
        : type == typeof(Vector4) ? new Vector4(p[0], p[1], p[2], p[3])
        : new Color(p[0], p[1], p[2], p[3]);

    static string Number(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Any value as the panel writes it.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "none",
        string s => s,
        bool b => b ? "true" : "false",
        float f => f.ToString("0.####", CultureInfo.InvariantCulture),
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        IFormattable n when value.GetType().IsPrimitive || value is decimal => n.ToString(null, CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        Vector2 or Vector3 or Vector4 or Color => string.Join(", ", Parts(value).Select(Number)),
        IMayBeDestroyed gone when gone.IsDestroyed => "missing",
        Component c => $"{c.Name} ({c.GetType().Name})",
        SceneObject o => o.Name,
        Delegate d => d.Method.Name,
        IDictionary map => $"{map.Count} entries",
        ICollection list => $"{list.Count} × {ElementName(value.GetType())}",
        _ => value.GetType().Name,
    };

    static string ElementName(Type type) =>
        (type.IsArray ? type.GetElementType() : type.GetGenericArguments().FirstOrDefault())?.Name ?? "item";
}
