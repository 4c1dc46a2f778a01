namespace Tandor.Widget;

/// <summary>The look of a tab or menu button: normal, chosen (its selected image shown) or marked by a red point.</summary>
public sealed class ThreeStateButton : Component
{
    public Button? _button;

    /// <summary>The red marker, on the child "RedPoint".</summary>
    public Image? redPoint;

    /// <summary>The chosen look, the child "SelectedImage".</summary>
    public SceneObject? selectedObj;

    public bool choosed;

    public void SetChoosed(bool setChoosed)
    {
        if (selectedObj.Exists()) selectedObj.SetActive(setChoosed);
        if (redPoint.Exists()) redPoint.Enabled = !setChoosed;
        choosed = setChoosed;
    }

    public void SetResPoint(bool setEnable)
    {
        if (redPoint.Exists()) redPoint.SceneObject.SetActive(setEnable);
    }

    public void SetLight(bool isLight)
    {
        if (redPoint.Exists() && redPoint.SceneObject.ActiveSelf != isLight) redPoint.SceneObject.SetActive(isLight);
    }

    public void VirtualFirstButtonClick()
    {
    }

    /// <summary>Finds its parts by their names, as a scene builder does after making them.</summary>
    public void Reset()
    {
        _button = GetComponent<Button>();
        redPoint = Transform.Find("RedPoint")?.SceneObject.GetComponent<Image>();
        selectedObj = Transform.Find("SelectedImage")?.SceneObject;
    }
}
