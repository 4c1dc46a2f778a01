/*
 * Checks when GpuCache disposes the copies it makes for assets, using a Copy that only records its
 * release. Get stands for drawing an asset, EndFrame closes a frame and SceneLoaded marks a load;
 * age in loads and frames decides what goes.
 */
using Roadworks.Desktop.Rendering;

namespace Roadworks.Desktop.Tests;

public sealed class GpuCacheTests
{
    sealed class Asset;

    sealed class Copy : IDisposable
    {
        public bool Released;

        public void Dispose() => Released = true;
    }

    [Fact]
    public void What_only_the_scenes_of_two_loads_ago_drew_is_released_soon_after_and_what_is_still_drawn_stays()
    {
        var cache = new GpuCache<Asset, Copy>(_ => new Copy(), (_, _) => { }, _ => 0);
        Asset oldLevel = new(), city = new(), menu = new();
        var oldCopy = cache.Get(oldLevel);
        var menuCopy = cache.Get(menu);
        var cityCopy = cache.Get(city);
        cache.EndFrame();

        // The city loads, then the level on top of it: two loads, in which only the city is drawn.
        cache.SceneLoaded();
        cache.SceneLoaded();
        for (var i = 0; i < 70; i++)
        {
            Assert.Same(cityCopy, cache.Get(city));
            cache.EndFrame();
        }
        Assert.True(oldCopy.Released);
        Assert.True(menuCopy.Released);
        Assert.False(cityCopy.Released);
        // Asking again for a released asset must build a new copy, not hand back the disposed one.
        Assert.NotSame(menuCopy, cache.Get(menu));
    }

    [Fact]
    public void A_copy_drawn_since_the_last_load_stays_however_many_frames_pass_short_of_ten_seconds()
    {
        var cache = new GpuCache<Asset, Copy>(_ => new Copy(), (_, _) => { }, _ => 0);
        var menu = new Asset();
        var copy = cache.Get(menu);
        cache.SceneLoaded();
        // Only one load separates the copy from its last use, and 500 frames are about 8.3 seconds
        // at 60 frames a second, so it must survive.
        for (var i = 0; i < 500; i++) cache.EndFrame();
        Assert.False(copy.Released);
        Assert.Same(copy, cache.Get(menu));
    }
}
