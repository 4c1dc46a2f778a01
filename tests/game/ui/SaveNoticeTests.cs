using Roadworks.Content.Screens;
using Roadworks.Core;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Services;

namespace Roadworks.Game.Tests.UI;

public sealed class SaveNoticeTests : IDisposable
{
    readonly string folder = HeadlessHost.MakeDataFolder();

    public void Dispose() => HeadlessHost.RemoveDataFolder(folder);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_folder_that_cannot_be_written_is_told_once_and_play_goes_on(bool blocked)
    {
        // A folder where the store's temporary file should go fails every write, as a read-only folder does.
        if (blocked) Directory.CreateDirectory(Path.Combine(folder, "preferences.json.tmp"));
        using var game = new ScreenGame(folder);
        var host = game.Host;
        host.Engine.Preferences.CheckWritable();
        host.Start("StartSurface");
        host.RunFor(1);
        var notice = SaveNotice.Instance!;
        Assert.Equal(blocked, notice.Showing);
        if (blocked)
        {
            var texts = Objects.All().SelectMany(o => o.GetComponents<Text>()).Select(t => t.text).ToList();
            Assert.Contains(SaveNotice.Title, texts);
        }

        // It goes of itself, and what the player earns afterwards lasts for the run without another notice or log line.
        host.RunFor(8);
        Assert.False(notice.Showing);
        ChooseLevelControl.SetLevelStar(1, 3);
        host.Start("ChooseLevel");
        host.RunFor(2);
        Assert.False(notice.Showing);
        Assert.Equal(3, ChooseLevelControl.GetLevelStar(1));
        var storeErrors = host.Log.Lines.Count(l => l.level == LogLevel.Error && l.message.Contains("preferences", StringComparison.Ordinal));
        Assert.Equal(blocked ? 1 : 0, storeErrors);
        Assert.Equal(blocked, !File.Exists(Path.Combine(folder, "preferences.json")));
    }
}
