/*
 * Runs the houseadnew banner against an HTTP server inside the test process, from the request
 * through the picture to the click. The server answers on a background task while the test thread
 * steps the game's frames, so waiting is done in real time. Banner builds the game, the image and
 * the component; the test then starts the loadbanner routine itself and uses RunUntil to wait for
 * its effect. The server's Requests and the device's opened addresses show what was sent and
 * opened.
 */
using System.Net;
using Roadworks.Ads;
using SkiaSharp;

namespace Roadworks.Game.Tests.Ads;

/// <summary>The old house banner's request, against a small house-ad server on this machine's loopback.</summary>
public sealed class HouseBannerTests
{
    /// <summary>Answers the banner request, the picture and the click; a request for any other path gets a 500.</summary>
    sealed class HouseAdServer : IDisposable
    {
        readonly HttpListener listener = new();
        public readonly List<string> Requests = [];
        public string Base { get; }

        public HouseAdServer(bool broken)
        {
            // The port is chosen beforehand because the listener's prefix has to name one.
            var port = FreePort();
            Base = $"http://127.0.0.1:{port}";
            listener.Prefixes.Add(Base + "/");
            listener.Start();
            // The loop runs beside the test until Dispose closes the listener; the pending wait
            // then throws, and the catch ends the task.
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    HttpListenerContext context;
                    try { context = await listener.GetContextAsync(); }
                    catch (Exception) { return; }
                    // Noted before the answer is sent, so a request is in the list by the time its
                    // reply reaches the banner.
                    lock (Requests) Requests.Add(context.Request.Url!.PathAndQuery);
                    // A broken server gives 500 with an empty body to every request. A working one
                    // gives 404 to a path that Answer does not know.
                    var (status, body) = broken ? (500, []) : Answer(context.Request.Url!);
                    context.Response.StatusCode = status;
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
            });
        }

        (int, byte[]) Answer(Uri url) => url.AbsolutePath switch
        {
            houseadnew.RequestPath => (200, System.Text.Encoding.UTF8.GetBytes($"ok-vg-{Base}/click?id=7-vg-{Base}/banner.png")),
            "/banner.png" => (200, Picture()),
            "/click" when url.Query.Contains("givelink=1") => (200, "https://example.org/new-game"u8.ToArray()),
            _ => (404, []),
        };

        static byte[] Picture()
        {
            // Not the banner's size, and see-through: the banner scales it to its slot, opaque.
            using var bitmap = new SKBitmap(640, 120);
            bitmap.Erase(SKColors.Orange.WithAlpha(128));
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
            return data.ToArray();
        }

        static int FreePort()
        {
            // Port 0 makes the system pick a free one. The probe is closed on return, which frees
            // the port for the listener.
            using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        public void Dispose() => listener.Close();
    }

    static (Roadworks.Game.Tests.UI.ScreenGame game, houseadnew banner, Image image) Banner(string server)
    {
        // The game is handed to the caller, which has to dispose it.
        var game = AdRig.Started(AdsSetting.None);
        var holder = new SceneObject("HouseBanner");
        var image = holder.AddComponent<Image>();
        var banner = holder.AddComponent<houseadnew>(h => h.bannerServer = server);
        // Every copy switches itself off at creation; the request is made on one turned back on.
        holder.SetActive(true);
        return (game, banner, image);
    }

    static void RunUntil(Roadworks.Game.Tests.UI.ScreenGame game, Func<bool> done)
    {
        // Replies take real time, so the limit is ten seconds of wall clock, and the sleep gives
        // the server time between frames. Running out of time does not fail here; the caller's
        // next assertion does.
        var end = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < end)
        {
            game.Host.Frame();
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void A_loaded_banner_shows_its_picture_and_a_click_opens_where_the_server_says()
    {
        using var server = new HouseAdServer(broken: false);
        var (game, banner, image) = Banner(server.Base);
        using var _ = game;
        banner.StartRoutine(banner.loadbanner());
        RunUntil(game, () => image.sprite is not null);

        var picture = image.sprite!.Texture;
        Assert.Equal((300, 250), (picture.Width, picture.Height));
        // Pixels take four bytes each, row by row. Row 125, column 150 is pixel 37,650, so its
        // bytes start at 150,600 and its alpha is at 150,603. The picture was sent with alpha 128,
        // so 255 shows that it was made opaque.
        Assert.Equal((byte)255, picture.Pixels[(125 * 300 + 150) * 4 + 3]);
        Assert.InRange(picture.Pixels[(125 * 300 + 150) * 4], (byte)200, (byte)255);
        // The reply has three parts divided by "-vg-": a status, the click address and the picture
        // address. The middle one ends up in bannerurl.
        Assert.Equal(server.Base + "/click?id=7", banner.bannerurl);
        Assert.StartsWith(houseadnew.RequestPath + "?s=6f1c2a9e3b7d4c8e9a0b1c2d3e4f5a6b&o=", server.Requests[0]);
        Assert.Contains("&c.mraid=1&sdk=banner&u_wv=Mozilla", server.Requests[0]);

        banner.OnClick();
        // The click first asks the server, which returns the final address only when the query
        // contains givelink=1, so the opening comes some frames later.
        RunUntil(game, () => game.Host.Engine.Device.OpenedUrls.Count > 0);
        Assert.Equal(["https://example.org/new-game"], game.Host.Engine.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_request_or_no_server_leaves_the_image_empty_and_says_why(bool serverSet)
    {
        using var server = new HouseAdServer(broken: true);
        var (game, banner, image) = Banner(serverSet ? server.Base : "");
        using var _ = game;
        // An old sprite is put in first, so the null below proves that a failed load clears the
        // image.
        image.sprite = new Sprite(new Texture(4, 4));
        banner.StartRoutine(banner.loadbanner());
        RunUntil(game, () => game.Host.Log.Contains("house ad Error:"));

        Assert.Null(image.sprite);
        banner.OnClick();
        game.Host.Frames(3);
        Assert.Empty(game.Host.Engine.Device.OpenedUrls);
    }
}
