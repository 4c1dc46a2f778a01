namespace Roadworks.Props;

/// <summary>Makes water flow by sliding its texture, wrapped so the offset stays in [0, 1) however long the level runs.</summary>
public sealed class PoolWaterControl : Component
{
    public Vector2 waterOffset;
    public Vector2 waveSpeed = Vector2.One;

    Material? material;

    protected override void OnStart()
    {
        material = GetComponent<MeshRenderer>()?.OwnMaterial;
        waterOffset = material?.TextureOffset ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        waterOffset += waveSpeed * Clock.DeltaTime;
        waterOffset = new Vector2(Wrap(waterOffset.X), Wrap(waterOffset.Y));
        // The one texture of a surface stands for both the colour map and the ripple map.
        if (material is not null) material.TextureOffset = waterOffset;
    }

    /// <summary>
    /// Into [0, 1): x - floor(x) alone rounds a tiny negative x up to exactly 1.
    /// </summary>
    static float Wrap(float x)
    {
        var wrapped = x - MathF.Floor(x);
        return wrapped >= 1f ? 0f : wrapped;
    }
}
