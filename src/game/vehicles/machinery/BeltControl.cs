namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Runs one track: scrolls the belt's texture and turns its sprocket, idler and rollers at the line speed the vehicle
/// hands it, so that the treads and the wheels move with the ground.
/// </summary>
public sealed class BeltControl : Component
{
    /// <summary>The belt's own material, whose texture offset scrolls.</summary>
    public Material? beltMaterial;

    [NotCopied]
    public Vector2 saveBeltMaterialOffset;

    [NotCopied]
    public Vector2 currentBeltMaterialOffset;

    public bool moveFlag;

    /// <summary>Texture offset per metre of track travel.</summary>
    public Vector2 beltOffsetUnitMoveDistance;

    /// <summary>Metres a second; negative backs.</summary>
    public float currentLineSpeed;

    /// <summary>This frame's line travel times 180, in degree-metres: divided by a radius value it is a wheel's turn.</summary>
    public float currentFrameLineOffset;

    public Vector2 beltOffsetMoveSpeed;

    /// <summary>The local axis, and sense, about which every wheel of the track rolls forward.</summary>
    public Vector3 rotationDirection = Vector3.UnitX;

    /// <summary>
    /// Three sizes of wheel. A radius value of π times the true radius rolls a wheel without slip, since a frame turns it by
    /// 180 degrees for each metre of travel over the value.
    /// </summary>
    public float beltRotationMinRadiusRotationOffset;
    public float beltRotationMinRadiusValue = 1f;
    public Transform[] beltRotationMinRadiusItem = [];

    public float beltRotationMidRadiusRotationOffset;
    public float beltRotationMidRadiusValue = 1f;
    public Transform[] beltRotationMidRadiusItem = [];

    public float beltRotationMaxRadiusRotationOffset;
    public float beltRotationMaxRadiusValue = 1f;
    public Transform[] beltRotationMaxRadiusItem = [];

    /// <summary>Sets the track running at a line speed in metres a second.</summary>
    public void AdjustRotationSpeed(float targetLineSpeed)
    {
        moveFlag = true;
        currentLineSpeed = targetLineSpeed;
        beltOffsetMoveSpeed = beltOffsetUnitMoveDistance * targetLineSpeed;
    }

    public void EndRotation()
    {
        moveFlag = false;
        currentLineSpeed = 0f;
        beltOffsetMoveSpeed = Vector2.Zero;
    }

    protected override void OnStart()
    {
        saveBeltMaterialOffset = currentBeltMaterialOffset = beltMaterial?.TextureOffset ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (!moveFlag) return;
        var step = Clock.DeltaTime;
        var offset = currentBeltMaterialOffset + beltOffsetMoveSpeed * step;
        currentBeltMaterialOffset = new Vector2(Maths.Repeat(offset.X, 1f), Maths.Repeat(offset.Y, 1f));
        if (beltMaterial is not null) beltMaterial.TextureOffset = currentBeltMaterialOffset;
        currentFrameLineOffset = currentLineSpeed * 180f * step;
        beltRotationMinRadiusRotationOffset = Turn(beltRotationMinRadiusItem, beltRotationMinRadiusValue);
        beltRotationMidRadiusRotationOffset = Turn(beltRotationMidRadiusItem, beltRotationMidRadiusValue);
        beltRotationMaxRadiusRotationOffset = Turn(beltRotationMaxRadiusItem, beltRotationMaxRadiusValue);
    }

    /// <summary>The material is shared with nothing else, so the scroll is undone when the belt is switched off.</summary>
    protected override void OnDisabled()
    {
        if (beltMaterial is not null) beltMaterial.TextureOffset = saveBeltMaterialOffset;
    }

    float Turn(Transform[] wheels, float radiusValue)
    {
        // A radius value of 0 would spin the wheel without end; such a class stands still.
        var degrees = radiusValue != 0f ? currentFrameLineOffset / radiusValue : 0f;
        if (degrees == 0f) return 0f;
        foreach (var wheel in wheels)
            if (wheel.Exists()) wheel.Rotate(rotationDirection * degrees);
        return degrees;
    }
}
