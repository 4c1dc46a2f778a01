/*
 * Follows the player's vehicle through the city's triggers and counts its offences. Trigger
 * entries judge a red light at once and remember the street the vehicle is on; while one is
 * remembered, OnFrame measures the vehicle in that street's own space and uses laneState to notice
 * a crossed centre line or a wrong heading. Offences of all kinds add to the one
 * illegalTrafficCount. Knocks are separate: OnCollision plays the sound and starts a pause that
 * OnFrame counts down.
 */
using Roadworks.Core;

namespace Roadworks.Traffic;

/// <summary>
/// On the player's vehicle: counts traffic offences (running a red light, crossing the centre line, driving against the
/// lane) and sounds a knock when the vehicle hits the city.
/// </summary>
public sealed class TrafficDetection : Component
{
    public bool inParkingMode;
    public int illegalTrafficCount;
    public bool inCrosStraightSamber;
    /// <summary>
    /// 0 until the vehicle has first been clear of the centre line, then 1 or -1 for the side of
    /// positive or negative local Y.
    /// </summary>
    public int laneState;
    public int accidentCount;
    public Vector3 carPositionInStreetStraight;
    public SceneObject? currentStreetStraight;
    /// <summary>
    /// Half the width of a band about the centre line in which laneState holds, so weaving on the
    /// line adds nothing: from side 1, a local Y of 0.1 then -0.2 changes nothing, and -0.3 counts
    /// once.
    /// </summary>
    public float crossLimit = 0.25f;
    public bool enterStreet_Straight_EnterTrigger;
    public float forwardAngle;
    public bool hasBeCountReverseLane;
    public float hitTimeMinInterval = 0.2f;
    public float hitTimeLeftTime;
    public SoundSource? hitSound;

    protected override void OnStart()
    {
        illegalTrafficCount = 0;
        laneState = 0;
        accidentCount = 0;
        carPositionInStreetStraight = Vector3.Zero;
    }

    public void SetIllegalTraffic() => illegalTrafficCount++;

    protected override void OnTriggerEntry(Collider other)
    {
        var o = other.SceneObject;
        // The stop-line guard changes the count as it tests it, so later colliders are counted in
        // though their case is not taken; OnTriggerExit must count each one out.
        switch (o.Name)
        {
            // A machine of many colliders enters a stop line once for each; only the first of a crossing counts.
            case TrafficNames.LightTrigger when Inside(o, +1) == 1:
                // An offence needs the line's centre behind the vehicle, a heading within 30
                // degrees of the line's own, and the first light object switched on.
                var toTrigger = o.Transform.Position - Transform.Position;
                if (Vectors.Angle(Transform.Forward, toTrigger) > 90f && Vectors.Angle(Transform.Forward, o.Transform.Forward) < 30f
                    && o.Transform.Parent?.SceneObject.GetComponent<TrafficLightControl>() is { } light
                    && light.lights.Length > 0 && light.lights[0].Alive() is { ActiveSelf: true })
                    SetIllegalTraffic();
                break;
            case TrafficNames.Street when ParentIs(o, TrafficNames.Streets):
            case TrafficNames.BridgeStreet when ParentIs(o, TrafficNames.Bridge):
                inCrosStraightSamber = true;
                currentStreetStraight = o;
                enterStreet_Straight_EnterTrigger = true;
                break;
            case TrafficNames.StreetEnter when ParentIs(o, TrafficNames.Street) || ParentIs(o, TrafficNames.Bridge):
                currentStreetStraight = o;
                enterStreet_Straight_EnterTrigger = true;
                // Lets driving against the lane count again, once for each such entry.
                hasBeCountReverseLane = false;
                break;
        }
    }

    /// <summary>How many of the machine's colliders are inside each stop line, counted up and down.</summary>
    readonly Dictionary<SceneObject, int> insideLines = [];

    /// <summary>
    /// Returns the count after the change. Two colliders give 1, 2 on the way in and 1, 0 on the
    /// way out; at 0 the entry goes, so the next crossing starts from 1.
    /// </summary>
    int Inside(SceneObject line, int change)
    {
        var now = Math.Max(0, insideLines.GetValueOrDefault(line) + change);
        if (now == 0) insideLines.Remove(line);
        else insideLines[line] = now;
        return now;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var o = other.SceneObject;
        if (o.Name == TrafficNames.LightTrigger) Inside(o, -1);
        switch (o.Name)
        {
            case TrafficNames.Street when ParentIs(o, TrafficNames.Streets):
            case TrafficNames.BridgeStreet when ParentIs(o, TrafficNames.Bridge):
                inCrosStraightSamber = false;
                break;
            case TrafficNames.StreetEnter when ParentIs(o, TrafficNames.Street) || ParentIs(o, TrafficNames.Bridge):
                currentStreetStraight = null;
                enterStreet_Straight_EnterTrigger = false;
                break;
        }
    }

    static bool ParentIs(SceneObject o, string name) => o.Transform.Parent?.SceneObject.Name == name;

    protected override void OnFrame()
    {
        // Runs on past zero because OnCollision accepts a knock only below zero; it stands still
        // while the game is stopped.
        if (hitTimeLeftTime >= 0f && !GameData.isStop) hitTimeLeftTime -= Clock.DeltaTime;
        if (!enterStreet_Straight_EnterTrigger || currentStreetStraight.Alive() is not { } street) return;
        carPositionInStreetStraight = street.Transform.InverseTransformPoint(Transform.Position);
        var y = carPositionInStreetStraight.Y;
        // From 0 to 180 degrees: 170 is against the lane on side 1 but with it on side -1.
        forwardAngle = Vectors.Angle(street.Transform.Right, Transform.Forward);
        switch (laneState)
        {
            case 0:
                if (y > crossLimit) laneState = 1;
                else if (y < -crossLimit) laneState = -1;
                break;
            case 1:
                if (y < -crossLimit)
                {
                    SetIllegalTraffic();
                    laneState = -1;
                }
                if (!hasBeCountReverseLane && forwardAngle > 135f) CountReverseLane();
                break;
            case -1:
                if (y > crossLimit)
                {
                    SetIllegalTraffic();
                    laneState = 1;
                }
                if (!hasBeCountReverseLane && forwardAngle < 45f) CountReverseLane();
                break;
        }
    }

    void CountReverseLane()
    {
        hasBeCountReverseLane = true;
        SetIllegalTraffic();
    }

    protected override void OnCollision(Collision hit)
    {
        var o = hit.SceneObject;
        var layers = Engine.Current.Layers;
        var layer = layers.LayerToName(o.Layer);
        if (layer is TrafficNames.GroundLayer or TrafficNames.PlayerLayer or "Hole" or "Stone") return;
        // Contact between the vehicle's own parts is no knock.
        if (o.Transform.Root == Transform.Root) return;
        Log.Info("Collision : " + o.Name + " -- > " + o.Transform.Root.Name);
        // Starts the pause even when sound is off; knocks within it are dropped.
        if (hitTimeLeftTime < 0f) hitTimeLeftTime = hitTimeMinInterval;
        else return;
        if (!GameData.isOnSound || hitSound.Alive() is not { } sound) return;
        sound.mute = false;
        sound.volume = GameData.soundValue;
        sound.Play();
    }
}
