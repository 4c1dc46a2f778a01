namespace Roadworks.Content.Vehicles;

/// <summary>
/// One track's moving parts: the belt whose material scrolls, and its wheels in three sizes, each of which turns about
/// its own x axis (positive rolls forward).
/// </summary>
[Serializable]
public sealed class BulldozerTrack
{
    public MeshRenderer? belt;

    /// <summary>The belt's own material; its texture offset's v runs the treads, forward as it grows.</summary>
    public Material? beltMaterial;

    /// <summary>The texture offset per metre the machine rolls forward on this track.</summary>
    public Vector2 beltOffsetPerMetre;

    public Transform? sprocket;
    public Transform? idler;

    /// <summary>The sprocket and the idler, which are of one size.</summary>
    public Transform[] endWheels = [];
    public float endWheelRadius;

    public Transform[] roadWheels = [];
    public float roadWheelRadius;

    public Transform[] carrierRollers = [];
    public float carrierRollerRadius;

    /// <summary>The axis, in each wheel's own space, about which it rolls forward.</summary>
    public Vector3 spinAxis = Vector3.UnitX;

    /// <summary>
    /// The radius to hand a belt animation that turns its wheels by 180 degrees a unit of travel over the radius given:
    /// π times the true radius then rolls the wheel without slip.
    /// </summary>
    public static float RadiusValue(float radius) => radius * MathF.PI;
}
