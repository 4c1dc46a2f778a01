namespace Roadworks.Vehicles.Effects;

/// <summary>
/// The damage look and the hit blink of one rendered part: worse meshes as the damage grows, a blink of eight flashes,
/// and a white pulse. The steps run by delayed calls on game time.
/// </summary>
public sealed class ChangeColor : Component
{
    const float Step = 0.1f;

    /// <summary>The meshes of damage stages 1 to 3, from a scratch to a wreck.</summary>
    public Mesh[] carHitMesh = [];

    public Material? myMaterial;
    public int flashTimes;

    MeshRenderer? renderer;

    MeshRenderer? Renderer => renderer.Alive() ?? (renderer = GetComponent<MeshRenderer>());

    protected override void OnStart() => myMaterial = Renderer?.OwnMaterial;

    /// <summary>
    /// Shows damage <paramref name="v"/> from 0 to 1: stage 1 beyond 0.2, 2 beyond 0.5, 3 beyond 0.8, or the worst stage
    /// there is a mesh for. Less damage later never mends the mesh.
    /// </summary>
    public void SetHurt(float v)
    {
        if (carHitMesh.Length == 0) return;
        var a = Maths.Clamp01(v);
        (myMaterial ?? Renderer?.OwnMaterial)?.SetFloat("_a", a);
        var stage = a > 0.8f ? 2 : a > 0.5f ? 1 : a > 0.2f ? 0 : -1;
        if (stage < 0 || Renderer is not { } r) return;
        r.mesh = carHitMesh[Math.Min(stage, carHitMesh.Length - 1)];
    }

    public void ReSetEffect()
    {
        Invoke(nameof(ChangeToHit), Step);
        flashTimes = 8;
    }

    public void ChangeToHit()
    {
        if (Renderer is { } r) r.Enabled = false;
        Invoke(nameof(ChangeToShow), Step);
    }

    public void ChangeToShow()
    {
        if (Renderer is { } r) r.Enabled = true;
        flashTimes--;
        if (flashTimes > 0) Invoke(nameof(ChangeToHit), Step);
    }

    public void HitEffect()
    {
        (myMaterial ?? Renderer?.OwnMaterial)?.SetFloat("_white", 1f);
        Invoke(nameof(ChangeToNomarl), Step);
    }

    public void ChangeToNomarl() => (myMaterial ?? Renderer?.OwnMaterial)?.SetFloat("_white", 0f);
}
