namespace Roadworks.DevTools.Tools.Splines;

/// <summary>
/// Drops its object from a random height over a square area at start, and again whenever it touches the chosen collider:
/// a fixture that keeps a physics object falling onto something under test.
/// </summary>
public sealed class RespawnController : Component
{
    public float StartingMinHeight = 20f;
    public float StartingMaxHeight = 40f;

    /// <summary>The horizontal area: its x along world x, its y along world z.</summary>
    public UiRect StartingRange = new(-5f, -5f, 10f, 10f);

    /// <summary>The collider whose touch sends the object up again.</summary>
    public Collider? RespawnCollider;

    protected override void OnStart() => Spawn();

    /// <summary>Places the object over the area at a random height; its velocity is kept.</summary>
    [InspectorCommand]
    public void Spawn()
    {
        var r = StartingRange;
        var x = RandomNumbers.Range(MathF.Min(r.x, r.XMax), MathF.Max(r.x, r.XMax));
        var height = RandomNumbers.Range(StartingMinHeight, StartingMaxHeight);
        var z = RandomNumbers.Range(MathF.Min(r.y, r.YMax), MathF.Max(r.y, r.YMax));
        Transform.Position = new Vector3(x, height, z);
    }

    protected override void OnCollision(Collision hit)
    {
        if (RespawnCollider is not null && ReferenceEquals(hit.collider, RespawnCollider)) Spawn();
    }
}
