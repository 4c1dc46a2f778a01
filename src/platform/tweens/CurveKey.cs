namespace Roadworks.Platform.Tweens;

/// <summary>A point of a <see cref="Curve"/>: a value at a time, with the slopes arriving at it and leaving it.</summary>
[Serializable]
public struct CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
{
    public float time = time;
    public float value = value;

    /// <summary>The slope (value per second) on the way in; infinite holds the previous value until this key.</summary>
    public float inTangent = inTangent;

    /// <summary>The slope on the way out; infinite holds this value until the next key.</summary>
    public float outTangent = outTangent;
}
