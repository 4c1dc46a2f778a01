using System.Globalization;
using System.Runtime.InteropServices;
using Roadworks.SampleServer;

// Runs a sample promotion server until it is stopped, and prints the settings that point the game at it.
var port = 8090;
string? certificateFile = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--port" when i + 1 < args.Length:
            port = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--certificate" when i + 1 < args.Length:
            certificateFile = args[++i];
            break;
        default:
            await Console.Error.WriteLineAsync("usage: sample-server [--port N] [--certificate FILE.pem]");
            return 2;
    }
}

await using var server = await SampleServer.StartAsync(new SampleServerOptions { Port = port });
if (certificateFile is not null) await File.WriteAllTextAsync(certificateFile, server.CertificatePem);
if (server.ClipMissingReason is { } why) Console.WriteLine($"no clip: {why}");
Console.WriteLine($"listening on {server.BaseAddress}");
Console.WriteLine(server.SettingsJson(certificateFile ?? ""));
Console.Out.Flush();
var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context =>
{
    context.Cancel = true;
    stop.TrySetResult();
});
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
{
    context.Cancel = true;
    stop.TrySetResult();
});
await stop.Task;
return 0;
