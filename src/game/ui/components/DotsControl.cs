/*
 * Polls the page selector each frame and repaints two dots when its page differs from oldIndex,
 * which holds the last page shown. InitDots paints the whole row once at start, so later changes
 * need only the old and new dots.
 */
namespace Roadworks.UI.Components;

/// <summary>One dot per page; the dot of the current page is lit.</summary>
public sealed class DotsControl : Component
{
    public PageSelect? pageSelect;

    [NotCopied]
    public int oldIndex;
    public Sprite? lightDotSprite;
    public Sprite? darkDotSprite;
    public Image?[] dots = [];

    protected override void OnStart()
    {
        if (pageSelect.Exists()) InitDots(pageSelect.nowPage);
    }

    protected override void OnFrame()
    {
        if (pageSelect.Exists() && pageSelect.nowPage != oldIndex) FreshLightDots(pageSelect.nowPage);
    }

    public void InitDots(int index)
    {
        for (var k = 0; k < dots.Length; k++)
        {
            if (!dots[k].Exists()) continue;
            dots[k]!.sprite = k == index ? lightDotSprite : darkDotSprite;
            dots[k]!.Name += " " + k;
        }
        oldIndex = index;
    }

    public void FreshLightDots(int index)
    {
        // With no dots there is nothing to light; the page still counts.
        if (dots.Length > 0)
        {
            // Darkened before the new one is lit, so that a dot both pages share, as pages 0 and 5
            // do among five dots, ends lit.
            Paint(Modulo(oldIndex), darkDotSprite);
            Paint(Modulo(index), lightDotSprite);
        }
        oldIndex = index;
    }

    /// <summary>
    /// Adding the length keeps negative pages in range: with five dots, -1 gives 4 and 7 gives 2.
    /// </summary>
    int Modulo(int index) => ((index % dots.Length) + dots.Length) % dots.Length;

    void Paint(int k, Sprite? sprite)
    {
        if (dots[k].Exists()) dots[k]!.sprite = sprite;
    }
}
