/*
 * Sends one click through the reverb, four seconds long, and judges the two output channels by
 * energy, peak and difference.
 */
using Roadworks.Platform.Audio;
using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Platform.Tests.Audio;

public sealed class ReverbTests
{
    [Fact]
    public void A_room_spreads_a_click_into_a_wide_tail_that_dies_away()
    {
        var room = new Reverb(size: 0.7f, damping: 0.4f);
        var left = new float[4 * AudioMixer.SampleRate];
        var right = new float[left.Length];
        // Only the first input is non-zero, so all later output is the room's own response.
        for (var i = 0; i < left.Length; i++) (left[i], right[i]) = room.Process(i == 0 ? 1f : 0f);

        // Sums the squares between two times in seconds; a ratio of 1e-4 is a fall of 40 dB.
        static double Energy(float[] x, float from, float to) =>
            x[(int)(from * AudioMixer.SampleRate)..(int)(to * AudioMixer.SampleRate)].Sum(s => (double)s * s);

        Assert.True(Energy(left, 0.05f, 0.5f) > 1e-4, "the click leaves no tail");
        Assert.True(Energy(left, 3.5f, 4f) < Energy(left, 0.05f, 0.5f) * 1e-4, "the tail does not die away");
        Assert.True(left.Max(Math.Abs) < 0.5f, "the tail is louder than a room's");
        Assert.NotEqual(left, right);
    }
}
