namespace Roadworks.Content.Screens;

/// <summary>
/// Tells the player, once a run and over whatever screen is showing, that progress is not being kept: a small panel
/// that slides in at the top, stays a few seconds and fades, while play goes on beneath it. The reason is in the log;
/// the player only needs to know that stars and switches will not outlast the game.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Title = "Progress cannot be saved";
    public const string Detail = "Your stars and settings last until you close the game.";

    const float FadeIn = 0.35f;
    const float Hold = 6f;
    const float FadeOut = 0.8f;
    const float Drop = 20f;

    // Along the foot of the screen, between the wheel and the pedals and below the start button, where it hides nothing
    // that a player needs in those few seconds.
    const float RestY = 46f;

    static readonly Vector2 PanelSize = new(560f, 76f);

    /// <summary>The notice of the running game, made when the first scene opens and kept across loads.</summary>
    public static SaveNotice? Instance { get; private set; }

    /// <summary>Whether the notice has been shown in this run; it never shows twice.</summary>
    [NotCopied]
    public bool shown;

    /// <summary>Seconds since it began to show, unscaled, so that a paused game or an advert does not hold it up.</summary>
    [NotCopied]
    public float age;

    UiGroup? group;
    UiRectangle? panel;

    /// <summary>Makes the game's notice when there is none yet; it costs nothing until a write fails.</summary>
    public static void Ensure()
    {
        if (Instance.Exists()) return;
        var holder = new SceneObject("SaveNotice");
        Instance = holder.AddComponent<SaveNotice>();
        Objects.KeepAcrossLoads(holder);
    }

    /// <summary>Whether the panel is up now, at any stage of its fade.</summary>
    public bool Showing => group.Exists() && group.SceneObject.ActiveSelf;

    protected override void OnFrame()
    {
        if (!shown)
        {
            if (Engine.Current.Preferences.SaveFault is null) return;
            shown = true;
            Build();
        }
        if (!Showing) return;
        age += Clock.UnscaledDeltaTime;
        var alpha = age < FadeIn ? age / FadeIn : age < FadeIn + Hold ? 1f : 1f - (age - FadeIn - Hold) / FadeOut;
        group!.alpha = Math.Clamp(alpha, 0f, 1f);
        var slide = age < FadeIn ? 1f - age / FadeIn : 0f;
        panel!.anchoredPosition = new Vector2(0f, RestY - Drop * slide * slide);
        if (age >= FadeIn + Hold + FadeOut) group.SceneObject.SetActive(false);
    }

    void Build()
    {
        // A screen of its own, above every dialog and the loading screen, that lets the pointer through to them.
        var screen = ScreenKit.Screen("SaveNoticeScreen", sortingOrder: 1100);
        Objects.KeepAcrossLoads(screen.SceneObject);
        group = screen.SceneObject.AddComponent<UiGroup>(g => g.blocksRaycasts = false);
        group.alpha = 0f;
        panel = ScreenKit.Panel("Panel", screen, ScreenKit.Bottom, new Vector2(0f, RestY - Drop), PanelSize);
        ScreenKit.Icon("Icon", panel, new Vector2(0f, 0.5f), new Vector2(48f, 0f), 44f,
            ScreenIcons.Warning(ScreenColors.MachineYellow));
        ScreenKit.Label("Title", panel, new Vector2(0f, 0.5f), new Vector2(310f, 13f), new Vector2(460f, 34f), Title, 26,
            align: TextAlign.Left);
        ScreenKit.Label("Detail", panel, new Vector2(0f, 0.5f), new Vector2(310f, -16f), new Vector2(460f, 26f), Detail, 18,
            ScreenColors.Muted.ToColor(), TextAlign.Left, bold: false);
    }
}
