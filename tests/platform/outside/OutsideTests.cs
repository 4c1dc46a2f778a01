/*
 * Checks what the platform takes from or hands to the world around it: addresses to open, the
 * device identifier, the window's shape, installed apps and encoded pictures. The address rules
 * are tested directly as a function of address, platform and store host. The device and screen
 * tests go through static members, which answer for the headless host running at that moment, so
 * each test makes its host first.
 */
using Roadworks.Platform.Device;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.Tests.Outside;

public sealed class OutsideTests
{
    /// <summary>
    /// A null second value means the address is refused. A market row gains the store host and the
    /// /store/apps/ path in front of its details or search part, query kept, while the itms row
    /// only swaps its scheme for https and keeps its own host. A space or a line break gets even an
    /// https address refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?a=1", "https://example.org/page?a=1")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("mailto:help@example.org", "mailto:help@example.org")]
    [InlineData("market://details?id=com.example.game", "https://store.example.org/store/apps/details?id=com.example.game")]
    [InlineData("market://search?q=pub:Makers", "https://store.example.org/store/apps/search?q=pub:Makers")]
    [InlineData("itms://apps.example.org/app/id123", "https://apps.example.org/app/id123")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://example.org/a b", null)]
    [InlineData("https://example.org/\n--x", null)]
    [InlineData("vnd.other://run", null)]
    [InlineData("/usr/bin/env", null)]
    [InlineData("", null)]
    public void A_desktop_opens_web_mail_and_store_pages_and_refuses_the_rest(string url, string? opened) =>
        Assert.Equal(opened, AddressOpener.Check(url, AppPlatform.LinuxPlayer, "store.example.org"));

    [Fact]
    public void A_phone_hands_its_own_store_scheme_to_the_store_app_and_a_desktop_without_a_store_host_refuses_it()
    {
        // On a phone the address comes back unchanged, so the empty store host does not matter
        // there; on a desktop the rewrite needs a host.
        Assert.Equal("market://details?id=a.b", AddressOpener.Check("market://details?id=a.b", AppPlatform.Android, ""));
        Assert.Equal("itms://h/app/id1", AddressOpener.Check("itms://h/app/id1", AppPlatform.IPhonePlayer, ""));
        Assert.Null(AddressOpener.Check("market://details?id=a.b", AppPlatform.LinuxPlayer, ""));
        Assert.Null(AddressOpener.Check("market://details?id=a.b", AppPlatform.LinuxPlayer, "bad host/x"));
    }

    [Fact]
    public void A_refused_address_is_logged_and_never_reaches_the_system()
    {
        using var host = new HeadlessHost();
        var reached = new List<string>();
        // The list takes the place of the system's opener, so the test sees exactly what would
        // have been handed over and no browser starts.
        host.Engine.Device.UrlOpener = reached.Add;
        Assert.False(Roadworks.Platform.Device.Device.OpenUrl("file:///home"));
        Assert.True(Roadworks.Platform.Device.Device.OpenUrl("https://example.org/"));
        Assert.Equal(["https://example.org/"], reached);
        Assert.Contains(host.Log.Lines, line => line.message.Contains("refused to open the address 'file:///home'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_device_identifier_is_random_made_once_and_kept_across_starts()
    {
        var folder = Directory.CreateTempSubdirectory("device-").FullName;
        try
        {
            string first;
            // The first host is disposed before the second starts, so the shared data folder is
            // what links the two runs. The host made without that folder, further down, gets
            // another identifier.
            using (var host = new HeadlessHost(dataFolder: folder)) first = Roadworks.Platform.Device.Device.UniqueIdentifier;
            using (var host = new HeadlessHost(dataFolder: folder)) Assert.Equal(first, Roadworks.Platform.Device.Device.UniqueIdentifier);
            Assert.Matches("^[0-9a-f]{32}$", first);
            using var other = new HeadlessHost();
            Assert.NotEqual(first, Roadworks.Platform.Device.Device.UniqueIdentifier);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Portrait needs a height greater than the width, so the equal sides of 800 by 800 count as
    /// landscape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft)]
    [InlineData(720, 1280, ScreenOrientation.Portrait)]
    [InlineData(800, 800, ScreenOrientation.LandscapeLeft)]
    public void A_window_taller_than_wide_is_portrait(int width, int height, ScreenOrientation orientation)
    {
        using var host = new HeadlessHost(width: width, height: height);
        Assert.Equal(orientation, Screen.Orientation);
    }

    [Fact]
    public void Nothing_is_installed_on_a_desktop_unless_a_test_says_so()
    {
        using var host = new HeadlessHost();
        Assert.False(Roadworks.Platform.Device.Device.IsAppInstalled("com.example.game"));
        // Until this lookup is set, the answer for the same id is false.
        host.Engine.Device.InstalledApp = id => id == "com.example.game";
        Assert.True(Roadworks.Platform.Device.Device.IsAppInstalled("com.example.game"));
        Assert.False(Roadworks.Platform.Device.Device.IsAppInstalled(""));
    }

    [Fact]
    public void A_picture_decodes_to_its_own_size_and_garbage_or_a_giant_gives_nothing()
    {
        // Unequal sides make a swap of width and height show.
        using var bitmap = new SkiaSharp.SKBitmap(3, 2);
        bitmap.Erase(new SkiaSharp.SKColor(255, 0, 0));
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var texture = PictureDecoder.Decode(png.ToArray(), out var why);
        Assert.NotNull(texture);
        Assert.Null(why);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // The first four bytes are one pixel in the order red, green, blue, alpha, so opaque red
        // reads 255, 0, 0, 255.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, texture.Pixels[..4]);

        Assert.Null(PictureDecoder.Decode("<html>not found</html>"u8, out why));
        Assert.NotNull(why);
        Assert.Null(PictureDecoder.Decode([], out _));
        // One pixel over the limit on a single side is enough for a refusal, even though the
        // picture holds few pixels in all.
        using var giant = new SkiaSharp.SKBitmap(PictureDecoder.MaxSide + 1, 1);
        using var giantPng = giant.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        Assert.Null(PictureDecoder.Decode(giantPng.ToArray(), out why));
    }
}
