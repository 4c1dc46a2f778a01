namespace Roadworks.DevTools.Tools.Selector;

/// <summary>
/// Filters mesh renderers by their mesh: its part count, the mesh itself, and words in its name (case-sensitive). A
/// mesh here is drawn in one part with one material, so a renderer with a mesh counts one part and one without none.
/// </summary>
public sealed class SelectorMeshFilterCondition : SelectorCondition
{
    public List<Mesh> exceptMeshs = [];
    public List<Mesh> expectMeshs = [];
    public List<string> selfExceptWords = [];
    public List<string> selfExpectWords = [];
    public bool requireSingleSubMesh;
    public bool requireMultiSubMesh;

    protected override string Kind => nameof(MeshRenderer);

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        PartCount<MeshRenderer>(requireSingleSubMesh, requireMultiSubMesh, SubMeshCount);
        ExceptEach<MeshRenderer, Mesh>(exceptMeshs, (r, m) => ReferenceEquals(r.mesh, m));
        Expect<MeshRenderer, Mesh>(expectMeshs, (r, m) => ReferenceEquals(r.mesh, m));
        ExceptEach<MeshRenderer, string>(selfExceptWords.FindAll(w => w.Length > 0), NameHas);
        Expect<MeshRenderer, string>(selfExpectWords, NameHas);
    }

    /// <summary>How many separately drawn parts the renderer's mesh has.</summary>
    public static int SubMeshCount(MeshRenderer renderer) => renderer.mesh is null ? 0 : 1;

    static bool NameHas(MeshRenderer r, string word) => r.mesh is { } mesh && mesh.Name.Contains(word, StringComparison.Ordinal);
}
