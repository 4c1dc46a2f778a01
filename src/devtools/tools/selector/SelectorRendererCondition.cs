namespace Roadworks.DevTools.Tools.Selector;

/// <summary>
/// Filters mesh renderers by their material: how many they draw with, the material itself, its picture and its
/// shading. A renderer here draws with one material, or none when it has none set.
/// </summary>
public sealed class SelectorRendererCondition : SelectorCondition
{
    /// <summary>The only picture a material here carries is its main one.</summary>
    public const string MainTexture = "_MainTex";

    public List<Material> exceptMaterials = [];
    public List<Material> expectMaterials = [];
    public List<Texture> exceptTextures = [];
    public List<Texture> expectTextures = [];
    public List<Shading> exceptShaders = [];
    public List<Shading> expectShaders = [];
    public bool requireSingleMatetrial;
    public bool requireMultiMatetrial;
    public string texturePropertyName = MainTexture;

    protected override string Kind => nameof(MeshRenderer);

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        PartCount<MeshRenderer>(requireSingleMatetrial, requireMultiMatetrial, r => SharedMaterials(r).Length);
        ExceptEach<MeshRenderer, Material>(exceptMaterials, DrawsWith);
        Expect<MeshRenderer, Material>(expectMaterials, DrawsWith);
        ExceptEach<MeshRenderer, Texture>(exceptTextures, Shows);
        Expect<MeshRenderer, Texture>(expectTextures, Shows);
        ExceptEach<MeshRenderer, Shading>(exceptShaders, ShadedBy);
        Expect<MeshRenderer, Shading>(expectShaders, ShadedBy);
    }

    /// <summary>The materials the renderer draws with, shared with every renderer that uses them.</summary>
    public static Material?[] SharedMaterials(MeshRenderer renderer) => renderer.material is null ? [] : [renderer.material];

    /// <summary>The material's picture under that property name, or null.</summary>
    public static Texture? TextureOf(Material material, string propertyName) =>
        propertyName == MainTexture ? material.Texture : null;

    static bool DrawsWith(MeshRenderer r, Material m) => Array.Exists(SharedMaterials(r), s => ReferenceEquals(s, m));

    bool Shows(MeshRenderer r, Texture t) =>
        Array.Exists(SharedMaterials(r), s => s is not null && ReferenceEquals(TextureOf(s, texturePropertyName), t));

    static bool ShadedBy(MeshRenderer r, Shading shading) =>
        Array.Exists(SharedMaterials(r), s => s is not null && s.Shading == shading);
}
