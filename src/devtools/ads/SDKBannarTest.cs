using Lumeno;
using Roadworks.Ads;
using Roadworks.Platform.Services.Ads;
using Roadworks.UI.Components;

namespace Roadworks.DevTools.Ads;

/// <summary>
/// Drop-downs that change a banner screen's banner size, edge and house-banner option, each change reloading the
/// banner, and buttons that close and show it.
/// </summary>
public sealed class SDKBannarTest : Component
{
    public SDKBannerAdComponent? networkBannerLoader;
    public DropDownItem?[] bannerSizeTypeItemList = [];
    public DropDownItem?[] positionTypeItemList = [];
    public DropDownItem?[] bannerPromotOptionTypeItemList = [];
    public List<string> bannerSizeTypes = [];
    public List<string> positionTypes = [];

    protected override void OnStart() => InitFoldItems();

    public void InitFoldItems()
    {
        if (!networkBannerLoader.Exists()) return;
        DropDownItem.Init(networkBannerLoader.ShowOption.Size, bannerSizeTypeItemList);
        DropDownItem.AddListener(ChangeNetworkBannerSizeType, bannerSizeTypeItemList);
        DropDownItem.Init(networkBannerLoader.ShowOption.Position, positionTypeItemList);
        DropDownItem.AddListener(ChangeLayoutPosition, positionTypeItemList);
        DropDownItem.Init(networkBannerLoader.promotBannerOption, bannerPromotOptionTypeItemList);
        DropDownItem.AddListener(ChangeNetworkBannerPromotOptionType, bannerPromotOptionTypeItemList);
    }

    /// <summary>A value that names no size leaves the size as it was; the banner reloads either way.</summary>
    public void ChangeNetworkBannerSizeType(DropDownItem changeItem) =>
        Change<PromotBannerType>(changeItem, bannerSizeTypeItemList, size => networkBannerLoader!.ShowOption.Size = size);

    public void ChangeLayoutPosition(DropDownItem changeItem) =>
        Change<AdBannerPosition>(changeItem, positionTypeItemList, position => networkBannerLoader!.ShowOption.Position = position);

    /// <summary>Closes the banner before the option changes, so the facade forgets a screen that forced the house banner.</summary>
    public void ChangeNetworkBannerPromotOptionType(DropDownItem changeItem)
    {
        if (!networkBannerLoader.Exists()) return;
        try
        {
            networkBannerLoader.CloseBanner();
            Change<SDKBannerAdComponent.PromotBannerOption>(changeItem, bannerPromotOptionTypeItemList,
                option => networkBannerLoader.promotBannerOption = option);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Stores the value the drop-down names and shows it in its whole group, then reloads the banner.</summary>
    void Change<T>(DropDownItem item, DropDownItem?[] group, Action<T> store) where T : struct, Enum
    {
        if (!networkBannerLoader.Exists()) return;
        if (item.TryGetEnumValue<T>(out var value))
        {
            store(value);
            Select(group, value.ToString());
        }
        networkBannerLoader.LoadBannerAd();
    }

    public void CloseBannerAd() => networkBannerLoader?.CloseBanner();

    public void ShowBannerAd() => networkBannerLoader?.LoadBannerAd();

    /// <summary>Shows the value in every drop-down of a group without raising their change events again.</summary>
    static void Select(DropDownItem?[] items, string value)
    {
        foreach (var item in items)
        {
            if (!item.Exists() || item.Value == value) continue;
            item._value = value;
            item.UpdateSelectText();
        }
    }
}
