/*
 * Lets drop-downs be filled and read as enumerations, and set up in groups. Enum members and other
 * values become strings, every Init here ends in the string-based Init of each drop-down, and the
 * enum getters parse Value back by name.
 */
namespace Roadworks.UI.Components;

public sealed partial class DropDownItem
{
    /// <summary>Initialises every drop-down of the array alike; missing entries are logged and passed over.</summary>
    public static void Init(List<string> targetList, string selectItem, DropDownItem?[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Exists()) items[i]!.Init(targetList, selectItem);
            else Log.Error("Init items Null Element Item At Index " + i + " -> " + Clock.RealtimeSinceStartup);
        }
    }

    /// <summary>
    /// The handler receives the drop-down that changed, so one handler can serve the whole array.
    /// </summary>
    public static void AddListener(Action<DropDownItem> call, DropDownItem?[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Exists()) items[i]!.ValueChangeEvent.AddListener(call);
            else Log.Error("AddListener items Null Element Item At Index " + i + " -> " + Clock.RealtimeSinceStartup);
        }
    }

    /// <summary>
    /// Names come in order of their unsigned values, not of declaration, and that is the order of
    /// the entries.
    /// </summary>
    public static List<string> GetEnumStringList<T>() where T : struct, Enum => [.. Enum.GetNames<T>()];

    /// <summary>
    /// A number that no member has turns into digits, which match no entry, so Value logs it and
    /// falls back to emptyValue.
    /// </summary>
    public void Init<T>(T selectItem) where T : struct, Enum => Init(GetEnumStringList<T>(), selectItem.ToString());

    public static void Init<T>(T selectItem, DropDownItem?[] items) where T : struct, Enum =>
        Init(GetEnumStringList<T>(), selectItem.ToString(), items);

    public static void Init<T>(List<T> targetList, T selectItem, DropDownItem?[] items) =>
        Init(targetList.ConvertAll(v => v?.ToString() ?? ""), selectItem?.ToString() ?? "", items);

    /// <summary>The value as a member of the enumeration; a value that names none throws.</summary>
    public T GetEnumValue<T>() where T : struct, Enum => Enum.Parse<T>(Value);

    /// <summary>
    /// On failure the target is the enumeration's zero value, which may itself be a real member, so
    /// only the returned flag tells the two apart.
    /// </summary>
    public bool TryGetEnumValue<T>(out T target) where T : struct, Enum
    {
        try
        {
            target = Enum.Parse<T>(Value);
            return true;
        }
        catch (ArgumentException e)
        {
            Log.Error("Parse Value(" + Value + ") to  EnumType(" + typeof(T).Name + ") Exception :" + e.Message);
            target = default;
            return false;
        }
    }
}
