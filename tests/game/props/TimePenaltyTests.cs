/*
 * Shows the time penalty popup in a bare level and follows it through its life: attached to the
 * level, half faded and higher after half a second, destroyed soon after one second.
 */
using Roadworks.Game.Tests.Level;
using Roadworks.Props;

namespace Roadworks.Game.Tests.Props;

public sealed class TimePenaltyTests
{
    [Fact]
    public void The_penalty_pops_up_under_the_level_rises_fades_and_is_gone_in_a_second()
    {
        using var bare = new BareLevel();
        // Two seconds without a popup show that none appears until ShowTimeReduce is called.
        bare.game.RunFor(2.0);
        Assert.Equal(0, bare.game.Count("TimeReduce"));

        var popup = TimeReduceControl.ShowTimeReduce()!;
        bare.game.Frame();
        Assert.Equal(bare.level.Transform, popup.Transform.Parent);
        var control = popup.GetComponent<TimeReduceControl>()!;
        var text = control.text!;
        var start = text.Transform.LocalPosition;
        Assert.True(text.color.a > 0.9f);

        bare.game.RunFor(0.5);
        Assert.InRange(text.color.a, 0.3f, 0.7f);
        Assert.True(text.Transform.LocalPosition.Y > start.Y);
        // Together with the half second above this makes 1.1 s, just past the popup's life.
        bare.game.RunFor(0.6);
        Assert.True(popup.IsDestroyed);
    }
}
