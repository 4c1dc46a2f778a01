namespace Roadworks.Core;

/// <summary>
/// The unlock panel. Its static helpers are the game's common way to show, hide and enable things: each changes a
/// state only when it differs from the wanted one, and skips what is absent.
/// </summary>
public partial class UnlockTypePanel : Ads.SDKComponent
{
    /// <summary>Sets the object's own active flag when it exists and the flag differs.</summary>
    public static void ToggleOjectActive(SceneObject? obj, bool flag)
    {
        if (obj.Exists() && obj.ActiveSelf != flag) obj.SetActive(flag);
    }

    public static void ToggleOjectActive(IEnumerable<SceneObject?>? objs, bool flag)
    {
        if (objs is null) return;
        foreach (var obj in objs) ToggleOjectActive(obj, flag);
    }

    public static void ToggleOjectActive(bool flag, params SceneObject?[] objs) => ToggleOjectActive(objs, flag);

    /// <summary>The same on the component's object.</summary>
    public static void ToggleOjectActive<T>(T? component, bool flag) where T : Component
    {
        if (component.Exists()) ToggleOjectActive(component.SceneObject, flag);
    }

    public static void ToggleOjectActive<T>(IEnumerable<T?>? components, bool flag) where T : Component
    {
        if (components is null) return;
        foreach (var component in components) ToggleOjectActive(component, flag);
    }

    public static void ToggleOjectActive<T>(bool flag, params T?[] components) where T : Component =>
        ToggleOjectActive((IEnumerable<T?>)components, flag);

    public static void ToggleButtonInteractable(Button? button, bool flag)
    {
        if (button.Exists() && button.interactable != flag) button.interactable = flag;
    }

    public static void ToggleButtonInteractable(IEnumerable<Button?>? buttons, bool flag)
    {
        if (buttons is null) return;
        foreach (var button in buttons) ToggleButtonInteractable(button, flag);
    }

    public static void InvokeAction(Action? action) => action?.Invoke();

    public static void InvokeAction(BoundEvent? boundEvent) => boundEvent?.Invoke();

    /// <summary>The sprite resource at that path, or null.</summary>
    public static Sprite? GetIcon(string iconPath) => Engine.Current.Templates.LoadAsset<Sprite>(iconPath);

    /// <summary>Appends the items to the list of things to show or to the list of things to hide.</summary>
    public static void AddList<T>(ref List<T> showList, ref List<T> hideList, List<T> items, bool flag)
    {
        if (flag) showList.AddRange(items);
        else hideList.AddRange(items);
    }

    /// <summary>Removes from the list each of the items that it holds.</summary>
    public static void RemoveRanger<T>(ref List<T> list, List<T> items)
    {
        foreach (var item in items) list.Remove(item);
    }
}
