namespace Roadworks.Ads;

/// <summary>
/// Where the level flow and the menus ask for interstitials, the social pages and the more-games view; its static
/// operations pass the requests on to the ad facade. Made from its template on first use and kept across scene loads.
/// </summary>
public sealed class VelmarSDKManager : SDKComponent
{
    public const string TemplatePath = "Prefab/VelmarSDKManager";

    public string shareTwitterTitle = "";
    public string[] shareTwitterMessage = ["Roadworks: drive the heavy machines through town against the clock!", "https://example.org/roadworks"];
    public Texture? shareTwitterTexture;
    public string shareTwitterTexturePath = "";
    public string shareFacebookTitle = "";
    public bool shareFacebookWebAddress = true;
    public string shareFacebookWebAddressGraphAPi = "https://www.facebook.com/sharer/sharer.php?u=";
    public string shareFacebookWebAddressTargetUrl = "";
    public string[] shareFacebookMessage = ["Roadworks: drive the heavy machines through town against the clock!", "https://example.org/roadworks"];
    public Texture? shareFacebookTexture;
    public string shareFacebookTexturePath = "";

    /// <summary>Join the message lines with line breaks.</summary>
    public bool messageInMutiLines;

    public SceneObject? interstitialAdPrefab;
    public float interstitialAdsDelay = 10f;
    public int currentLastLevel;
    public int startShowInstianAdLevelNum;

    static VelmarSDKManager? _instance;

    /// <summary>A template without the manager was found once; later calls make no more copies of it.</summary>
    static bool templateFailed;

    /// <summary>
    /// The manager, made from its template on first use. A copy of a template that holds no manager is destroyed at
    /// once and the template is not tried again, so no stray copies pile up.
    /// </summary>
    public static VelmarSDKManager? GetInstance()
    {
        if (_instance.Exists()) return _instance;
        if (templateFailed) return null;
        var made = Engine.Current.Templates.Has(TemplatePath) ? Engine.Current.Templates.Instantiate(TemplatePath) : null;
        _instance = made?.GetComponent<VelmarSDKManager>();
        if (_instance is null)
        {
            templateFailed = true;
            Log.Error("the template \"" + TemplatePath + "\" holds no publisher ad manager");
            if (made is not null) Objects.Destroy(made);
            return null;
        }
        Objects.KeepAcrossLoads(made!);
        return _instance;
    }

    /// <summary>The interstitial of the level flow (start, win, loss, pause): the facade's one decision.</summary>
    public static void InstantiateOpenInterstitialAds()
    {
        if (GetInstance() is null) return;
        Log.Info("InstantiateOpenInterstitialAds");
        SDKManager.ShowInterstitialAdByCheckAllAdTypes(false, "", true);
    }

    public static void ShareFaceBook()
    {
        if (!HasManager()) return;
        Log.Info("ShareFaceBook");
        Promotion.App.FaceBookButton.OpenFacebook();
    }

    public static void ShareTwitter()
    {
        if (!HasManager()) return;
        Log.Info("ShareTwitter");
        Promotion.App.TwitterButton.OpenTwitter();
    }

    public static void MoreGames()
    {
        if (!HasManager()) return;
        Log.Info("MoreGame");
        Promotion.App.MoreGameButton.OpenMoreGames(false, MoreGameDialogType.SplashMoreGameList, "");
    }

    static bool HasManager()
    {
        if (GetInstance() is not null) return true;
        Log.Error("SocialShareManager Instance is null");
        return false;
    }

    public string TwitterMessage => GetMessage(shareTwitterMessage);

    public string FaceBookMessage => GetMessage(shareFacebookMessage);

    public string GetMessage(string[] lines) => string.Join(messageInMutiLines ? "\n" : "", lines);
}
