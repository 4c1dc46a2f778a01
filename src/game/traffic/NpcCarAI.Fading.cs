namespace Roadworks.Traffic;

// Fading in when a car appears and out when it goes. While it fades, each body part draws with a see-through copy of
// its material; once it is opaque again the parts go back to their shared materials, which batch with other cars.
public sealed partial class NpcCarAI
{
    [NotCopied] Material?[] fadeMaterials = [];

    public void InitBodyRender()
    {
        bodyMeshRenders = [.. GetComponentsInChildren<MeshRenderer>(true)];
        fadeMaterials = new Material?[bodyMeshRenders.Length];
    }

    public void SetAlphaFrom0To1()
    {
        if (bodyShareMaterial.Count == 0) SaveShareMaterial();
        bodyAlpha = 0f;
        inShowing = true;
        WriteAlpha();
    }

    /// <summary>Starts a fade-out; a fade-in still under way gives way to it, or the two would hold the alpha still.</summary>
    public void SetAlphaFrom1To0()
    {
        if (bodyShareMaterial.Count == 0) SaveShareMaterial();
        bodyAlpha = 1f;
        inShowing = false;
        inDisappearing = true;
        WriteAlpha();
    }

    public void SaveShareMaterial()
    {
        bodyShareMaterial.Clear();
        foreach (var r in bodyMeshRenders) bodyShareMaterial.Add(r.Alive()?.material);
    }

    public void LoadShareMaterial()
    {
        for (var i = 0; i < bodyMeshRenders.Length && i < bodyShareMaterial.Count; i++)
            if (bodyMeshRenders[i].Alive() is { } r) r.material = bodyShareMaterial[i];
    }

    void Fade(float time)
    {
        if (inShowing && bodyAlpha < 1f)
        {
            bodyAlpha += time * bodyAlphaChangeSpeed;
            if (bodyAlpha >= 1f)
            {
                inShowing = false;
                bodyAlpha = 1f;
                LoadShareMaterial();
            }
            else WriteAlpha();
        }
        if (inDisappearing && bodyAlpha > 0f)
        {
            bodyAlpha -= time * bodyAlphaChangeSpeed;
            if (bodyAlpha <= 0f)
            {
                bodyAlpha = 0f;
                inDisappearing = false;
                TrafficTest.single.Alive()?.Forget(this);
                Objects.Destroy(SceneObject);
                return;
            }
            WriteAlpha();
        }
    }

    /// <summary>Writes the alpha to every body part through its own see-through material, made once per part.</summary>
    void WriteAlpha()
    {
        if (fadeMaterials.Length != bodyMeshRenders.Length) fadeMaterials = new Material?[bodyMeshRenders.Length];
        for (var i = 0; i < bodyMeshRenders.Length; i++)
        {
            if (bodyMeshRenders[i].Alive() is not { } r) continue;
            var shared = i < bodyShareMaterial.Count ? bodyShareMaterial[i] : r.material;
            var own = fadeMaterials[i] ??= new Material(shared ?? new Material()) { Transparent = true };
            own.SetFloat("_Alpha", bodyAlpha);
            r.material = own;
        }
    }
}
