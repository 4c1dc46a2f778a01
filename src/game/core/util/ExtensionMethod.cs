using System.Globalization;

namespace Roadworks.Core.Util;

/// <summary>Float comparison, angle wrapping and time text.</summary>
public static class ExtensionMethod
{
    public static float FloatPrecision => 0.0001f;

    public static bool FloatEqule(float a, float b) => MathF.Abs(a - b) < FloatPrecision;

    public static bool FloatEquleZero(float a) => FloatEqule(a, 0f);

    /// <summary>True on a desktop or in a browser; asked anew on every use.</summary>
    public static bool PcPlatform => Device.IsDesktopLike;

    /// <summary>Each component wrapped into [-180, 180).</summary>
    public static Vector3 RepeatVectorBy180(Vector3 targetVector) =>
        new(Wrap(targetVector.X + 180f) - 180f, Wrap(targetVector.Y + 180f) - 180f, Wrap(targetVector.Z + 180f) - 180f);

    /// <summary>Each component wrapped into [0, 360).</summary>
    public static Vector3 RepeatVectorBy360(Vector3 targetVector) =>
        new(Wrap(targetVector.X), Wrap(targetVector.Y), Wrap(targetVector.Z));

    /// <summary>
    /// A time as text: hours, minutes and seconds (<paramref name="longType"/>) or total minutes and seconds, each padded to
    /// <paramref name="numLength"/> digits and joined by <paramref name="splitStr"/>, then <paramref name="darkLeng"/>
    /// decimals of the fraction, cut rather than rounded so that the text never runs ahead of the whole seconds.
    /// </summary>
    public static string GetTimeTypeString(float secondValue, int numLength, string splitStr, int darkLeng, bool longType)
    {
        var whole = (int)MathF.Floor(secondValue);
        var hours = whole / 3600;
        var minutes = whole % 3600 / 60;
        var seconds = whole % 60;
        var pad = "D" + Math.Max(0, numLength).ToString(CultureInfo.InvariantCulture);
        var text = longType
            ? hours.ToString(pad, CultureInfo.InvariantCulture) + splitStr + minutes.ToString(pad, CultureInfo.InvariantCulture)
              + splitStr + seconds.ToString(pad, CultureInfo.InvariantCulture)
            : (hours * 60 + minutes).ToString(pad, CultureInfo.InvariantCulture) + splitStr
              + seconds.ToString(pad, CultureInfo.InvariantCulture);
        if (darkLeng <= 0) return text;

        // The small allowance keeps a float such as 1.3 (stored as 1.2999999) from losing its last decimal.
        var steps = Math.Pow(10, darkLeng);
        var fraction = Math.Floor(((double)secondValue - whole) * steps + 1e-4);
        fraction = Math.Clamp(fraction, 0, steps - 1) / steps;
        return text + fraction.ToString("F" + darkLeng.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)[1..];
    }

    /// <summary>A long path shortened to its first part, "/.../", and its third-last and second-last parts.</summary>
    public static string GetShortProjectPath(string path)
    {
        var parts = path.Split('/');
        if (path.Length <= 50 || parts.Length < 5) return path;
        return parts[0] + "/.../" + parts[^3] + "/" + parts[^2];
    }

    /// <summary>Steps <paramref name="currentValue"/> towards the target by at most |<paramref name="maxDelta"/>|.</summary>
    public static float MoveTowards(float currentValue, float targetValue, float maxDelta)
    {
        if (MathF.Abs(currentValue - targetValue) > MathF.Abs(maxDelta))
            return currentValue > targetValue ? currentValue - maxDelta : currentValue + maxDelta;
        return targetValue;
    }

    static float Wrap(float x) => x - 360f * MathF.Floor(x / 360f);
}
