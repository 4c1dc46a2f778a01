/*
 * Builds the help screen and hands its parts to HelpControl. Build makes the camera, music and
 * backdrop, then a swipe area holding a row of pages, and a dot for each page. Page lays out one
 * panel from the Pages table, whose length also sets the number of dots and the "1 / 5" text, so a
 * new entry there is enough to add a page. HelpControl is added last, because it needs the pages,
 * dots and buttons already made.
 */
using Roadworks.Core;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>How to play: five pages with a picture each, swiped or turned by the arrows or arrow keys, with page dots.</summary>
internal static class HelpScene
{
    public const string Name = "Help";

    /// <summary>
    /// The distance between neighbouring pages. Page places the panels by it and HelpControl gets
    /// it as its interval, so both must use the same value.
    /// </summary>
    const float PageWidth = 1280f;

    /// <summary>
    /// Each picture is held as a method, so nothing is painted until Page calls it.
    /// </summary>
    static readonly (string title, string text, Func<Sprite> picture)[] Pages =
    [
        ("Keys", "W or Up drives forward, S or Down reverses, A and D or Left and Right steer. Hold Shift to brake. " +
            "The buttons at the top right change the view and pause.", HelpArt.Keys),
        ("On-screen controls", "Turn the wheel at the bottom left. At the bottom right: the gear lever, the red brake and " +
            "the green gas. The time left is at the top.", HelpArt.Controls),
        ("Parking", "Drive into the green bay so that you face its arrow, then stop. Keep still while the circle fills: " +
            "the level is done when it is full.", HelpArt.Parking),
        ("Pushing stones", "Drive the bulldozer up to the stones beside a hole. It lowers its blade and pushes them in. " +
            "Fill every hole to finish.", HelpArt.Pushing),
        ("Stars", "Finish with time to spare: the more seconds left, the more stars. A star on a level opens the next " +
            "one. Try again to beat your best.", HelpArt.Stars),
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
        var music = MenuMusic();
        var root = Screen("HelpCanvas");
        var back = MenuBackdrop.Build(root, "HOW TO PLAY");

        var swipe = Rect("SwipeArea", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        swipe.Stretch(0f, 96f, 0f, 130f);
        // Fully clear but catching the pointer, so that a swipe can also start in the empty space
        // around a panel.
        Picture(swipe, null, Color.Clear, catchesPointer: true);
        // A row of no size at the centre, which serves as the common parent through which the
        // pages can be moved together.
        var row = Rect("Pages", swipe, Centre, Vector2.Zero, Vector2.Zero);
        var pages = new Transform?[Pages.Length];
        for (var k = 0; k < Pages.Length; k++) pages[k] = Page(row, k);

        var dots = new Image?[Pages.Length];
        // Centres the dots: with five pages the x values are -68, -34, 0, 34 and 68. All start
        // dark, and HelpControl receives both sprites to switch between.
        for (var k = 0; k < Pages.Length; k++)
            dots[k] = Picture(Rect("Dot", root, Bottom, new Vector2((k - (Pages.Length - 1) / 2f) * 34f, 60f), new Vector2(18f)),
                Dot(false));
        var previous = IconButton("PreviousPage", root, new Vector2(0f, 0.5f), new Vector2(54f, -15f), 80f,
            ScreenIcons.Chevron(SKColors.White, right: false));
        var next = IconButton("NextPage", root, new Vector2(1f, 0.5f), new Vector2(-54f, -15f), 80f,
            ScreenIcons.Chevron(SKColors.White, right: true));
        swipe.SceneObject.AddComponent<HelpControl>(h =>
        {
            h.pageInterval = PageWidth;
            h.helpPages = pages;
            h.pagesParent = row;
            h.dots = dots;
            h.dotsLightSprite = Dot(true);
            h.dotsDarkSprite = Dot(false);
            h.b_Goback = back;
            h.b_Previous = previous;
            h.b_Next = next;
            h.bgMusic = music;
        });
    }

    /// <summary>
    /// Places page 0 at the row's origin and each later one a page width further right. The picture
    /// takes the left of the panel and the text the right.
    /// </summary>
    static Transform Page(UiRectangle row, int index)
    {
        var (title, text, picture) = Pages[index];
        var panel = Panel("Page" + index, row, Centre, new Vector2(index * PageWidth, 0f), new Vector2(900f, 420f));
        // The panel lies over the swipe area and would otherwise take the pointer from it.
        panel.SceneObject.GetComponent<Image>()!.raycastTarget = false;
        // Spans 30 to 450 of the 900 wide panel, leaving 50 units before the text column at 500.
        Picture(Rect("Picture", panel, new Vector2(0f, 0.5f), new Vector2(240f, 0f), HelpArt.Size), picture());
        var step = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " +
                   Pages.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Label("Step", panel, new Vector2(1f, 0.5f), new Vector2(-215f, 140f), new Vector2(370f, 30f), step, 22,
            ScreenColors.Muted.ToColor(), TextAlign.Left);
        Label("Heading", panel, new Vector2(1f, 0.5f), new Vector2(-215f, 96f), new Vector2(370f, 56f), title.ToUpperInvariant(),
            36, null, TextAlign.Left);
        var band = HazardBand("Stripe", panel, top: true, height: 10f).UiRectangle!;
        // Pins the band to a single point, so that the size set next is its real size and not
        // relative to the panel's width.
        band.anchorMin = band.anchorMax = new Vector2(1f, 0.5f);
        band.sizeDelta = new Vector2(110f, 10f);
        // Half the band's width of 110 puts its left edge at -400, in line with the text column:
        // -215 - 370 / 2 is also -400.
        band.anchoredPosition = new Vector2(-345f, 64f);
        var body = Label("Text", panel, new Vector2(1f, 0.5f), new Vector2(-215f, -58f), new Vector2(370f, 200f), text, 25, null,
            TextAlign.TopLeft, bold: false);
        body.lineSpacing = 1.15f;
        return panel;
    }
}
