/*
 * Builds the game card that the promotion widgets show, in three shapes: a row, an upright tile
 * and a card under a large picture. Each shape lays out its own panel, then passes it through the
 * same helpers, which add the click handling, icon, rating row and buttons and record each piece
 * in the card's PromotDetailFillItem. Names, prices and pictures are left empty here, to be filled
 * in through that component. The sprites are painted on first use and then shared by all the
 * cards, so a change to one shows everywhere.
 */
using Lumeno;
using Roadworks.Content.Screens;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates.Promotion;

/// <summary>
/// The game cards of the promotion widgets, in the game's kit: a charcoal panel, the game's icon in a rounded frame,
/// its name in white bold, five stars filled to its rating, its installs, and a machine-yellow install button. The
/// whole card opens the game's store page and reports the click.
/// </summary>
internal static class PromotionCards
{
    /// <summary>
    /// Null until the matching property is first read; after that the same sprite is handed out
    /// again, so cards must not alter it.
    /// </summary>
    static Sprite? starsLit, starsDark, frame, tag;

    static Sprite Tag => tag ??= ScreenArt.RoundedRect("FreeTag", 60, 24, 8f, ScreenColors.TargetGreen);

    static Sprite StarsLit => starsLit ??= Stars("StarsLit", ScreenColors.MachineYellow);

    static Sprite StarsDark => starsDark ??= Stars("StarsDark", ScreenColors.StarDark);

    static Sprite Frame => frame ??= ScreenArt.RoundedRect("IconFrame", 64, 64, 14f, ScreenColors.Slot, ScreenColors.CharcoalEdge);

    /// <summary>
    /// Paints five stars side by side in cells 30 units wide, centred at x = 15, 45, 75, 105 and
    /// 135. The lit and dark strips come from this one drawing and differ only in colour, so the
    /// lit one covers the dark one star for star.
    /// </summary>
    static Sprite Stars(string name, SKColor colour) => ScreenArt.PaintUnits(name, 150f, 30f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        for (var k = 0; k < 5; k++)
        {
            using var star = ScreenIcons.StarPath(15f + k * 30f, 15f, 14f, 6f);
            canvas.DrawPath(star, paint);
        }
    });

    /// <summary>A card laid out in a row: icon at the left, name, stars and installs, and the install button at the right.</summary>
    public static PromotDetailFillItem Row(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Widths are worked out from the left and the button takes its share from the right. For
        // the 760 by 110 banner the icon is 86, the text starts at 116, the button is 190 wide and
        // the text gets 760 - 116 - 190 - 30 = 424. The text then ends at 540 and the button
        // begins at 556.
        var rect = Panel(name, parent, anchor, position, size);
        var card = Make(rect);
        var iconSize = size.Y - 24f;
        IconSlot(card, rect, new Vector2(0f, 0.5f), new Vector2(12f + iconSize / 2f, 0f), iconSize);
        var textLeft = iconSize + 30f;
        var buttonWidth = Math.Min(190f, size.X * 0.26f);
        var textWidth = size.X - textLeft - buttonWidth - 30f;
        card.gameName = Label(Rect("Name", rect, new Vector2(0f, 0.5f), new Vector2(textLeft + textWidth / 2f, size.Y * 0.2f),
            new Vector2(textWidth, size.Y * 0.34f)), "", 28, align: TextAlign.Left);
        RatingRow(card, rect, new Vector2(0f, 0.5f), new Vector2(textLeft, -size.Y * 0.2f), Math.Min(textWidth, 330f));
        Buttons(card, rect, new Vector2(1f, 0.5f), new Vector2(-buttonWidth / 2f - 14f, 0f), new Vector2(buttonWidth, Math.Min(70f, size.Y - 30f)));
        return card;
    }

    /// <summary>A card standing up, for grids: icon on top, then the name, the stars and the install button.</summary>
    public static PromotDetailFillItem Tile(string name, Transform parent, Vector2 size)
    {
        var rect = Panel(name, parent, Centre, Vector2.Zero, size);
        // Gives the tile's size to the layout as its minimum, since a tile is placed by a layout
        // group and not by its own position.
        rect.SceneObject.AddComponent<LayoutElement>(e => (e.minWidth, e.minHeight) = (size.X, size.Y));
        var card = Make(rect);
        // Offsets run down from the top edge. In a 250 by 360 tile the icon is 150 and ends at
        // 168, the name is centred at 198, the stars at 234 and the installs 26 lower, ending at
        // 272. The button's top edge is at 284, so a taller icon or a shorter tile soon makes them
        // collide.
        var iconSize = size.X * 0.6f;
        IconSlot(card, rect, Top, new Vector2(0f, -18f - iconSize / 2f), iconSize);
        card.gameName = Label(Rect("Name", rect, Top, new Vector2(0f, -iconSize - 48f), new Vector2(size.X - 24f, 40f)), "", 24);
        RatingRow(card, rect, Top, new Vector2(-size.X / 2f + 18f, -iconSize - 84f), size.X - 36f, installsBelow: true);
        Buttons(card, rect, Bottom, new Vector2(0f, 46f), new Vector2(size.X - 40f, 60f));
        return card;
    }

    /// <summary>A card under a large picture of the given kind: the interstitials' and the video card's.</summary>
    public static PromotDetailFillItem Feature(string name, Transform parent, Vector2 size, PromotResourceType picture, float pictureHeight)
    {
        var rect = BoxPieces.SolidPanel(name, parent, Centre, Vector2.Zero, size);
        var card = Make(rect);
        var shot = Rect("Picture", rect, Top, new Vector2(0f, -12f - pictureHeight / 2f), new Vector2(size.X - 24f, pictureHeight));
        var image = Picture(shot, null, Color.White);
        image.preserveAspect = true;
        // This must stay the first entry in imageInfos, ahead of the icon that IconSlot adds: the
        // video card takes entry 0 as the still picture its clip plays over.
        card.imageInfos.Add(new PromotDetailFillItem.ImageInfo { resourceType = picture, image = image });
        // What is left under the picture picks the layout. A 980 by 640 card with a 440 picture
        // leaves 164 and gets the single row below; a 660 by 780 card with a 372 picture leaves
        // 372 and gets the tall form.
        var rowHeight = size.Y - pictureHeight - 36f;
        if (rowHeight > 260f)
        {
            // Tall: the game's line under the picture, then a wide install button along the foot.
            var top = size.Y / 2f - pictureHeight - 24f;
            var iconSide = 140f;
            IconSlot(card, rect, Centre, new Vector2(-size.X / 2f + 24f + iconSide / 2f, top - iconSide / 2f - 8f), iconSide);
            var textLeft2 = -size.X / 2f + iconSide + 48f;
            var textWidth2 = size.X - iconSide - 72f;
            card.gameName = Label(Rect("Name", rect, Centre, new Vector2(textLeft2 + textWidth2 / 2f, top - 44f), new Vector2(textWidth2, 56f)),
                "", 36, align: TextAlign.Left);
            RatingRow(card, rect, Centre, new Vector2(textLeft2, top - 110f), textWidth2);
            Buttons(card, rect, Bottom, new Vector2(0f, 70f), new Vector2(size.X - 60f, 96f));
            return card;
        }
        var iconSize = Math.Min(rowHeight - 10f, 120f);
        // The row's middle, measured from the card's centre: with a height of 640 and a row of 164
        // it is -320 + 82 + 12 = -226. Icon, text and button all hang on this line.
        var rowY = -(size.Y / 2f) + rowHeight / 2f + 12f;
        IconSlot(card, rect, Centre, new Vector2(-size.X / 2f + 24f + iconSize / 2f, rowY), iconSize);
        var textLeft = -size.X / 2f + iconSize + 44f;
        var buttonWidth = Math.Min(240f, size.X * 0.32f);
        var textWidth = size.X - iconSize - buttonWidth - 80f;
        card.gameName = Label(Rect("Name", rect, Centre, new Vector2(textLeft + textWidth / 2f, rowY + rowHeight * 0.18f),
            new Vector2(textWidth, rowHeight * 0.4f)), "", 34, align: TextAlign.Left);
        RatingRow(card, rect, Centre, new Vector2(textLeft, rowY - rowHeight * 0.2f), Math.Min(textWidth, 340f));
        Buttons(card, rect, Centre, new Vector2(size.X / 2f - buttonWidth / 2f - 24f, rowY), new Vector2(buttonWidth, Math.Min(84f, rowHeight - 20f)));
        return card;
    }

    static PromotDetailFillItem Make(UiRectangle rect)
    {
        // The panel's own Image becomes the button's target graphic, so the panel has to be made
        // before this is called. Both handlers are bound by method name on the card component,
        // opening first and reporting second.
        var card = rect.SceneObject.AddComponent<PromotDetailFillItem>();
        var button = rect.SceneObject.AddComponent<Button>(b => b.targetGraphic = rect.SceneObject.GetComponent<Image>());
        button.onClick.Bind(card, nameof(PromotDetailFillItem.OpenPromotItem));
        button.onClick.Bind(card, nameof(PromotDetailFillItem.SendClickPromotEvent));
        return card;
    }

    static void IconSlot(PromotDetailFillItem card, UiRectangle parent, Vector2 anchor, Vector2 position, float size)
    {
        // The icon sits 4 units inside the frame and starts with no sprite. Its imageInfos entry,
        // marked as Icon, is what ties the downloaded picture to this image.
        var holder = Rect("IconFrame", parent, anchor, position, new Vector2(size));
        Picture(holder, Frame);
        var icon = Picture(Fill("Icon", holder, 4f), null, Color.White);
        icon.preserveAspect = true;
        card.imageInfos.Add(new PromotDetailFillItem.ImageInfo { resourceType = PromotResourceType.Icon, image = icon });
        FreeTag(card, holder);
    }

    /// <summary>Five stars filled to the rating, then the rating and the installs in muted type.</summary>
    static void RatingRow(PromotDetailFillItem card, UiRectangle parent, Vector2 anchor, Vector2 left, float width, bool installsBelow = false)
    {
        // The left argument is the row's left edge at mid-height. With a width of 330 the stars
        // take 150, the rating 64 and the installs the last 102, ending exactly at 330. With
        // installsBelow the stars may take up to 62 percent, the rating gets the rest of the line
        // and the installs have the full width beneath.
        var starsWidth = Math.Min(150f, width * (installsBelow ? 0.62f : 0.5f));
        var stars = Rect("Stars", parent, anchor, left + new Vector2(starsWidth / 2f, 0f), new Vector2(starsWidth, starsWidth / 5f));
        Picture(stars, StarsDark);
        var lit = Picture(Fill("Lit", stars), StarsLit);
        // The lit strip has the same rectangle as the dark one and is cut off from the side by its
        // fill amount, which the card drives through rating_value. Keeping the aspect would let
        // the two strips drift apart.
        lit.type = ImageType.Filled;
        lit.fillMethod = FillMethod.Horizontal;
        lit.preserveAspect = false;
        card.rating_value = lit;
        var muted = ScreenColors.Muted.ToColor();
        var rest = width - starsWidth - 8f;
        var ratingWidth = installsBelow ? rest : Math.Min(64f, rest * 0.4f);
        card.rating_ValueText = Label(Rect("Rating", parent, anchor, left + new Vector2(starsWidth + 8f + ratingWidth / 2f, 0f),
            new Vector2(ratingWidth, 28f)), "", 20, muted, TextAlign.Left, bold: false);
        var installs = installsBelow
            ? Rect("Installs", parent, anchor, left + new Vector2(width / 2f, -26f), new Vector2(width, 24f))
            : Rect("Installs", parent, anchor, left + new Vector2(starsWidth + ratingWidth + 14f + (rest - ratingWidth - 6f) / 2f, 0f),
                new Vector2(rest - ratingWidth - 6f, 28f));
        card.install = Label(installs, "", 20, muted, installsBelow ? TextAlign.Center : TextAlign.Left, bold: false);
        // A long install count runs on past its narrow box instead of wrapping onto a second line.
        card.install.horizontalOverflow = TextWrap.Overflow;
    }

    /// <summary>The free game's install button and the paid game's price button, of which the card shows one.</summary>
    static void Buttons(PromotDetailFillItem card, UiRectangle parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Both buttons occupy the same spot. The lettering follows the height up to a limit of 30:
        // a height of 60 gives 25, while 84 is capped at 30.
        var free = MainButton("InstallButton", parent, anchor, position, size, "INSTALL", fontSize: (int)Math.Min(30f, size.Y * 0.42f));
        var paid = MainButton("BuyButton", parent, anchor, position, size, "", fontSize: (int)Math.Min(30f, size.Y * 0.42f));
        // The price is written on the paid button's own label, found by the child name "Label". If
        // that name changed, price would quietly be null.
        card.price = paid.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        foreach (var b in new[] { free, paid })
        {
            b.onClick.Bind(card, nameof(PromotDetailFillItem.OpenPromotItem));
            b.onClick.Bind(card, nameof(PromotDetailFillItem.SendClickPromotEvent));
        }
        card.freeDownLoadButtons.Add(free.SceneObject);
        card.payforDownLoadButtons.Add(paid.SceneObject);
        // The card starts out in its free form, with the price button hidden, until the card's
        // data decides between the two lists.
        paid.SceneObject.SetActive(false);
    }

    /// <summary>A small green "FREE" tag on the icon's corner, shown for free games only.</summary>
    static void FreeTag(PromotDetailFillItem card, UiRectangle icon)
    {
        // Anchored to the frame's lower right corner; -30 is half the tag's width, so its right
        // edge is flush with the frame.
        var tag = Rect("FreeTag", icon, new Vector2(1f, 0f), new Vector2(-30f, 14f), new Vector2(60f, 24f));
        Picture(tag, Tag);
        Label(Rect("Label", tag, Centre, new Vector2(0f, 1f), new Vector2(56f, 20f)), "FREE", 15, ScreenColors.Charcoal.ToColor());
        card.fresFlags.Add(tag.SceneObject);
    }
}
