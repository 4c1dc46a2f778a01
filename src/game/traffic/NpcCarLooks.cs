using Roadworks.Vehicles.Effects;

namespace Roadworks.Traffic;

/// <summary>
/// Plays an NPC car's looks from what happens to it: a knock dents the body a stage further, flashes it and sets the
/// hazard lights going; turning off onto a road that bends away blinks the indicators on that side. A car taken back
/// into the pool comes out again as new.
/// </summary>
public sealed class NpcCarLooks : Component
{
    public NpcCarAI? car;
    public ChangeColor? bodyLook;
    public ChangeColor? leftIndicator;
    public ChangeColor? rightIndicator;

    /// <summary>Damage a knock adds, 0 to 1 in all: three knocks take a car from whole to a wreck.</summary>
    public float damagePerHit = 0.3f;

    /// <summary>A knock slower than this, in metres a second, leaves no mark.</summary>
    public float minHitSpeed = 1f;

    /// <summary>A new road that leaves the car's heading by more than this many degrees is a turn worth signalling.</summary>
    public float turnAngle = 30f;

    public float damage;

    Mesh? wholeBody;
    object? lastRoad;

    protected override void OnStart()
    {
        car ??= GetComponent<NpcCarAI>();
        wholeBody = bodyLook.Alive()?.GetComponent<MeshRenderer>()?.mesh;
        lastRoad = car?.trafficWay;
    }

    protected override void OnCollision(Collision hit)
    {
        if (Engine.Current.Layers.LayerToName(hit.SceneObject.Layer) == TrafficNames.GroundLayer) return;
        if (hit.relativeVelocity.Length() < minHitSpeed) return;
        damage = MathF.Min(1f, damage + damagePerHit);
        if (bodyLook.Alive() is { } body)
        {
            ShowDamage(body);
            body.HitEffect();
        }
        leftIndicator.Alive()?.ReSetEffect();
        rightIndicator.Alive()?.ReSetEffect();
    }

    void ShowDamage(ChangeColor body)
    {
        DrawOwnMaterial(body);
        body.SetHurt(damage);
    }

    /// <summary>
    /// Lets the body draw with the material its look marks. A car fades in through see-through copies and then goes back
    /// to the paint that every car shares, so the look's material is made here, from what the body draws, at the first
    /// knock; marking the shared paint would dent every car in town.
    /// </summary>
    void DrawOwnMaterial(ChangeColor look)
    {
        if (look.GetComponent<MeshRenderer>() is not { } r || Fading) return;
        if (!DrawsOwn(look)) r.material = look.myMaterial = new Material(r.material ?? new Material());
    }

    static bool DrawsOwn(ChangeColor look) => look.myMaterial is { } own && look.GetComponent<MeshRenderer>()?.material == own;

    bool Fading => car.Alive() is { inShowing: true } or { inDisappearing: true };

    protected override void OnFrame()
    {
        // A car knocked while it faded in goes back to the shared paint at the end of the fade; it takes its marks again.
        if (damage > 0f && !Fading && bodyLook.Alive() is { } body && !DrawsOwn(body)) ShowDamage(body);

        var road = car.Alive()?.trafficWay.Alive();
        if (road is null || ReferenceEquals(road, lastRoad)) return;
        lastRoad = road;
        if (road.Points.Count < 2) return;
        var way = road.Points[^1].Position - road.Points[0].Position;
        way.Y = 0f;
        if (way.LengthSquared() < 0.01f) return;
        var bend = Vectors.SignedAngle(Transform.Forward with { Y = 0f }, way, Vector3.UnitY);
        if (bend > turnAngle) rightIndicator.Alive()?.ReSetEffect();
        else if (bend < -turnAngle) leftIndicator.Alive()?.ReSetEffect();
    }

    /// <summary>Back in the pool: the dents and the flashing go, so the next spawn is a whole car.</summary>
    protected override void OnDisabled()
    {
        damage = 0f;
        lastRoad = null;
        foreach (var look in new[] { bodyLook, leftIndicator, rightIndicator })
        {
            if (look.Alive() is not { } l) continue;
            l.CancelInvoke();
            l.flashTimes = 0;
            l.myMaterial?.SetFloat("_a", 0f);
            l.myMaterial?.SetFloat("_white", 0f);
            if (l.GetComponent<MeshRenderer>() is { } r)
            {
                r.Enabled = true;
                if (l == bodyLook && wholeBody is not null) r.mesh = wholeBody;
            }
        }
    }
}
