namespace Roadworks.Core;

/// <summary>The level choice's unlock-all panel: its reward opens every level and redraws the buttons.</summary>
public sealed class UnlockAllItems_Levels : UnlockAllItems_Base<LevelButtonControl>
{
    public ChooseLevelControl? levelSelect;

    public void SetLevelSelect(ChooseLevelControl target)
    {
        levelSelect = target;
        SetDatas(target.datas);
    }

    public override void UnlockAllSuccess()
    {
        base.UnlockAllSuccess();
        levelSelect.Alive()?.InitLevels();
    }
}
