/*
 * Makes sure that a closed loading screen can be garbage collected. The test runs three level
 * loads in turn, keeps only a weak reference to the root object of each screen, waits until the
 * screen is gone and then forces a collection.
 */
using System.Runtime.CompilerServices;
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class LoadingReleaseTests
{
    [Fact]
    public void A_loading_screen_that_went_is_let_go_with_its_whole_tree()
    {
        using var game = TestGame.Started("ChooseLevel");
        var screens = new List<WeakReference>();
        for (var load = 0; load < 3; load++)
        {
            GameData.currentLevel = 1;
            GameData.LoadLevel();
            screens.Add(Watch());
            game.RunUntil(() => Objects.FindFirst<Loading>() is null);
            game.Frames(3);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass takes objects that were still waiting for their finalizers during the
        // first.
        GC.Collect();
        Assert.All(screens, screen => Assert.False(screen.IsAlive));
    }

    // Apart, so that no local of the test keeps the screen alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Watch() => new(Objects.FindFirst<Loading>()!.Transform.Root.SceneObject);
}
