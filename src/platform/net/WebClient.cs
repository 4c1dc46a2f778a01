using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Roadworks.Platform.Services;

namespace Roadworks.Platform.Net;

/// <summary>
/// The game's HTTP client: posts and fetches on the thread pool and hands each outcome to the main thread at the start
/// of the next frame. Certificates are always checked; one extra certificate (a test server's own) can be trusted as
/// well. "file:///" addresses read only files inside the folders that the host allowed, so that no address from a
/// server can read the rest of the disk.
/// </summary>
public sealed class WebClient : IDisposable
{
    /// <summary>The most bytes that one answer may bring; a larger one fails instead of filling the memory.</summary>
    public const int MaxAnswerBytes = 64 * 1024 * 1024;

    readonly ConcurrentQueue<(WebRequest request, int status, byte[] bytes, string? error)> finished = new();
    readonly List<string> localRoots = [];
    readonly GameLog log;
    X509Certificate2? trusted;
    HttpClient? client;
    int inFlight;

    internal WebClient(GameLog log) => this.log = log;

    /// <summary>Requests whose outcome has not yet been delivered.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Trusts the certificate in this PEM file besides the system's; an unreadable file is logged and ignored.</summary>
    public void TrustCertificateFile(string pemPath)
    {
        if (pemPath.Length == 0) return;
        try
        {
            TrustCertificate(X509Certificate2.CreateFromPem(File.ReadAllText(pemPath)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or System.Security.Cryptography.CryptographicException)
        {
            log.Error($"web: the certificate to trust in {pemPath} cannot be read: {e.Message}");
        }
    }

    public void TrustCertificate(X509Certificate2 certificate)
    {
        trusted = certificate;
        client?.Dispose();
        client = null;
    }

    /// <summary>Lets "file:///" addresses read files inside this folder (and its sub-folders).</summary>
    public void AllowLocalFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!full.EndsWith(Path.DirectorySeparatorChar)) full += Path.DirectorySeparatorChar;
        if (!localRoots.Contains(full)) localRoots.Add(full);
    }

    /// <summary>Posts these bytes as application/json.</summary>
    public WebRequest PostJson(string url, byte[] body)
    {
        var request = new WebRequest("POST", url);
        Begin(request, () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            return new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        });
        return request;
    }

    /// <summary>Fetches an http or https address, or reads an allowed local file given as "file:///" + its path.</summary>
    public WebRequest Get(string url)
    {
        var request = new WebRequest("GET", url);
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) ReadLocal(request);
        else Begin(request, () => new HttpRequestMessage(HttpMethod.Get, url));
        return request;
    }

    /// <summary>Delivers the outcomes that arrived since the last frame; the engine calls it at the start of each frame.</summary>
    public void DeliverFinished()
    {
        while (finished.TryDequeue(out var done))
        {
            done.request.Complete(done.status, done.bytes, done.error);
            Interlocked.Decrement(ref inFlight);
        }
    }

    /// <summary>Waits (off the frame loop) until every request has finished or the time is up; for tests and shutdown.</summary>
    public bool WaitForAll(TimeSpan limit)
    {
        var end = DateTime.UtcNow.Add(limit);
        while (finished.Count < InFlight)
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    void Begin(WebRequest request, Func<HttpRequestMessage> make)
    {
        Interlocked.Increment(ref inFlight);
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            finished.Enqueue((request, 0, [], "Unsupported address"));
            return;
        }
        var http = Client;
        _ = Task.Run(async () =>
        {
            try
            {
                using var message = make();
                using var answer = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
                var bytes = await ReadLimited(answer.Content).ConfigureAwait(false);
                var status = (int)answer.StatusCode;
                var error = answer.IsSuccessStatusCode ? null : $"HTTP/1.1 {status} {answer.ReasonPhrase}";
                finished.Enqueue((request, status, bytes, error));
            }
            catch (Exception e)
            {
                finished.Enqueue((request, 0, [], Describe(e)));
            }
        });
    }

    static async Task<byte[]> ReadLimited(HttpContent content)
    {
        if (content.Headers.ContentLength > MaxAnswerBytes) throw new InvalidDataException("Answer too large");
        await using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxAnswerBytes) throw new InvalidDataException("Answer too large");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    void ReadLocal(WebRequest request)
    {
        Interlocked.Increment(ref inFlight);
        var path = LocalPath(request.Url);
        if (path is null)
        {
            finished.Enqueue((request, 0, [], "Local file outside the game's folders"));
            return;
        }
        _ = Task.Run(() =>
        {
            try
            {
                var info = new FileInfo(path);
                if (info.Length > MaxAnswerBytes) throw new InvalidDataException("File too large");
                finished.Enqueue((request, 200, File.ReadAllBytes(path), null));
            }
            catch (Exception e)
            {
                finished.Enqueue((request, 0, [], $"Cannot read file: {e.Message}"));
            }
        });
    }

    /// <summary>The file a "file://" address names, when it lies inside an allowed folder; else null.</summary>
    internal string? LocalPath(string url)
    {
        var rest = url["file://".Length..];
        // "file:///home/x" keeps its leading slash; on Windows "file:///C:/x" loses it.
        if (OperatingSystem.IsWindows() && rest.StartsWith('/')) rest = rest[1..];
        rest = Uri.UnescapeDataString(rest);
        if (rest.Length == 0 || !Path.IsPathRooted(rest)) return null;
        string full;
        try
        {
            full = Path.GetFullPath(rest);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        return localRoots.Any(root => full.StartsWith(root, comparison)) ? full : null;
    }

    HttpClient Client => client ??= MakeClient();

    HttpClient MakeClient()
    {
        var extra = trusted;
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, chain, errors) => Verify(extra, certificate, errors),
            },
        };
        return new HttpClient(handler) { MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    /// <summary>
    /// Accepts what the system trusts; otherwise only a certificate whose chain ends in the one extra certificate, with
    /// the host name matching. A name mismatch is never forgiven.
    /// </summary>
    static bool Verify(X509Certificate2? extra, X509Certificate? presented, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        if (extra is null || presented is null || errors != SslPolicyErrors.RemoteCertificateChainErrors) return false;
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(extra);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        using var leaf = new X509Certificate2(presented);
        return chain.Build(leaf);
    }

    static string Describe(Exception e) => e switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => "Unable to complete SSL connection",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "Cannot connect to destination host",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "Cannot resolve destination host",
        TaskCanceledException => "Request timeout",
        InvalidDataException => e.Message,
        _ => e.GetBaseException().Message,
    };

    public void Dispose()
    {
        client?.Dispose();
        client = null;
    }
}
