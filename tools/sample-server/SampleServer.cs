using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Roadworks.SampleServer;

/// <summary>
/// A promotion server on loopback over HTTPS: it checks each request's signature, answers the seven paths from a
/// catalogue of invented games, and serves pictures and a clip it made itself. A test starts one on a free port, tells
/// it how to misbehave, and reads what it received.
/// </summary>
public sealed class SampleServer : IAsyncDisposable
{
    public const string EnablePath = "/game/promote/enable";
    public const string ActiveListPath = "/game/promote/active/list";
    public const string InactiveListPath = "/game/promote/inactive/list";
    public const string ResourceListPath = "/game/resource/list";
    public const string ShowPath = "/statistic/resource/show";
    public const string ClickPath = "/statistic/resource/click";
    public const string StartPath = "/statistic/game/start";

    static readonly string[] Kinds = ["icon.png", "interstitial.png", "rectangle.png", "fullscreen.jpg", "clip.mp4"];

    readonly WebApplication app;
    readonly IReadOnlyList<SampleGame> games;
    readonly ConcurrentDictionary<string, byte[]> files = new();
    readonly ConcurrentQueue<ReceivedRequest> received = new();
    readonly ConcurrentQueue<string> fetched = new();
    readonly byte[]? clip;

    SampleServer(WebApplication app, SampleServerOptions options, X509Certificate2 certificate, byte[]? clip, string? clipWhy)
    {
        this.app = app;
        Options = options;
        Certificate = certificate;
        this.clip = clip;
        ClipMissingReason = clipWhy;
        games = Catalogue.Make(options.GameCount);
    }

    public SampleServerOptions Options { get; }

    public X509Certificate2 Certificate { get; }

    public string CertificatePem => TestCertificate.Pem(Certificate);

    /// <summary>The store host that the games' addresses name; the printed settings give it as the store host.</summary>
    public const string StoreHost = "store.example.org";

    const string StorePages = "https://" + StoreHost + "/store/apps/";

    public int Port { get; private set; }

    public string BaseAddress => $"https://127.0.0.1:{Port}";

    /// <summary>
    /// The game's settings.json that points at this server: its address, key, secret and certificate, and the store
    /// host of its games' addresses, so that a desktop opens a card's store page as that host's web page.
    /// </summary>
    public string SettingsJson(string trustedCertificate) => new JsonObject
    {
        ["promotion"] = new JsonObject
        {
            ["host"] = "127.0.0.1",
            ["port"] = Port,
            ["appKey"] = Options.AppKey,
            ["appSecret"] = Options.AppSecret,
            ["trustedCertificate"] = trustedCertificate,
        },
        ["links"] = new JsonObject { ["androidStoreHost"] = StoreHost, ["iosStoreHost"] = StoreHost },
    }.ToJsonString();

    /// <summary>Why no game has a clip, when none could be made.</summary>
    public string? ClipMissingReason { get; }

    /// <summary>The misbehaviour of the answers from now on.</summary>
    public ServerFaults Faults { get; set; }

    public IReadOnlyList<SampleGame> Games => games;

    public IReadOnlyList<ReceivedRequest> Received => received.ToArray();

    /// <summary>The resource files fetched, by the path asked for.</summary>
    public IReadOnlyList<string> Fetched => fetched.ToArray();

    public static async Task<SampleServer> StartAsync(SampleServerOptions? options = null)
    {
        options ??= new SampleServerOptions();
        var certificate = TestCertificate.Make();
        string? why = "the clip was not asked for";
        var clip = options.MakeClip ? Clip.Make(out why) : null;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, options.Port, listen => listen.UseHttps(certificate)));
        var app = builder.Build();
        var server = new SampleServer(app, options, certificate, clip, why);
        server.Map();
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Port = new Uri(address).Port;
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Certificate.Dispose();
    }

    /// <summary>The requests that reached a path, in order.</summary>
    public IReadOnlyList<ReceivedRequest> To(string path) => Received.Where(r => r.Path == path).ToArray();

    void Map()
    {
        foreach (var path in new[] { EnablePath, ActiveListPath, InactiveListPath, ResourceListPath, ShowPath, ClickPath, StartPath })
            app.MapPost(path, context => Answer(context, path));
        app.MapGet("/res/{id}/{name}", Serve);
    }

    async Task Answer(HttpContext context, string path)
    {
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        var body = await reader.ReadToEndAsync().ConfigureAwait(false);
        var query = context.Request.Query;
        var signed = query["appkey"] == Options.AppKey && TimestampFresh(query["timestamp"].ToString())
            && Signature.Matches(body, query["timestamp"].ToString(), Options.AppSecret + Options.AppKey, query["sign"].ToString());
        received.Enqueue(new ReceivedRequest(path, body, context.Request.QueryString.Value ?? "", signed));
        if (Faults.HasFlag(ServerFaults.Slow)) await Task.Delay(TimeSpan.FromSeconds(Options.SlowSeconds)).ConfigureAwait(false);

        if (!signed)
        {
            await Send(context, 401, """{"code":"1001","msg":"signature does not match"}""").ConfigureAwait(false);
            return;
        }
        if (Faults.HasFlag(ServerFaults.ErrorStatus))
        {
            // Like many a real error page, it repeats the address it was asked for, signed query and all, and is long.
            var page = "<html><body>Internal Server Error at " + path + context.Request.QueryString.Value + "<!--" + new string('x', 200_000) + "--></body></html>";
            await Send(context, 500, page, "text/html").ConfigureAwait(false);
            return;
        }
        if (Faults.HasFlag(ServerFaults.Garbage))
        {
            await Send(context, 200, "{\"code\":\"0000\",\"padding\":\"" + new string('x', 200_000) + "\",\"inner_games\":[{\"name\":").ConfigureAwait(false);
            return;
        }
        JsonObject request;
        try
        {
            request = JsonNode.Parse(body) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (JsonException)
        {
            await Send(context, 400, """{"code":"1002","msg":"body is not a JSON object"}""").ConfigureAwait(false);
            return;
        }
        var answer = path switch
        {
            EnablePath => Enable(request),
            ActiveListPath => ActiveList(request),
            InactiveListPath => InactiveList(request),
            ResourceListPath => ResourceList(request),
            _ => Ok(),
        };
        await Send(context, 200, answer.ToJsonString()).ConfigureAwait(false);
    }

    bool TimestampFresh(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ms)
        && Math.Abs(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - ms) <= Options.TimestampWindow.TotalMilliseconds;

    static JsonObject Ok() => new() { ["code"] = "0000", ["msg"] = "ok" };

    JsonObject Enable(JsonObject request)
    {
        var bundle = request["bundle"]?.GetValue<string>() ?? "";
        if (Faults.HasFlag(ServerFaults.UnknownGame) || (Options.KnownBundles.Count > 0 && !Options.KnownBundles.Contains(bundle)))
            return new JsonObject { ["code"] = "2001", ["msg"] = "unknown game" };
        var answer = Ok();
        answer["enable_promote_other"] = !Faults.HasFlag(ServerFaults.PromotionOff);
        answer["account_url"] = StorePages + "dev?id=5550001";
        answer["game_url"] = Faults.HasFlag(ServerFaults.Nulls) ? null : StorePages + "details?id=" + bundle;
        return answer;
    }

    JsonObject ActiveList(JsonObject request)
    {
        var kinds = KindsOf(request["resource_type"]);
        var promoted = games.Take(Options.PromotedCount).ToArray();
        var inner = promoted.Take((promoted.Length + 1) / 2);
        var answer = Ok();
        answer["inner_games"] = Faults.HasFlag(ServerFaults.Nulls) ? null : List(inner, kinds);
        answer["ext_games"] = List(promoted.Skip((promoted.Length + 1) / 2), kinds);
        return answer;
    }

    JsonObject InactiveList(JsonObject request)
    {
        var kinds = KindsOf(request["resource_type"]);
        var page = int.TryParse(request["page"]?.GetValue<string>(), NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : 1;
        var others = games.Skip(Options.PromotedCount).Skip((Math.Max(1, page) - 1) * Options.PageSize).Take(Options.PageSize);
        var answer = Ok();
        answer["games"] = Faults.HasFlag(ServerFaults.Nulls) && page > 1 ? null : List(others, kinds);
        return answer;
    }

    JsonObject ResourceList(JsonObject request)
    {
        var results = new JsonArray();
        foreach (var entry in request["game_ids"]?.AsArray() ?? [])
        {
            var id = entry?["game_id"]?.GetValue<string>();
            var game = games.FirstOrDefault(g => g.Id == id);
            if (game is not null) results.Add(Game(game, KindsOf(entry!["resource_type"])));
        }
        var answer = Ok();
        answer["results"] = Faults.HasFlag(ServerFaults.Nulls) ? null : results;
        return answer;
    }

    static int[] KindsOf(JsonNode? node) =>
        (node?.AsArray() ?? []).Select(k => int.TryParse(k?.GetValue<string>(), NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : -1)
            .Where(k => k is >= 0 and <= 4).Distinct().ToArray();

    JsonArray List(IEnumerable<SampleGame> list, int[] kinds) => new(list.Select(g => (JsonNode)Game(g, kinds)).ToArray());

    JsonObject Game(SampleGame game, int[] kinds)
    {
        var nulls = Faults.HasFlag(ServerFaults.Nulls);
        var resources = new JsonArray();
        foreach (var kind in kinds)
        {
            if (kind == 4 && clip is null) continue;
            resources.Add(Resource(game, kind));
        }
        return new JsonObject
        {
            ["name"] = game.Name,
            ["game_id"] = game.Id,
            ["price"] = nulls ? null : game.Price,
            ["url"] = StorePages + "details?id=" + game.Package,
            ["interstitial"] = game.Interstitial,
            ["install"] = nulls ? null : game.Install,
            ["rating_value"] = game.Rating,
            ["rating_count"] = game.RatingCount,
            ["resources"] = nulls && int.Parse(game.Id, CultureInfo.InvariantCulture) % 2 == 0 ? null : resources,
        };
    }

    JsonObject Resource(SampleGame game, int kind)
    {
        var id = game.Id + kind.ToString(CultureInfo.InvariantCulture);
        var bytes = Bytes(id, game, kind);
        var name = Kinds[kind];
        if (Faults.HasFlag(ServerFaults.HostileNames))
        {
            name = kind % 2 == 0 ? "x./../../../../escaped" : "y.png/..\\..\\escaped";
            id = "../" + id;
        }
        var md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
        if (Faults.HasFlag(ServerFaults.WrongDigest)) md5 = new string(md5.Reverse().ToArray());
        return new JsonObject
        {
            ["resource_id"] = id,
            ["resource_type"] = kind,
            ["name"] = name,
            ["size"] = bytes.Length.ToString(CultureInfo.InvariantCulture),
            ["md5"] = md5,
            ["url"] = $"{BaseAddress}/res/{Uri.EscapeDataString(id)}/{Uri.EscapeDataString(Kinds[kind])}",
        };
    }

    byte[] Bytes(string id, SampleGame game, int kind) =>
        files.GetOrAdd(id.Replace("../", "", StringComparison.Ordinal), _ => kind == 4 ? clip! : Pictures.Paint(game, kind));

    async Task Serve(HttpContext context)
    {
        var id = context.Request.RouteValues["id"]?.ToString()?.Replace("../", "", StringComparison.Ordinal) ?? "";
        fetched.Enqueue(context.Request.Path.Value ?? "");
        if (Faults.HasFlag(ServerFaults.Slow)) await Task.Delay(TimeSpan.FromSeconds(Options.SlowSeconds)).ConfigureAwait(false);
        if (Faults.HasFlag(ServerFaults.ExpiredAddresses))
        {
            await Send(context, 403, "<?xml version=\"1.0\" encoding=\"UTF-8\"?><Error><Code>AccessDenied</Code>"
                + "<Message>Request has expired</Message><Expires>2026-01-01T00:00:00Z</Expires></Error>", "application/xml").ConfigureAwait(false);
            return;
        }
        if (!files.TryGetValue(id, out var bytes))
        {
            await Send(context, 404, "not found", "text/plain").ConfigureAwait(false);
            return;
        }
        context.Response.ContentType = id.EndsWith('4') ? "video/mp4" : "application/octet-stream";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes).ConfigureAwait(false);
    }

    static async Task Send(HttpContext context, int status, string text, string type = "application/json")
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        await context.Response.WriteAsync(text).ConfigureAwait(false);
    }
}
