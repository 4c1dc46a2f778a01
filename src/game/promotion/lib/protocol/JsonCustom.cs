/*
 * Converts by reflection over public fields, guided by each field's declared type. ToJson goes
 * through WriteObject and WriteValue, which call each other for nested records and lists; ToObject
 * takes the mirror path through ReadObject and ReadValue. The ImporterFunc helpers accept text
 * where a bool, a double or a resource type is due. Any other mismatch throws, and ToObject turns
 * that into a log entry, a null result and a false flag for the whole answer, never a half-filled
 * record.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Lumeno;

/// <summary>
/// Turns the protocol's records into request bodies and answers into records. Keys are the field names, in field order
/// with a base record's fields first, so a body's text is the same on every run; that text is what gets signed.
/// </summary>
public static class JsonCustom
{
    static bool needRegisterCustomImporter = true;

    public static string ToJson(object record)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because disposing flushes its pending
        // bytes; without that the text could come out cut short or empty.
        using (var writer = new Utf8JsonWriter(buffer)) WriteObject(writer, record);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static T? ToObject<T>(string json) where T : class, new() => ToObject<T>(json, out _);

    /// <summary>
    /// Null or empty text fails to parse like any malformed text, giving null and a false flag.
    /// Only running out of memory escapes to the caller.
    /// </summary>
    public static T? ToObject<T>(string json, out bool successFlag) where T : class, new()
    {
        RegisterCustomImporter();
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            // Set early because the out value must be assigned before returning; if ReadObject
            // then throws, the catch sets it back to false.
            successFlag = true;
            return (T)ReadObject(document.RootElement, typeof(T));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PromotDebug.LogError("JsonTo " + typeof(T).FullName + " Error:" + PromotDebug.Excerpt(json) + " -> Exception:" + PromotDebug.Excerpt(e.Message));
            successFlag = false;
            return null;
        }
    }

    static void RegisterCustomImporter()
    {
        if (!needRegisterCustomImporter) return;
        needRegisterCustomImporter = false;
    }

    public static List<string> EnumIntToString(IEnumerable<PromotResourceType>? types)
    {
        var list = new List<string>();
        PromotRequestBodyResourceType.SetResourceTypesJson(list, types);
        return list;
    }

    /// <summary>Public instance fields, base record's first, each in declared order.</summary>
    static IEnumerable<FieldInfo> Fields(Type type)
    {
        // The walk goes from the record's type up to its base, and the stack hands the types back
        // in reverse, so base fields come first. DeclaredOnly keeps inherited fields from
        // appearing twice, and sorting by metadata token fixes an order that reflection does not
        // promise.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        foreach (var t in chain)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
                yield return f;
    }

    static void WriteObject(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var field in Fields(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(record));
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// A null string is written as empty text and a null list as [], while a null record becomes
    /// null. A field of another simple type, such as long, needs its own branch here and in
    /// ReadValue, or it is handled as a record.
    /// </summary>
    static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        if (type == typeof(string)) writer.WriteStringValue((string?)value ?? "");
        else if (type == typeof(bool)) writer.WriteBooleanValue((bool)value!);
        else if (type.IsEnum) writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
        else if (type == typeof(int)) writer.WriteNumberValue((int)value!);
        else if (type == typeof(double)) writer.WriteNumberValue((double)value!);
        else if (type == typeof(float)) writer.WriteNumberValue((float)value!);
        else if (ListItemType(type) is { } item)
        {
            writer.WriteStartArray();
            if (value is IEnumerable list)
                foreach (var element in list)
                    WriteValue(writer, item, element);
            writer.WriteEndArray();
        }
        else if (value is null) writer.WriteNullValue();
        else WriteObject(writer, value);
    }

    /// <summary>
    /// Matches List&lt;T&gt; exactly; arrays and list interfaces give null and are not treated as
    /// lists.
    /// </summary>
    static Type? ListItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>
    /// Names match by exact case. Unknown properties are skipped, fields absent from the JSON keep
    /// the values the constructor gave them, and a repeated property leaves its last value. Record
    /// types need a parameterless constructor.
    /// </summary>
    static object ReadObject(JsonElement element, Type type)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"expected an object for {type.Name}, found {element.ValueKind}");
        var record = Activator.CreateInstance(type)!;
        var fields = Fields(type).ToDictionary(f => f.Name, StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
            if (fields.TryGetValue(property.Name, out var field))
                field.SetValue(record, ReadValue(property.Value, field.FieldType));
        return record;
    }

    /// <summary>A JSON null reads as an empty text, or as no list (which the answer's null fix replaces) or no record.</summary>
    static object? ReadValue(JsonElement element, Type type)
    {
        // Value types fall back to their default, so a null int reads as 0 and a null bool as
        // false.
        if (element.ValueKind == JsonValueKind.Null) return type == typeof(string) ? "" : type.IsValueType ? Activator.CreateInstance(type) : null;
        // A value that is not a string keeps its raw JSON text: the number 12 becomes "12".
        if (type == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : element.GetRawText();
        if (type == typeof(bool)) return ImporterFunc_Bool(element);
        if (type == typeof(double)) return element.ValueKind == JsonValueKind.String ? ImporterFunc_Float(element.GetString()) : element.GetDouble();
        // No text is accepted here: "5" in quotes, a fraction or a number beyond the int range
        // throws and fails the whole answer.
        if (type == typeof(int)) return element.GetInt32();
        if (type == typeof(PromotResourceType))
            return element.ValueKind == JsonValueKind.String ? ImporterFunc_PromotResourceType(element.GetString()) : ImporterFunc_PromotResourceType(element.GetInt32());
        if (ListItemType(type) is { } item)
        {
            if (element.ValueKind != JsonValueKind.Array) throw new FormatException($"expected a list, found {element.ValueKind}");
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var entry in element.EnumerateArray()) list.Add(ReadValue(entry, item));
            return list;
        }
        return ReadObject(element, type);
    }

    static bool ImporterFunc_Bool(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => ImporterFunc_Bool(element.GetInt32()),
        JsonValueKind.String => ImporterFunc_Bool(element.GetString()),
        _ => throw new FormatException($"expected a bool, found {element.ValueKind}"),
    };

    /// <summary>
    /// Only 1 is true; 0, 2 and -1 all read as false.
    /// </summary>
    public static bool ImporterFunc_Bool(int value) => value == 1;

    /// <summary>
    /// Quote marks are stripped first. "1" gives true, empty text gives false without a log entry,
    /// and text that is not an integer is logged and gives false.
    /// </summary>
    public static bool ImporterFunc_Bool(string? text)
    {
        var bare = (text ?? "").Replace("\"", "", StringComparison.Ordinal);
        if (bare.Length == 0) return false;
        if (int.TryParse(bare, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v == 1;
        PromotDebug.LogError(string.Format(CultureInfo.InvariantCulture, "String ({0}) To Bool, Except:{1}", text, "not an integer"));
        return false;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read as 1.5 on any device. "1,5" does not parse, so it is
    /// logged and gives 0, while empty text gives 0 silently.
    /// </summary>
    public static double ImporterFunc_Float(string? text)
    {
        var bare = (text ?? "").Replace("\"", "", StringComparison.Ordinal);
        if (bare.Length == 0) return 0;
        if (double.TryParse(bare, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        PromotDebug.LogError(string.Format(CultureInfo.InvariantCulture, "String ({0}) To double, Except:{1}", text, "not a number"));
        return 0;
    }

    /// <summary>
    /// Text is forgiving where a bare number is not: "3" gives FullScreenHouseAd, while "9" is
    /// undefined, so it is logged and becomes Icon. The number 9 without quotes skips this catch
    /// and fails the whole answer.
    /// </summary>
    public static PromotResourceType ImporterFunc_PromotResourceType(string? text)
    {
        var bare = (text ?? "").Replace("\"", "", StringComparison.Ordinal);
        if (bare.Length == 0) return PromotResourceType.Icon;
        try
        {
            return ImporterFunc_PromotResourceType(int.Parse(bare, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PromotDebug.LogError(string.Format(CultureInfo.InvariantCulture, "String ({0}) To PromotResourceType, Except:{1}", text, e.Message));
            return PromotResourceType.Icon;
        }
    }

    /// <summary>
    /// The check is needed because a plain cast would accept any int and let an undefined kind into
    /// the records.
    /// </summary>
    public static PromotResourceType ImporterFunc_PromotResourceType(int value) =>
        Enum.IsDefined(typeof(PromotResourceType), value)
            ? (PromotResourceType)value
            : throw new FormatException("Error value " + value.ToString(CultureInfo.InvariantCulture) + " for PromotResourceType type");
}
