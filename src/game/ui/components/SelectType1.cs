namespace Roadworks.UI.Components;

/// <summary>
/// Pages a panel by dragging: the page follows the panel's offset while it is dragged, a flick turns one page, and once
/// let go the panel glides to its page. Page k stands <see cref="pageDistance"/> × k before page 0 along the axis.
/// </summary>
public sealed class SelectType1 : PageSelect, IPressReceiver, IDragReceiver
{
    [NotCopied]
    public bool draging;

    /// <summary>Panel movement per unit of pointer movement.</summary>
    public float moveScale = 3f;

    /// <summary>Glide factor per second.</summary>
    public float moveSpeed = 5f;

    /// <summary>The movement of the last drag event above which a release turns a page.</summary>
    public float movePageByDragSpeed = 50f;

    public UiRectangle? rectTransfrom;
    public bool moveX = true;
    public bool moveY;

    /// <summary>Keep the panel within the pages while it is dragged.</summary>
    public bool fixLimit;
    public float pageDistance = 1280f;

    [NotCopied]
    public Vector2 vec;

    public Vector2 oldPosition;

    /// <summary>The panel's place at creation: where page 0 stands.</summary>
    [NotCopied]
    public Vector2 oldAnchoredPosition;

    [NotCopied]
    public int oldPage;

    protected override void OnCreate()
    {
        if (rectTransfrom.Exists()) oldAnchoredPosition = rectTransfrom.anchoredPosition;
    }

    public void OnPress(Pointer pointer) => oldPage = nowPage;

    public void OnDrag(Pointer pointer)
    {
        if (!rectTransfrom.Exists() || pageDistance == 0f) return;
        var offset = rectTransfrom.anchoredPosition - oldAnchoredPosition;
        if (moveX) nowPage = -(int)MathF.Round(offset.X / pageDistance, MidpointRounding.ToEven);
        if (moveY) nowPage = -(int)MathF.Round(offset.Y / pageDistance, MidpointRounding.ToEven);
        nowPage = Math.Clamp(nowPage, 0, Math.Max(0, maxPage - 1));

        // The pointer moves in screen pixels; the panel in canvas units.
        var movement = PointerMovement(pointer);
        var moved = rectTransfrom.anchoredPosition;
        if (moveX) moved.X += movement.X * moveScale;
        if (moveY) moved.Y += movement.Y * moveScale;
        if (fixLimit)
        {
            var far = -pageDistance * (maxPage - 1);
            if (moveX) moved.X = oldAnchoredPosition.X + Math.Clamp(moved.X - oldAnchoredPosition.X, far, 0f);
            if (moveY) moved.Y = oldAnchoredPosition.Y + Math.Clamp(moved.Y - oldAnchoredPosition.Y, far, 0f);
        }
        rectTransfrom.anchoredPosition = moved;
        draging = pointer.IsDragging;
        vec = movement;
    }

    public void OnDragEnd(Pointer pointer)
    {
        draging = false;
        if (nowPage != oldPage) return;
        if (moveX)
        {
            if (vec.X > movePageByDragSpeed) nowPage--;
            else if (vec.X < -movePageByDragSpeed) nowPage++;
        }
        if (moveY)
        {
            if (vec.Y > movePageByDragSpeed) nowPage--;
            else if (vec.Y < -movePageByDragSpeed) nowPage++;
        }
        nowPage = Math.Clamp(nowPage, 0, Math.Max(0, maxPage - 1));
    }

    protected override void OnFrame()
    {
        if (draging || !rectTransfrom.Exists()) return;
        var k = Math.Clamp(moveSpeed * Clock.DeltaTime, 0f, 1f);
        var target = oldAnchoredPosition;
        if (moveX) target.X -= nowPage * pageDistance;
        if (moveY) target.Y -= nowPage * pageDistance;
        if (!moveX) target.X = rectTransfrom.anchoredPosition.X;
        if (!moveY) target.Y = rectTransfrom.anchoredPosition.Y;
        rectTransfrom.anchoredPosition = Vector2.Lerp(rectTransfrom.anchoredPosition, target, k);
    }

    Vector2 PointerMovement(Pointer pointer)
    {
        var canvas = rectTransfrom!.GetComponentInParent<Canvas>();
        var scale = canvas?.RootCanvas.ScaleFactor ?? 1f;
        return pointer.Delta / (scale > 0f ? scale : 1f);
    }
}
