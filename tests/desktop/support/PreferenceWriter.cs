using Roadworks.Platform.Services;
using Roadworks.Platform.Storage;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>A child process that stores a rising count as fast as it can and says each count once it is stored.</summary>
static class PreferenceWriter
{
    public const string Verb = "write-preferences";

    public static int Run(string folder)
    {
        var store = new PreferenceStore(Path.Combine(folder, "preferences.json"), new GameLog());
        for (var count = store.GetInt("count") + 1; ; count++)
        {
            store.SetInt("count", count);
            store.SetString("note", new string('x', count % 500));
            store.Save();
            Console.Out.WriteLine(count);
            Console.Out.Flush();
        }
    }
}
