/*
 * Builds the level-choice screen in one pass: camera, music and backdrop first, then the paged
 * tiles, then the arrows, dots and links over them. A single tile is made as a template and handed
 * to a LevelListMaker with the grid's measures, while a SelectType1 on the viewport gets the strip
 * of pages to move. ChooseLevelControl ties these together, so it is created early and receives
 * its later parts as they come into being. Page count and page width are shared between the maker,
 * the selector and the dots, and have to agree.
 */
using Roadworks.Core;
using Roadworks.UI.Components;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>
/// The level choice: pages of ten level buttons, each with its number, its stars and a lock while closed, turned by
/// dragging, by the arrow buttons or by the arrow keys, with page dots under them.
/// </summary>
internal static class ChooseLevelScene
{
    public const string Name = "ChooseLevel";

    const int Columns = 5, Rows = 2;
    /// <summary>
    /// Distance from one page's middle to the next. The page panel is 932 wide, so neighbouring
    /// panels stand 348 apart.
    /// </summary>
    const float PageWidth = 1280f;
    static readonly Vector2 TileSize = new(164f, 184f);
    const float ColumnStep = 178f, RowStep = 204f;

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
        var music = MenuMusic();
        var root = Screen("ChooseLevelCanvas");
        var back = MenuBackdrop.Build(root, "CHOOSE A LEVEL");
        Stars(root);

        var viewport = Rect("Viewport", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        viewport.Stretch(0f, 96f, 0f, 130f);
        // Clear but pointer-catching, so a drag that starts between tiles still lands on
        // something.
        Picture(viewport, null, Color.Clear, catchesPointer: true);
        // Zero-sized at the viewport's centre, so whatever is centred on it is measured from the
        // middle of the view.
        var pages = Rect("Pages", viewport, Centre, Vector2.Zero, Vector2.Zero);

        // Has to exist before the template, whose click is bound to it; its listMaker can only be
        // set further down, once the maker has the template.
        var control = new SceneObject("ChooseLevel").AddComponent<ChooseLevelControl>(c =>
        {
            c.b_Goback = back;
            c.bgMusic = music;
        });
        var levels = GameData.totalLevel;
        // Rounds up to whole pages of ten: 20 levels give 29 / 10 = 2, 21 give 30 / 10 = 3, and
        // none give 0.
        var pageCount = (levels + Columns * Rows - 1) / (Columns * Rows);
        var pageBackground = Panel("Page", pages, Centre, Vector2.Zero, new Vector2(ColumnStep * (Columns - 1) + TileSize.X + 56f,
            RowStep * (Rows - 1) + TileSize.Y + 48f));
        var template = LevelButton(pages, control);
        var maker = pages.SceneObject.AddComponent<LevelListMaker>(m =>
        {
            m.copyLevel = template.SceneObject;
            m.pagebg = pageBackground.SceneObject;
            m.tileX = Columns;
            m.tileY = Rows;
            m.tileXDistance = ColumnStep;
            // Negative because y grows upwards and the second row lies below the first.
            m.tileYDistance = -RowStep;
            m.pageDistance = PageWidth;
            // The first tile's place, chosen to centre the grid: (-356, 102). Steps of 178 and
            // -204 from there put the columns at -356, -178, 0, 178, 356 and the rows at 102 and
            // -102.
            m.positionOffset = new Vector2(-ColumnStep * (Columns - 1) / 2f, RowStep * (Rows - 1) / 2f);
            m.makeNumber = levels;
            m.autoMaker = true;
        });
        control.listMaker = maker;

        var selector = viewport.SceneObject.AddComponent<SelectType1>(s =>
        {
            s.rectTransfrom = pages;
            s.maxPage = pageCount;
            // The same width that spaces the maker's pages; if the two differed, turning a page
            // would stop off its middle.
            s.pageDistance = PageWidth;
            s.moveScale = 1f;
            s.moveSpeed = 9f;
            s.movePageByDragSpeed = 12f;
        });
        var previous = IconButton("PreviousPage", root, new Vector2(0f, 0.5f), new Vector2(54f, -15f), 80f,
            ScreenIcons.Chevron(SKColors.White, right: false));
        var next = IconButton("NextPage", root, new Vector2(1f, 0.5f), new Vector2(-54f, -15f), 80f,
            ScreenIcons.Chevron(SKColors.White, right: true));
        root.SceneObject.AddComponent<PageKeys>(k =>
        {
            k.pages = selector;
            k.previous = previous;
            k.next = next;
        });
        Dots(root, selector, pageCount);
        UnlockAllPanel.Build(root, control);
        // The pages out of the game sit in the free bottom-left corner, clear of the page dots and the banner's strip.
        var links = LinkButtons.Rail(root, Vector2.Zero, new Vector2(30f + LinkButtons.ButtonSize / 2f, 92f), new Vector2(98f, 0f));
        // A page without a button on the rail leaves its field at the default instead of throwing.
        control.b_MoreGame = links.GetValueOrDefault(LinkButtons.Page.MoreGames);
        control.b_faceBook = links.GetValueOrDefault(LinkButtons.Page.Facebook);
        control.b_Twitter = links.GetValueOrDefault(LinkButtons.Page.Twitter);
        MenuAds.Banner();
        MenuAds.DialogAnchor(root);
    }

    static void Stars(UiRectangle root)
    {
        Icon("StarIcon", root, TopRight, new Vector2(-214f, -70f), 46f, ScreenIcons.Star(lit: true));
        var total = Label("StarCount", root, TopRight, new Vector2(-110f, -70f), new Vector2(150f, 50f), "", 34, null,
            TextAlign.Left);
        total.SceneObject.AddComponent<StarTotal>(s => s.label = total);
    }

    /// <summary>The button that the list maker copies for every level; its name ends in the index that the copy gets.</summary>
    static UiRectangle LevelButton(UiRectangle pages, ChooseLevelControl control)
    {
        var (rect, button) = ButtonBase("Level", pages, Centre, Vector2.Zero, TileSize, YellowFace);
        var tray = Rect("Tray", rect, Bottom, new Vector2(0f, 38f), new Vector2(TileSize.X - 22f, 48f));
        Picture(tray, DarkFace);
        var number = Rect("Number", rect, Centre, new Vector2(0f, 30f), new Vector2(100f, 70f));
        // Each digit sits in a holder of its own: LevelTileLook is given the holders,
        // LevelButtonControl the images inside them.
        var tens = Rect("Tens", number, Centre, new Vector2(-21f, 0f), DigitArt.Size);
        var units = Rect("Units", number, Centre, new Vector2(21f, 0f), DigitArt.Size);
        var tensDigit = Picture(Rect("Digit", tens, Centre, Vector2.Zero, DigitArt.Size), null);
        var unitsDigit = Picture(Rect("Digit", units, Centre, Vector2.Zero, DigitArt.Size), null);
        var lockIcon = Icon("Lock", rect, Centre, new Vector2(0f, 30f), 60f, ScreenIcons.Lock(ScreenColors.Muted),
            Color.White);
        // Scale zero hides the lock without deactivating its object.
        lockIcon.Transform.LocalScale = Vector3.Zero;
        var stars = new Image[3];
        // Offsets of -40, 0 and 40, with the middle star larger and 3 higher.
        for (var k = 0; k < 3; k++)
            stars[k] = Icon("Star" + (k + 1), tray, Centre, new Vector2((k - 1) * 40f, k == 1 ? 3f : 0f), k == 1 ? 40f : 34f,
                ScreenIcons.Star(lit: false));

        var level = rect.SceneObject.AddComponent<LevelButtonControl>(l =>
        {
            l.button = button;
            l.levelNumFormatHead = "Level_";
            l.numberSpritArray = DigitArt.Digits;
            l.levelNumImage = [tensDigit, unitsDigit];
            l.lockLevel = lockIcon;
            l.lightStartSprite = ScreenIcons.Star(lit: true);
            l.darkStarSprite = ScreenIcons.Star(lit: false);
            l.starsParent = tray;
            (l.star1, l.star2, l.star3) = (stars[0], stars[1], stars[2]);
        });
        // Passes the tile's LevelButtonControl along, so one handler can tell which level was
        // clicked.
        button.onClick.BindWithObject(control, nameof(ChooseLevelControl.OnLevelButtonClick), level);
        rect.SceneObject.AddComponent<LevelTileLook>(t =>
        {
            t.level = level;
            t.tile = button.targetGraphic as Image;
            t.openSprite = YellowFace;
            t.lockedSprite = SlateFace;
            t.tens = tens;
            t.units = units;
        });
        return rect;
    }

    static void Dots(UiRectangle root, PageSelect selector, int count)
    {
        var dots = new Image?[count];
        // Centres the row whatever the count: three dots fall at -34, 0 and 34, four at -51, -17,
        // 17 and 51.
        for (var k = 0; k < count; k++)
            dots[k] = Picture(Rect("Dot", root, Bottom, new Vector2((k - (count - 1) / 2f) * 34f, 100f), new Vector2(18f)),
                Dot(false));
        root.SceneObject.AddComponent<DotsControl>(d =>
        {
            d.pageSelect = selector;
            d.lightDotSprite = Dot(true);
            d.darkDotSprite = Dot(false);
            d.dots = dots;
        });
    }
}
