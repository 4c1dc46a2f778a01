using System.Globalization;

namespace Roadworks.Core;

/// <summary>The progress bar, the percentage and the spinner of the loading screen.</summary>
public sealed partial class Loading
{
    /// <summary>
    /// Moves the bar's segments so that, in fill order, the share <see cref="loadingProcessPercent"/> of their total travel
    /// is covered: full segments at their full x, one in between, the rest at their empty x.
    /// </summary>
    public void FreshPosition()
    {
        var count = Math.Min(maskers.Length, maskerLocalPositionLimit.Length);
        var total = 0f;
        for (var k = 0; k < count; k++) total += maskerLocalPositionLimit[k].Y - maskerLocalPositionLimit[k].X;
        var filled = total * loadingProcessPercent;
        for (var k = 0; k < count; k++)
        {
            var (empty, full) = (maskerLocalPositionLimit[k].X, maskerLocalPositionLimit[k].Y);
            var width = full - empty;
            var x = filled > width ? full : empty + Math.Max(0f, filled);
            filled = Math.Max(0f, filled - width);
            if (maskers[k].Exists()) maskers[k].anchoredPosition.X = x;
        }
        if (percentText.Exists())
            percentText.text = ((int)MathF.Floor(loadingProcessPercent * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Turns each spinner image to the running angle rounded down to whole steps.</summary>
    public void FreshSlot()
    {
        foreach (var slot in fillSlot)
        {
            if (!slot.Exists()) continue;
            var angle = tempFillSlotLocalRotation.Z;
            tempFillSlotLocalRotation.Z = Maths.Repeat(angle + fillSlotXLocalPositionMoveSpeed * Clock.UnscaledDeltaTime, 360f);
            var stepped = rotationStepUnit > 0f ? rotationStepUnit * MathF.Truncate(angle / rotationStepUnit) : angle;
            targetFillSlotLocalRotation = tempFillSlotLocalRotation with { Z = stepped };
            slot.LocalRotation = Rotations.Euler(targetFillSlotLocalRotation);
        }
    }
}
