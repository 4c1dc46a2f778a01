using System.Diagnostics;
using Lumeno;
using Roadworks.Content;
using Roadworks.Platform.Hosting;
using Roadworks.SampleServer;

namespace Roadworks.Promotion.Tests;

/// <summary>
/// A sample server on a free port and the game on a headless host pointed at it, with fresh static state. Frames run
/// with a short real pause between them, so that answers from the real sockets arrive while the game goes on; each
/// frame's own duration is measured, so that a test can tell a stall. The promotion's verbose log is on, and at the end
/// neither the key nor the secret may be found in the log.
/// </summary>
internal sealed class PromotionRig : IAsyncDisposable
{
    readonly bool ownsFolder;

    PromotionRig(SampleServer.SampleServer? server, string dataFolder, bool ownsFolder, bool trust, Action<Engine>? setUp)
    {
        Server = server;
        this.ownsFolder = ownsFolder;
        Host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            engine.Scenes.Define("Empty", _ => new SceneObject("EmptyMarker"));
            engine.Scenes.Define("Other", _ => new SceneObject("OtherMarker"));
            // The verbose log on, as a developer runs it: that is where answers and bodies are written out.
            engine.Templates.Load(LumenoManagers.GetTargetName())!.GetComponent<LumenoManagers>()!.debugFlag = true;
        }, resetStatics: [typeof(LumenoManagers).Assembly, typeof(ContentCatalog).Assembly], dataFolder: dataFolder);
        var options = server?.Options ?? new SampleServerOptions();
        Engine.Settings = new GameSettings
        {
            Promotion = new PromotionSettings
            {
                Host = server is null ? "" : "127.0.0.1",
                Port = server?.Port ?? ClosedPort(),
                AppKey = options.AppKey,
                AppSecret = options.AppSecret,
            },
            Links = new LinkSettings { AndroidStoreHost = "store.example.org" },
        };
        if (server is not null && trust)
        {
            // Trusted as the game trusts it: through a PEM file named in the settings.
            var pem = Path.Combine(dataFolder, "server.pem");
            File.WriteAllText(pem, server.CertificatePem);
            Engine.Web.TrustCertificateFile(pem);
        }
        setUp?.Invoke(Engine);
        Host.Start("Empty");
    }

    public static async Task<PromotionRig> Start(SampleServerOptions? options = null, ServerFaults faults = ServerFaults.None,
        bool trust = true, string? dataFolder = null, Action<Engine>? setUp = null)
    {
        var server = await SampleServer.SampleServer.StartAsync(options ?? new SampleServerOptions { MakeClip = false });
        server.Faults = faults;
        return new PromotionRig(server, dataFolder ?? NewFolder(), dataFolder is null, trust, setUp);
    }

    /// <summary>The game with settings that name no server, or a server whose port nobody listens on.</summary>
    public static PromotionRig WithoutServer(bool hostSet, Action<Engine>? setUp = null)
    {
        var rig = new PromotionRig(null, NewFolder(), true, false, engine =>
        {
            if (hostSet) engine.Settings = engine.Settings with { Promotion = engine.Settings.Promotion with { Host = "127.0.0.1" } };
            setUp?.Invoke(engine);
        });
        return rig;
    }

    public SampleServer.SampleServer? Server { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public string DataFolder => Host.DataFolder;

    /// <summary>The longest a frame took in real time.</summary>
    public TimeSpan LongestFrame { get; private set; }

    public LumenoManagers Manager => LumenoManagers.Instance ?? throw new InvalidOperationException("no manager");

    public IEnumerable<string> LogText => Host.Log.Lines.Select(l => l.message);

    public void Frame(double seconds = 1.0 / 60)
    {
        var watch = Stopwatch.StartNew();
        Host.Frame(seconds);
        if (watch.Elapsed > LongestFrame) LongestFrame = watch.Elapsed;
    }

    /// <summary>Runs frames until the condition holds; false when real time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 20, double frameSeconds = 1.0 / 60)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            Frame(frameSeconds);
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Runs frames until every request in flight has landed and the game has had a few frames to act on it.</summary>
    public void Settle(double realSeconds = 20)
    {
        var quiet = 0;
        RunUntil(() => (Engine.Web.InFlight == 0 ? ++quiet : quiet = 0) > 10, realSeconds);
    }

    /// <summary>Files anywhere under the folder, with paths relative to it.</summary>
    public static IEnumerable<string> FilesUnder(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f));

    public string CacheFolder => Path.Combine(DataFolder, "cache", "cachePromot");

    public async ValueTask DisposeAsync()
    {
        var secrets = new[] { Engine.Settings.Promotion.AppKey, Engine.Settings.Promotion.AppSecret };
        var log = LogText.ToList();
        Host.Dispose();
        if (Server is not null) await Server.DisposeAsync();
        if (ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        // Whatever happened in the test, neither the key nor the secret may have reached the log.
        foreach (var secret in secrets)
            if (secret.Length > 0) Assert.DoesNotContain(log, line => line.Contains(secret, StringComparison.Ordinal));
    }

    public static string NewFolder() => Directory.CreateTempSubdirectory("promotion-").FullName;

    static int ClosedPort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
