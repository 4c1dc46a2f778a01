namespace Roadworks.Core;

/// <summary>
/// The help screen: a row of pages that the player swipes through, with page dots. A slow drag snaps to the nearer page;
/// a quick flick turns one page. Sits on the swipe area, which takes the presses.
/// </summary>
public sealed class HelpControl : Component, IPressReceiver, IReleaseReceiver
{
    /// <summary>
    /// The camera through which a pointer on the screen is found among the pages: the camera of their canvas when none
    /// is set, and none for a canvas laid out in screen pixels.
    /// </summary>
    public Camera? UICamera;

    /// <summary>Distance between two pages, in interface units.</summary>
    public float pageInterval = 1280f;
    public Image?[] dots = [];
    public Sprite? dotsLightSprite, dotsDarkSprite;
    public Transform?[] helpPages = [];
    public UiRectangle? pagesParent;
    public float tweenPageTime = 0.35f;
    public Ease easeType = Ease.OutBack;

    [NotCopied]
    public int currentPage;

    /// <summary>How long the current touch has lasted.</summary>
    [NotCopied]
    public float deltaTime = 0.05f;

    [NotCopied]
    public Vector2 beginPosition, currentPosition, prePosition;

    [NotCopied]
    public bool isTouch, isTweenPages;

    /// <summary>The longest touch that counts as a flick, and the least movement of one.</summary>
    public float movePageMaxDeltaTime = 0.3f;
    public float movePageMinXOffset = 60f;

    [NotCopied]
    public int oldCurrentPage;
    public Button? b_Goback;
    public Button? b_Previous, b_Next;
    public Button? b_MoreGame, b_shareFacebook, b_ShareTwitter;
    public SoundSource? bgMusic;

    int PageCount => helpPages.Length;

    // The finger or mouse that holds the pages, followed until it lets go.
    int touchingPointer;

    protected override void OnStart()
    {
        if (!UICamera.Exists()) UICamera = pagesParent?.GetComponentInParent<Canvas>()?.RootCanvas.ViewCamera;
        SoundSettings.PlayMusic(bgMusic);
        FreshPage(true);
        b_Goback?.onClick.AddListener(GameData.LoadStartSurface);
        b_MoreGame?.onClick.AddListener(GameData.MoreGames);
        b_shareFacebook?.onClick.AddListener(GameData.ShareFaceBook);
        b_ShareTwitter?.onClick.AddListener(GameData.ShareTwitter);
        b_Previous?.onClick.AddListener(() => TurnTo(currentPage - 1));
        b_Next?.onClick.AddListener(() => TurnTo(currentPage + 1));
    }

    public void OnPress(Pointer pointer) => BeginMovePage(pointer);

    public void OnRelease(Pointer pointer) => EndMovePage(pointer);

    public void BeginMovePage(Pointer pointer)
    {
        if (!pagesParent.Exists()) return;
        Tweening.Kill(pagesParent);
        isTweenPages = false;
        oldCurrentPage = currentPage;
        beginPosition = prePosition = currentPosition = ToRow(pointer.Position);
        deltaTime = 0f;
        touchingPointer = pointer.Id;
        isTouch = true;
    }

    public void EndMovePage(Pointer pointer)
    {
        if (!isTouch) return;
        isTouch = false;
        currentPosition = ToRow(pointer.Position);
        if (deltaTime <= movePageMaxDeltaTime && currentPage == oldCurrentPage)
        {
            var d = currentPosition.X - beginPosition.X;
            if (d > movePageMinXOffset) currentPage--;
            else if (d < -movePageMinXOffset) currentPage++;
        }
        FreshPage(false);
    }

    /// <summary>For the arrow buttons and the keyboard.</summary>
    public void TurnTo(int page)
    {
        currentPage = page;
        FreshPage(false);
    }

    protected override void OnFrame()
    {
        if (PlayerInput.GetKeyDown(Key.RightArrow)) TurnTo(currentPage + 1);
        if (PlayerInput.GetKeyDown(Key.LeftArrow)) TurnTo(currentPage - 1);
        if (PlayerInput.GetKeyDown(Key.Escape)) GameData.LoadStartSurface();
        if (isTouch && pagesParent.Exists())
        {
            var pointer = Engine.Current.Ui.GetPointer(touchingPointer);
            currentPosition = pointer is null ? prePosition : ToRow(pointer.Position);
            pagesParent.anchoredPosition += new Vector2(currentPosition.X - prePosition.X, 0f);
            prePosition = currentPosition;
            currentPage = GetCurrentPage();
            FreshDots();
            deltaTime += Clock.DeltaTime;
        }
        else if (isTweenPages) FreshDots();
    }

    public void FreshPage(bool withOutTween)
    {
        currentPage = Math.Clamp(currentPage, 0, Math.Max(0, PageCount - 1));
        FreshDots();
        if (!pagesParent.Exists()) return;
        var x = -pageInterval * currentPage;
        if (withOutTween)
        {
            pagesParent.anchoredPosition = pagesParent.anchoredPosition with { X = x };
            return;
        }
        isTweenPages = true;
        pagesParent.AnchorXTo(x, tweenPageTime).WithEase(easeType).InRealTime().WhenDone(EndFreshPage);
    }

    public void EndFreshPage() => isTweenPages = false;

    /// <summary>The page nearest to the row's offset.</summary>
    public int GetCurrentPage()
    {
        var x = pagesParent.Exists() ? pagesParent.anchoredPosition.X : 0f;
        if (x > 0f || pageInterval <= 0f) return 0;
        var across = MathF.Abs(x);
        var b = (int)(across / pageInterval);
        if (across > pageInterval * b + pageInterval / 2f) b++;
        return Math.Clamp(b, 0, Math.Max(0, PageCount - 1));
    }

    public void FreshDots()
    {
        for (var i = 0; i < dots.Length; i++)
            if (dots[i].Exists()) dots[i]!.sprite = i == currentPage ? dotsLightSprite : dotsDarkSprite;
    }

    /// <summary>A point on the screen in the space of the row's parent, where the row's anchored position is measured.</summary>
    Vector2 ToRow(Vector2 screen)
    {
        var parent = pagesParent?.Parent;
        var world = new Vector3(screen, 0f);
        if (UICamera.Exists() && parent is not null)
        {
            // Where the pointer's ray meets the pages' plane.
            var ray = UICamera.ScreenPointToRay(screen);
            var across = Vector3.Dot(ray.direction, parent.Forward);
            if (MathF.Abs(across) > 1e-6f)
                world = ray.GetPoint(Vector3.Dot(parent.Position - ray.origin, parent.Forward) / across);
        }
        var local = parent?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }
}
