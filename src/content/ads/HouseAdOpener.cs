using Roadworks.Ads;

namespace Roadworks.Content.Ads;

/// <summary>Scene wiring for a button that opens the house-ad panel of its screen, counted under its keyword.</summary>
public sealed class HouseAdOpener : Component
{
    public string analyticsKeyWord = "";

    public void Open() => InterstitalHouseAdPanel.Show(analyticsKeyWord, null, false, false);
}
