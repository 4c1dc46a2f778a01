namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Swaps materials, paired by index, on the renderers that a renderer condition's selector has left.</summary>
public sealed class MaterialReplace : Component
{
    public List<Material?> oldMaterials = [];
    public List<Material?> newMaterials = [];
    public SelectorRendererCondition? selector;

    /// <summary>Editor set-up: the renderer condition of the own object.</summary>
    public void Reset() => selector = GetComponent<SelectorRendererCondition>();

    protected override void OnCreate() => selector ??= GetComponent<SelectorRendererCondition>();

    /// <summary>
    /// Gives every live renderer among the results its materials with each old one swapped for its partner. Without a
    /// partner for every old material the swap is refused whole, so that no renderer is left half done.
    /// </summary>
    [InspectorCommand]
    public void Replace()
    {
        if (newMaterials.Count < oldMaterials.Count)
        {
            Log.Error($"MaterialReplace on {Name}: {oldMaterials.Count} old materials but only {newMaterials.Count} new ones; nothing replaced");
            return;
        }
        if (selector?.targetSelector is not { } found) return;
        foreach (var result in found.results)
        {
            if (result.Alive() is not MeshRenderer renderer) continue;
            var materials = SelectorRendererCondition.SharedMaterials(renderer);
            for (var i = 0; i < oldMaterials.Count; i++) ReplaceMaterial(ref materials, oldMaterials[i], newMaterials[i]);
            if (materials.Length > 0) renderer.material = materials[0];
        }
    }

    /// <summary>Every element equal to <paramref name="oldMaterial"/> becomes <paramref name="newMaterial"/>.</summary>
    public static void ReplaceMaterial(ref Material?[] materials, Material? oldMaterial, Material? newMaterial)
    {
        for (var i = 0; i < materials.Length; i++)
            if (ReferenceEquals(materials[i], oldMaterial)) materials[i] = newMaterial;
    }
}
