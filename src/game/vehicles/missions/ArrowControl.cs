namespace Roadworks.Vehicles.Missions;

/// <summary>
/// Scrolls the texture of an arrow material so that painted arrows seem to flow. The first enabled instance of a material
/// claims it in the registry and alone scrolls it, so a material shared by many arrows moves at one speed.
/// </summary>
public sealed class ArrowControl : Component
{
    /// <summary>The materials that an instance scrolls.</summary>
    public static List<Material> arrowMaterialList = [];

    public Material? arrow;

    /// <summary>Texture units a second.</summary>
    public float offsetSpeed;

    [NotCopied] public Vector2 materialOffset;

    /// <summary>The material's offset before scrolling, put back when this instance stops.</summary>
    [NotCopied] public Vector2 saveOffset;

    /// <summary>This instance scrolls the material.</summary>
    [NotCopied] public bool moveMaterial;

    bool claimedBefore;

    protected override void OnEnabled()
    {
        if (arrow is null || arrowMaterialList.Contains(arrow))
        {
            moveMaterial = false;
            return;
        }
        arrowMaterialList.Add(arrow);
        moveMaterial = true;
        saveOffset = arrow.TextureOffset;
        // Enabled again, it scrolls on from where it stopped.
        if (!claimedBefore) materialOffset = saveOffset;
        claimedBefore = true;
    }

    protected override void OnFrame()
    {
        if (!moveMaterial || arrow is null) return;
        materialOffset.Y += offsetSpeed * Clock.DeltaTime;
        // Back to 0, not down by 1: the painted pattern repeats once per texture, so the jump does not show.
        if (materialOffset.Y >= 1f) materialOffset.Y = 0f;
        arrow.TextureOffset = materialOffset;
    }

    protected override void OnDisabled()
    {
        if (!moveMaterial || arrow is null) return;
        arrowMaterialList.Remove(arrow);
        arrow.TextureOffset = saveOffset;
        moveMaterial = false;
    }
}
