using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.Tweens;

/// <summary>Tweens of a surface's look; each has the material as its target.</summary>
public static class MaterialTweens
{
    public static Tween ColorTo(this Material material, Color color, float duration) =>
        Tweening.To(() => material.Color, v => material.Color = v, color, duration, material);

    /// <summary>Tweens a named number of the material, such as "_Alpha"; an unset one starts from 0.</summary>
    public static Tween FloatTo(this Material material, string name, float value, float duration) =>
        Tweening.To(() => material.GetFloat(name), v => material.SetFloat(name, v), value, duration, material);
}
