/*
 * Checks the parts of a video card that need no decoder: the sizing of a clip in its area, muting
 * through the player's sound sources, and the handling of a new, repeated or empty clip path. The
 * sizing is a pure calculation, while the other tests build the components by hand on a
 * HeadlessHost and run one frame before using them.
 */
using Lumeno;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Video;
using Roadworks.Promotion.App;

namespace Roadworks.Promotion.Tests;

public sealed class VideoCardTests
{
    /// <summary>
    /// The clip is 1920x1080 and the area 400x400. Fitting inside scales by 400/1920 = 0.2083,
    /// giving 400x225. Fitting outside scales by 400/1080 = 0.3704, and the width of 711.1 becomes
    /// 712. The rule in between takes the mean of both, 0.2894, so 555.6x312.5 becomes 556x313.
    /// </summary>
    [Theory]
    [InlineData(AspectAdjustType.FitInside, 400f, 225f, 0.2083f)]
    [InlineData(AspectAdjustType.FitOutside, 712f, 400f, 0.3704f)]
    [InlineData(AspectAdjustType.FitBetweenInsideAndOutSide, 556f, 313f, 0.2894f)]
    [InlineData(AspectAdjustType.NoScaling, 400f, 400f, 1f)]
    [InlineData(AspectAdjustType.FitVertically, 712f, 400f, 0.3704f)]
    [InlineData(AspectAdjustType.FitHorizontally, 400f, 225f, 0.2083f)]
    public void A_wide_clip_in_a_square_area_is_sized_by_its_rule_rounded_up(AspectAdjustType rule, float width, float height, float chosen)
    {
        var (scale, size) = PromotVideoAspectAdjust.Fit(rule, new Vector2(400, 400), new Vector2(1920, 1080));
        Assert.Equal(new Vector2(width, height), size);
        Assert.Equal(chosen, scale.Z, 3);
    }

    [Fact]
    public void Mute_reaches_every_track_with_a_source_and_a_player_whose_sound_goes_out_directly_is_refused()
    {
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        var first = new SceneObject("Sound").AddComponent<SoundSource>(s => s.mute = true);
        var second = first.SceneObject.AddComponent<SoundSource>();
        // The null entry has to be passed over. The unmuted source stands before the muted one, so
        // the player as a whole counts as not muted.
        var player = first.SceneObject.AddComponent<VideoPlayer>(p => p.audioTrackTargets.AddRange([null, second, first]));
        host.Frame();

        Assert.False(PromotVideoPlayer.GetMute(player));
        PromotVideoPlayer.SetMute(player, true);
        Assert.True(first.mute && second.mute);
        Assert.True(PromotVideoPlayer.GetMute(player));

        player.audioOutputMode = VideoAudioOutputMode.Direct;
        // In Direct mode the call is refused with a log line, so both sources stay muted although
        // false was asked for.
        PromotVideoPlayer.SetMute(player, false);
        Assert.True(first.mute && second.mute);
        Assert.False(PromotVideoPlayer.GetMute(null));
        Assert.Contains(host.Log.Lines, l => l.message.StartsWith("[Sound] Sound -> Error videoCtrl.audioOutputMode of Direct", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.message.StartsWith(" -> Null videoCtrl gameobject ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_clip_twice_starts_once_and_an_empty_path_stops_it_and_shows_the_empty_picture()
    {
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        var raw = new SceneObject("Screen").AddComponent<TextureImage>();
        var fade = raw.SceneObject.AddComponent<Roadworks.UI.Components.ColorAniamtion>(f => f.item = raw);
        var player = raw.SceneObject.AddComponent<VideoPlayer>();
        var video = raw.SceneObject.AddComponent<PromotVideoPlayer>(p =>
        {
            p.videoCtrl = player;
            p.videoRawImage = raw;
            p.loadFaceAnimation = fade;
        });
        host.Frame();
        Assert.True(player.playOnAwake);
        video.SetVideoFilePath("/clips/a.mp4");
        Assert.Equal("file:///clips/a.mp4", player.path);
        // Blanking the path by hand makes a restart visible: if the same clip were set again, the
        // path would be filled once more.
        player.path = "";
        video.SetVideoFilePath("/clips/a.mp4");
        Assert.Equal("", player.path);

        // An empty path is not skipped like a repeated one: it also clears the remembered path.
        video.SetVideoFilePath("");
        Assert.Equal("", video.preVideoFilePath);
        Assert.False(video.isPlaying);
        Assert.Same(video.empty_VideoTexture, raw.texture);
    }
}
