namespace Roadworks.UI.Components;

/// <summary>Swells a button while it is held and lets it settle back on release or when the pointer leaves.</summary>
public sealed class ButtonScaleTween : Component, IPressReceiver, IReleaseReceiver, IHoverReceiver
{
    public Vector3 scaleTarget = new(1.1f);
    public float tweenTime = 0.3f;
    public Ease ease = Ease.OutExpo;

    /// <summary>The resting scale, as configured; never read from the object.</summary>
    public Vector3 oldScale = Vector3.One;

    public void OnPress(Pointer pointer) => To(scaleTarget);

    public void OnRelease(Pointer pointer) => To(oldScale);

    public void OnHoverStart(Pointer pointer)
    {
    }

    public void OnHoverEnd(Pointer pointer) => To(oldScale);

    void To(Vector3 scale) => Transform.ScaleTo(scale, tweenTime).WithEase(ease).InRealTime();
}
