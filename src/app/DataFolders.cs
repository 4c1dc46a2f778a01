namespace Roadworks.App;

/// <summary>Where the game keeps what it writes: the user's folders by the system's convention, or one given folder.</summary>
static class DataFolders
{
    const string Product = "Roadworks";

    /// <summary>The data folder (preferences, settings, logs) and the cache folder.</summary>
    /// <param name="variable">Reads an environment variable; a test passes its own.</param>
    public static (string Data, string Cache) Resolve(string? dataDir, Func<string, string?> variable)
    {
        if (dataDir is not null)
        {
            var folder = Path.GetFullPath(dataDir);
            return (folder, Path.Combine(folder, "cache"));
        }

        if (OperatingSystem.IsWindows())
        {
            var roaming = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return (Path.Combine(roaming, Product), Path.Combine(local, Product, "cache"));
        }

        var home = variable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new StartupFault(1, "there is no home folder to keep the game's data in; give one with --data-dir");

        if (OperatingSystem.IsMacOS())
            return (Path.Combine(home, "Library", "Application Support", Product),
                Path.Combine(home, "Library", "Caches", Product));

        return (Path.Combine(XdgBase(variable, "XDG_DATA_HOME", home, ".local", "share"), Product),
            Path.Combine(XdgBase(variable, "XDG_CACHE_HOME", home, ".cache"), Product));
    }

    /// <summary>The folder the variable names when it is absolute; a relative one is ignored, else the default.</summary>
    static string XdgBase(Func<string, string?> variable, string name, string home, params string[] fallback)
    {
        var value = variable(name);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);
    }
}
