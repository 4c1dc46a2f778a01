namespace Roadworks.DevTools.Tools.Selector;

/// <summary>
/// Keeps the results whose local position, local scale or world rotation on one axis compares with a value: equal
/// (flag 0), greater (1) or less (-1). Missing entries are passed over and stay in the list.
/// </summary>
public sealed class SelectorTransformCondition : SelectorCondition
{
    public float targetValue;
    public int flag;

    [InspectorCommand] public void CullTranformLocalPositionX() => Keep(t => t.LocalPosition.X);
    [InspectorCommand] public void CullTranformLocalPositionY() => Keep(t => t.LocalPosition.Y);
    [InspectorCommand] public void CullTranformLocalPositionZ() => Keep(t => t.LocalPosition.Z);
    [InspectorCommand] public void CullTranformLocalRotationX() => Keep(t => t.EulerAngles.X);
    [InspectorCommand] public void CullTranformLocalRotationY() => Keep(t => t.EulerAngles.Y);
    [InspectorCommand] public void CullTranformLocalRotationZ() => Keep(t => t.EulerAngles.Z);
    [InspectorCommand] public void CullTranformLocalScaleX() => Keep(t => t.LocalScale.X);
    [InspectorCommand] public void CullTranformLocalScaleY() => Keep(t => t.LocalScale.Y);
    [InspectorCommand] public void CullTranformLocalScaleZ() => Keep(t => t.LocalScale.Z);

    /// <summary>a = b for flag 0, a &gt; b for 1, a &lt; b for -1; any other flag holds for nothing.</summary>
    public static bool CompareFloat(float a, float b, int flag) => flag switch
    {
        0 => a == b,
        1 => a > b,
        -1 => a < b,
        _ => false,
    };

    void Keep(Func<Transform, float> read) =>
        Results.RemoveAll(r => r.Exists() && !CompareFloat(read(r.Transform), targetValue, flag));
}
