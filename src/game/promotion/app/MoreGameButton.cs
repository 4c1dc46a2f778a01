using Roadworks.Ads;

namespace Roadworks.Promotion.App;

/// <summary>
/// The more-games button: one face while the makers' promoted games are ready, another while they are not; a tap opens
/// the more-games view, or the publisher's page, through the ad facade.
/// </summary>
public class MoreGameButton : Component, IReleaseReceiver
{
    public bool currentPromotFlag;
    public SceneObject? promotStateObject;
    public SceneObject? unPromotStateObject;

    /// <summary>Prefix of the counted tap event; none when empty.</summary>
    public string analyticsKeyWord = "";

    public bool showPublisherPage;
    public MoreGameDialogType dialogType = MoreGameDialogType.SplashMoreGameList;

    protected override void OnStart() => FreshPromotState();

    protected override void OnFrame() => FreshPromotState();

    public virtual void OnRelease(Pointer pointer) => OpenMoreGames(showPublisherPage, dialogType, analyticsKeyWord);

    public static void OpenMoreGames(bool publisherPageFlag, MoreGameDialogType dialogType, string keyWrod) =>
        SDKManager.Instance()?.OpenMoreGames(publisherPageFlag, dialogType, keyWrod);

    public void FreshPromotState()
    {
        currentPromotFlag = SDKManager.CheckMoreGameHadLoadPromot(dialogType);
        SetStateObject();
    }

    [InspectorCommand]
    public void SetStateObject()
    {
        ToggleActive(promotStateObject, currentPromotFlag);
        ToggleActive(unPromotStateObject, !currentPromotFlag);
    }

    public static void ToggleActive(SceneObject? item, bool flag) => WatchAdButtonWithTwoStates.ToggleActive(item, flag);
}
