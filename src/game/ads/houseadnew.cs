using System.Globalization;

namespace Roadworks.Ads;

/// <summary>
/// A house banner of an older kind that no longer runs: every copy in a scene switches itself off at creation. Its
/// click opens its address only through the device's checked address opener.
/// </summary>
// The name is the one the scenes know the component by.
#pragma warning disable CS8981
public sealed class houseadnew : SDKComponent
#pragma warning restore CS8981
{
    public string bannerid = "6f1c2a9e3b7d4c8e9a0b1c2d3e4f5a6b";
    public string banneridIos = "RW-1044-2";
    public Texture? bannerimg;

    /// <summary>Where a click on the last loaded banner leads.</summary>
    public string bannerurl = "";

    public float showChangce = 1f;
    public int[] showCount = [];
    public string saveKey = "Ad";

    protected override void OnCreate()
    {
        Log.Error(SceneObject.Name + " should be delete :" + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        SceneObject.SetActive(false);
    }

    public void OnClick()
    {
        if (bannerurl.Length > 0) Device.OpenUrl(bannerurl);
    }
}
