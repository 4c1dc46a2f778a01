using System.Diagnostics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Opening;

/// <summary>
/// Hands an address or a folder to the desktop's own opener. The address has already been checked by the platform
/// layer; it goes to the opener as one argument, never through a shell, so no character in it can start a command.
/// </summary>
static class SystemOpener
{
    public static void Install(Engine engine)
    {
        engine.Device.UrlOpener = url => Launch(engine, url);
        engine.Device.FolderOpener = folder => Launch(engine, Path.GetFullPath(folder));
    }

    static void Launch(Engine engine, string target)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(target);
        try
        {
            using var process = Process.Start(start);
            process?.StandardOutput.ReadToEndAsync();
            process?.StandardError.ReadToEndAsync();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            engine.Log.Warning($"cannot open {target}: {e.Message}");
        }
    }
}
