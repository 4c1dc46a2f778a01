using Roadworks.Content.Screens;
using Roadworks.Core;
using static Roadworks.Content.Templates.UiPieces;

namespace Roadworks.Content.Templates;

/// <summary>
/// The loading screen: a charcoal screen between hazard bands, the word LOADING, a segmented machine-yellow bar on a
/// rounded dark track, the percentage under it and a stepping spinner in the corner.
/// </summary>
internal static class LoadingTemplate
{
    public const string Path = Loading.TemplatePath;

    const int Segments = 10;
    const float TrackWidth = 640f;
    const float TrackHeight = 36f;
    const float Inset = 6f;
    const float Gap = 4f;

    public static SceneObject Build()
    {
        var root = Rect("Loading", null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Over every other screen, laid out for 1280 x 720 and scaled to the window.
        root.SceneObject.AddComponent<Canvas>(c => c.sortingOrder = 1000);
        root.SceneObject.AddComponent<CanvasSizer>(s => s.matchWidthOrHeight = 0.5f);
        // The backdrop takes every click, so a second click on what lay beneath starts no second load.
        Image(Rect("Backdrop", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), null, Color.Hex("#232832"))
            .raycastTarget = true;

        var band = ScreenArt.HazardBand("HazardBand", 1280, 24);
        var bandSize = new Vector2(0f, 24f);
        Image(Rect("BandTop", root, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -12f), bandSize), band, Color.White);
        Image(Rect("BandBottom", root, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 12f), bandSize), band, Color.White);

        var panel = Rect("Panel", root, Centre, Vector2.Zero, new Vector2(TrackWidth + 80f, 240f));
        Text(Rect("Title", panel, Centre, new Vector2(0f, 70f), new Vector2(TrackWidth, 56f)), "LOADING", 44, Color.White);

        var track = Rect("Track", panel, Centre, Vector2.Zero, new Vector2(TrackWidth, TrackHeight));
        Image(track, ScreenArt.RoundedRect("BarTrack", (int)TrackWidth, (int)TrackHeight, TrackHeight / 2f,
            ScreenColors.Track, ScreenColors.TrackEdge), Color.White);
        var (maskers, limits) = BuildSegments(track);

        var percent = Text(Rect("Percent", panel, Centre, new Vector2(0f, -58f), new Vector2(200f, 40f)), "0%", 30, Color.White);
        var spinner = Rect("Spinner", root, new Vector2(1f, 0f), new Vector2(-72f, 80f), new Vector2(56f, 56f));
        Image(spinner, ScreenArt.DotRing("Spinner", 64), Color.White);

        root.SceneObject.AddComponent<Loading>(l =>
        {
            l.loadingRoot = root;
            l.maskers = maskers;
            l.maskerLocalPositionLimit = limits;
            l.fillSlot = [spinner];
            l.percentText = percent;
            // Eight steps a second: one turn of the dot ring per second.
            l.fillSlotXLocalPositionMoveSpeed = 360f;
        });
        return root.SceneObject;
    }

    /// <summary>The bar's segments: an empty slot, the yellow fill over it, and the edge marker that the loader moves.</summary>
    static (UiRectangle[] maskers, Vector2[] limits) BuildSegments(UiRectangle track)
    {
        var inner = TrackWidth - 2f * Inset;
        var width = (inner - Gap * (Segments - 1)) / Segments;
        var height = TrackHeight - 2f * Inset;
        var slot = ScreenArt.RoundedRect("BarSlot", (int)width, (int)height, 5f, ScreenColors.Slot);
        var fillSprite = ScreenArt.BarSegment("BarSegment", (int)width, (int)height, 5f);
        var maskers = new UiRectangle[Segments];
        var limits = new Vector2[Segments];
        for (var k = 0; k < Segments; k++)
        {
            var left = -inner / 2f + k * (width + Gap);
            var centre = new Vector2(left + width / 2f, 0f);
            Image(Rect("Slot" + k, track, Centre, centre, new Vector2(width, height)), slot, Color.White);
            var fill = Image(Rect("Fill" + k, track, Centre, centre, new Vector2(width, height)), fillSprite, Color.White);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0f;
            var edge = Rect("Edge" + k, track, Centre, new Vector2(left, 0f), new Vector2(2f, height));
            limits[k] = new Vector2(left, left + width);
            maskers[k] = edge;
            fill.SceneObject.AddComponent<BarSegmentFill>(f =>
            {
                f.edge = edge;
                f.limit = limits[k];
                f.fill = fill;
            });
        }
        return (maskers, limits);
    }
}
