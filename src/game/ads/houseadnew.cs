using System.Collections;
using System.Globalization;

namespace Roadworks.Ads;

/// <summary>
/// A house banner of an older kind that no longer runs: every copy in a scene switches itself off at creation. Its
/// request asks the house-ad server for a banner (a click-through address and a picture, in one answer), shows the
/// picture on its image, and a click asks the server where to go and opens that through the device's checked opener.
/// </summary>
// The name is the one the scenes know the component by.
#pragma warning disable CS8981
public sealed class houseadnew : SDKComponent
#pragma warning restore CS8981
{
    /// <summary>The path of the banner request on the house-ad server.</summary>
    public const string RequestPath = "/md.request.php";

    /// <summary>The fixed device field of the request.</summary>
    public const string RequestDeviceId = "3f9a1c7e5b2d8046";

    /// <summary>The size of the banner's picture, whatever size the server's file has.</summary>
    public const int PictureWidth = 300, PictureHeight = 250;

    /// <summary>The field separator of the server's answer.</summary>
    public const string AnswerSeparator = "-vg-";

    public string bannerid = "6f1c2a9e3b7d4c8e9a0b1c2d3e4f5a6b";
    public string banneridIos = "RW-1044-2";
    public Texture? bannerimg;

    /// <summary>Where a click on the last loaded banner leads.</summary>
    public string bannerurl = "";

    public float showChangce = 1f;
    public int[] showCount = [];
    public string saveKey = "Ad";

    /// <summary>The house-ad server's address (scheme and host); empty asks no server.</summary>
    public string bannerServer = "";

    protected override void OnCreate()
    {
        Log.Error(SceneObject.Name + " should be delete :" + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        SceneObject.SetActive(false);
    }

    /// <summary>The banner request for this platform's banner identifier.</summary>
    public string BannerRequestUrl()
    {
        var id = Device.Platform == AppPlatform.IPhonePlayer ? banneridIos : bannerid;
        var query = new (string key, string value)[]
        {
            ("s", id), ("o", RequestDeviceId), ("rt", "android_app"), ("u", "Mozilla"), ("o2", "null"), ("t", "0"),
            ("connection_type", "null"), ("listads", ""), ("c.mraid", "1"), ("sdk", "banner"), ("u_wv", "Mozilla"),
        };
        return bannerServer.TrimEnd('/') + RequestPath + "?" +
            string.Join("&", query.Select(q => q.key + "=" + Uri.EscapeDataString(q.value)));
    }

    public void OnClick()
    {
        if (GetComponent<Image>() is { sprite: not null }) StartRoutine(makeclick());
    }

    /// <summary>Asks for a banner and shows its picture; any failure leaves the image empty and says why.</summary>
    public IEnumerator loadbanner()
    {
        var image = GetComponent<Image>();
        if (!IsWebAddress(bannerServer))
        {
            Fail(image, "no house-ad server is set");
            yield break;
        }
        var request = Engine.Current.Web.Get(BannerRequestUrl());
        yield return request;
        if (request.Error is { } error)
        {
            Fail(image, error);
            yield break;
        }
        var fields = request.Text.Split(AnswerSeparator);
        if (fields.Length < 3 || !IsWebAddress(fields[1]) || !IsWebAddress(fields[2]))
        {
            Fail(image, "the answer holds no click-through and picture address");
            yield break;
        }
        bannerurl = fields[1];
        var picture = Engine.Current.Web.Get(fields[2]);
        yield return picture;
        string? why = null;
        var texture = picture.Error is null ? PictureDecoder.Decode(picture.Bytes, PictureWidth, PictureHeight, out why) : null;
        if (texture is null)
        {
            Fail(image, picture.Error ?? why ?? "the picture could not be read");
            yield break;
        }
        bannerimg = texture;
        if (!image.Exists()) yield break;
        image.color = Color.White;
        image.sprite = new Sprite(texture) { Pivot = new Vector2(0.5f, 0.5f) };
    }

    /// <summary>Asks the server where the click leads and opens that, if it is a web address.</summary>
    public IEnumerator makeclick()
    {
        if (!IsWebAddress(bannerurl)) yield break;
        var request = Engine.Current.Web.Get(bannerurl + "&givelink=1");
        yield return request;
        if (request.Error is null) Device.OpenUrl(request.Text.Trim());
        else Log.Error("house ad Error:" + request.Error);
    }

    void Fail(Image? image, string error)
    {
        if (image.Exists()) image.sprite = null;
        Log.Error("house ad Error:" + error);
    }

    static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
