namespace Roadworks.UI.Components;

/// <summary>A current page out of a number of pages.</summary>
public class PageSelect : Component
{
    /// <summary>0-based.</summary>
    public int nowPage;
    public int maxPage = 5;

    /// <summary>Goes to a page, kept within the pages; for arrow buttons.</summary>
    public void SetPage(int page) => nowPage = Math.Clamp(page, 0, Math.Max(0, maxPage - 1));

    public void NextPage() => SetPage(nowPage + 1);

    public void PreviousPage() => SetPage(nowPage - 1);
}
