using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// The countdown's last seconds: its figures turn red, and each second that passes ticks and gives the panel a beat, so
/// that a player busy parking still notices the time running out.
/// </summary>
public sealed class TimeWarning : Component
{
    /// <summary>The figures that turn red.</summary>
    public Graphic?[] figures = [];

    /// <summary>What beats with each second.</summary>
    public Transform? panel;

    public SoundSource? tick;
    public float warnBelow = 10f;
    public Color normalColor = Color.White;
    public Color warnColor = new(0.898f, 0.282f, 0.302f);

    [NotCopied]
    public int lastSecond = -1;

    protected override void OnFrame()
    {
        var left = MathF.Max(0f, GameData.gameTime);
        var warn = left < warnBelow && !GameData.isWin;
        foreach (var figure in figures)
            if (figure.Exists()) figure.color = warn ? warnColor : normalColor;
        var second = (int)left;
        if (second == lastSecond) return;
        var passed = lastSecond > second;
        lastSecond = second;
        if (!warn || !passed || second <= 0 || GameData.isStop) return;
        Beat();
        if (GameData.isOnSound && tick.Exists())
        {
            tick.volume = GameData.soundValue;
            tick.Play();
        }
    }

    void Beat()
    {
        if (!panel.Exists()) return;
        Tweening.Kill(panel);
        panel.LocalScale = new Vector3(1.12f);
        panel.ScaleTo(Vector3.One, 0.3f).WithEase(Ease.OutQuad);
    }
}
