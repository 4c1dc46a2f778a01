using System.Globalization;

namespace Roadworks.Core;

/// <summary>Copies a button template into pages of <see cref="tileX"/> × <see cref="tileY"/> buttons.</summary>
public sealed class LevelListMaker : Component
{
    public SceneObject? copyLevel;

    /// <summary>A page background, copied once per page behind its buttons.</summary>
    public SceneObject? pagebg;
    public int tileX = 5;
    public int tileY = 2;
    public float tileXDistance = 10f;
    public float tileYDistance = 10f;
    public float pageDistance = 1280f;
    public int makeNumber = 30;
    public Vector2 positionOffset;

    /// <summary>Pages follow each other upwards instead of to the right.</summary>
    public bool useYDir;
    public bool autoMaker;
    public bool freashPosition;

    [NotCopied]
    public List<SceneObject> list = [];

    protected override void OnCreate()
    {
        if (autoMaker) MakeList(makeNumber);
    }

    protected override void OnFrame()
    {
        if (list.Count > 0 && freashPosition) FreashPosition();
    }

    public int GetPageCountPer() => tileX * tileY;

    public int GetLevelPage(int nowlevel) => (nowlevel - 1) / GetPageCountPer();

    /// <summary>Makes the buttons and page backgrounds, then lays them out; 0 or less makes nothing.</summary>
    public List<SceneObject> MakeList(int number)
    {
        list.Clear();
        if (number <= 0 || !copyLevel.Exists()) return list;
        var perPage = Math.Max(1, GetPageCountPer());
        var parent = copyLevel.Transform.Parent;
        for (var i = 0; i < number; i++)
        {
            // A background as each page begins. Counting (i + 1) in whole pages instead would put the first page's at
            // its tenth button and leave an empty page behind the last one.
            if (pagebg.Exists() && i % perPage == 0) MakePage(i / perPage);
            var copy = Objects.Instantiate(copyLevel, parent);
            copy.Name = copyLevel.Name + "_" + i.ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalScale = copyLevel.Transform.LocalScale;
            list.Add(copy);
        }
        FreashPosition();
        copyLevel.SetActive(false);
        Objects.Destroy(copyLevel);
        if (pagebg.Exists()) Objects.Destroy(pagebg);
        return list;
    }

    void MakePage(int page)
    {
        var copy = Objects.Instantiate(pagebg!, pagebg!.Transform.Parent);
        copy.Name = pagebg.Name + "_" + page.ToString(CultureInfo.InvariantCulture);
        copy.Transform.LocalScale = pagebg.Transform.LocalScale;
        if (copy.Transform is UiRectangle rect)
            rect.anchoredPosition = useYDir ? new Vector2(0f, pageDistance * page) : new Vector2(pageDistance * page, 0f);
        copy.Transform.SetAsFirstSibling();
    }

    /// <summary>Places the buttons page by page, row by row, column by column.</summary>
    public void FreashPosition()
    {
        var index = 0;
        for (var p = 0; index < list.Count; p++)
            for (var j = 0; j < tileY && index < list.Count; j++)
                for (var k = 0; k < tileX && index < list.Count; k++)
                {
                    if (list[index].Transform is UiRectangle rect)
                        rect.anchoredPosition = (useYDir
                            ? new Vector2(tileXDistance * k, pageDistance * p + tileYDistance * j)
                            : new Vector2(pageDistance * p + tileXDistance * k, tileYDistance * j)) + positionOffset;
                    index++;
                }
    }
}
