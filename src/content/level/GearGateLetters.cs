using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>Lights the letter of the gear the lever is in, D for forward or R for reverse, and dims the other.</summary>
public sealed class GearGateLetters : Component
{
    public GameMain? level;
    public Text? forward, reverse;
    public Color litColor = Color.White, dimColor = new(1f, 1f, 1f, 0.35f);

    protected override void OnLateFrame()
    {
        if (!level.Exists()) return;
        var gears = level.shiftGearMotorList;
        var state = level.shiftGearButtonCurrentState;
        var motor = state >= 0 && state < gears.Count ? gears[state] : 0;
        if (forward.Exists()) forward.color = motor > 0 ? litColor : dimColor;
        if (reverse.Exists()) reverse.color = motor < 0 ? litColor : dimColor;
    }
}
