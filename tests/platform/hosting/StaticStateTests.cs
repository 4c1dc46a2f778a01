/*
 * Dirties static fields of a plain static class and of a generic base, resets their assembly and
 * checks that each holds its initial value again.
 */
using Roadworks.Platform.Hosting;

namespace Roadworks.Platform.Tests.Hosting;

public static class Tally
{
    public static int count = 5;
    public static List<string> seen = ["start"];
    public static bool flag;
}

public class Single<T> where T : class
{
    /// <summary>
    /// Static fields exist once per closed type, so this one is reached through Keeper's base.
    /// </summary>
    public static T? instance;
}

public sealed class Keeper : Single<Keeper>;

public sealed class StaticStateTests
{
    [Fact]
    public void Resetting_an_assembly_brings_back_every_static_field_as_at_the_start_of_the_process()
    {
        Tally.count = 99;
        Tally.seen.Add("later");
        Tally.flag = true;
        Keeper.instance = new Keeper();

        StaticState.Reset([typeof(Tally).Assembly]);

        Assert.Equal(5, Tally.count);
        Assert.Equal(["start"], Tally.seen);
        Assert.False(Tally.flag);
        Assert.Null(Keeper.instance);
    }
}
