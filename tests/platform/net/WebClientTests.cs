/*
 * Runs the engine's web client in a headless host against local files and a closed local port.
 * Requests are started first, WaitForAll blocks until their work has finished, and a frame of the
 * host then delivers the results. Refusals and failed connections show as error text on the
 * request, not as exceptions.
 */
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Net;

namespace Roadworks.Platform.Tests.Net;

public sealed class WebClientTests
{
    [Fact]
    public void A_local_address_reads_only_inside_the_allowed_folders_and_lands_on_a_later_frame()
    {
        using var host = new HeadlessHost();
        var allowed = Directory.CreateDirectory(Path.Combine(host.DataFolder, "cache")).FullName;
        File.WriteAllBytes(Path.Combine(allowed, "0_1.png"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(host.DataFolder, "secret.txt"), [9]);
        var web = host.Engine.Web;
        web.AllowLocalFolder(allowed);

        var inside = web.Get("file://" + Path.Combine(allowed, "0_1.png"));
        // Begins with the allowed folder as text but resolves to its parent, so a bare prefix
        // comparison would let it through.
        var escaping = web.Get("file://" + allowed + "/../secret.txt");
        var outside = web.Get("file://" + Path.Combine(host.DataFolder, "secret.txt"));
        var foreign = web.Get("ftp://example.org/x");
        Assert.True(web.WaitForAll(TimeSpan.FromSeconds(10)));
        // WaitForAll has returned true, yet nothing is delivered until a frame runs.
        Assert.False(inside.IsDone);
        host.Frame();

        Assert.Equal(new byte[] { 1, 2, 3 }, inside.Bytes);
        Assert.Null(inside.Error);
        foreach (var refused in new[] { escaping, outside, foreign })
        {
            Assert.True(refused.IsDone);
            Assert.NotNull(refused.Error);
            Assert.Empty(refused.Bytes);
        }
    }

    [Fact]
    public void A_closed_port_fails_with_an_error_text_and_no_exception()
    {
        using var host = new HeadlessHost();
        // Port 0 lets the system pick a free port, and stopping the listener leaves nothing
        // listening there.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var request = host.Engine.Web.PostJson($"https://127.0.0.1:{port}/x", "{}"u8.ToArray());
        Assert.True(host.Engine.Web.WaitForAll(TimeSpan.FromSeconds(20)));
        host.Frame();
        Assert.True(request.IsDone);
        Assert.Equal(0, request.StatusCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }
}
