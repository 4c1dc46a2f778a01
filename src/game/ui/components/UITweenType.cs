namespace Roadworks.UI.Components;

/// <summary>The property of its object that a <see cref="UITween"/> animates.</summary>
public enum UITweenType
{
    /// <summary>The rectangle's 3D anchored position, or the local position of a plain 3D object.</summary>
    uiPosition = 0,
    uiScale = 1,

    /// <summary>Local Euler angles in degrees, turned the short way.</summary>
    uiRotate = 2,

    /// <summary>The rectangle's size delta.</summary>
    uiRectTransfrom = 3,

    /// <summary>The colour of the object's image.</summary>
    uiColor = 4,
}
