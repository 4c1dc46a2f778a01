using Roadworks.Content.Levels;
using Roadworks.Props;

namespace Roadworks.Game.Tests.Content.Level;

public sealed class LevelPropsTests
{
    /// <summary>
    /// The props a row names are set out, hazards with what ends the level: the rows are read when the table is first
    /// made, so a set of props written after the table would come out empty.
    /// </summary>
    [Fact]
    public void A_levels_trench_and_barriers_are_set_out_and_end_the_level()
    {
        using var game = TestGame.Started("Level6");
        game.RunFor(0.5f);
        var props = Objects.Find("Props")!;
        Assert.Equal(LevelPlans.All[5].PropPlaces.Count, props.Transform.ChildCount);
        Assert.NotEmpty(props.GetComponentsInChildren<DeathTrigger>());
        Assert.NotEmpty(props.GetComponentsInChildren<JingtaiBody>());
    }
}
