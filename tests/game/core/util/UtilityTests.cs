/*
 * Checks the general helpers: text for times and numbers, layer masks, angle wrapping, the
 * wSingleton base, component search by type name, and list clearing and sorting. The text and
 * angle tests call pure functions on tables of values. The rest start a TestGame first, since they
 * make scene objects, and dispose it at the end.
 */
using Brevik;
using Roadworks.Core.Util;

namespace Roadworks.Game.Tests.Core.Util;

public sealed class UtilityTests
{
    /// <summary>
    /// Digits past the last one shown are cut and not rounded: 59.999 gives 59.99, where rounding
    /// would show 60.00. Yet 1.3f, stored slightly below 1.3, must still give 1.3, so a bare cut is
    /// not enough. In the long form 3725 s is 1 h, 2 min and 5 s; in the short form the hours run
    /// into the minutes as 62:05.
    /// </summary>
    [Theory]
    [InlineData(70.4f, 2, ":", 0, false, "01:10")]
    [InlineData(3725f, 2, ":", 0, true, "01:02:05")]
    [InlineData(3725f, 2, ":", 0, false, "62:05")]
    [InlineData(70.25f, 2, ":", 2, false, "01:10.25")]
    [InlineData(1.3f, 1, "-", 1, false, "0-1.3")]
    [InlineData(59.999f, 2, ":", 2, false, "00:59.99")]
    [InlineData(59.9999f, 2, ":", 1, false, "00:59.9")]
    [InlineData(0f, 3, ":", 0, true, "000:000:000")]
    public void A_time_is_written_as_padded_minutes_and_seconds_and_never_runs_ahead_of_the_clock(
        float seconds, int numLength, string split, int decimals, bool longType, string expected) =>
        Assert.Equal(expected, ExtensionMethod.GetTimeTypeString(seconds, numLength, split, decimals, longType));

    /// <summary>
    /// The sign is not counted as a digit, so "-123456" gives "-123,456" with no separator after
    /// the minus. Digits behind the point are left ungrouped.
    /// </summary>
    [Theory]
    [InlineData("1234567", 3, ",", "1,234,567")]
    [InlineData("123456", 3, ",", "123,456")]
    [InlineData("123", 3, ",", "123")]
    [InlineData("-123456", 3, ",", "-123,456")]
    [InlineData("-123", 3, ",", "-123")]
    [InlineData("1234567.891", 3, ",", "1,234,567.891")]
    [InlineData("12345", 2, " ", "1 23 45")]
    [InlineData("", 3, ",", "")]
    public void A_number_is_grouped_from_its_point_leftwards_with_no_separator_at_its_front(
        string number, int count, string separator, string expected) =>
        Assert.Equal(expected, number.ToSeparatedNumber(count, separator));

    /// <summary>
    /// The mask holds bits, not a layer number. Bit 31 makes the mask negative, so a test for
    /// "greater than zero" would miss layer 31, and int.MaxValue holds every bit except that one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(5, 1 << 4, false)]
    [InlineData(31, 1 << 31, true)]
    [InlineData(31, -1, true)]
    [InlineData(31, int.MaxValue, false)]
    [InlineData(30, 1 << 31, false)]
    public void An_object_is_in_a_mask_when_the_bit_of_its_layer_is_set(int layer, int mask, bool inside)
    {
        using var game = TestGame.Started();
        Assert.Equal(inside, new SceneObject("thing") { Layer = layer }.IsInLayerMask(mask));
    }

    /// <summary>
    /// The half-turn range includes -180 but not 180, so both inputs give -180. The full turn runs
    /// from 0 up to but not including 360: -30 becomes 330, and 720 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f, 190f)]
    [InlineData(180f, -180f, 180f)]
    [InlineData(-180f, -180f, 180f)]
    [InlineData(-30f, -30f, 330f)]
    [InlineData(720f, 0f, 0f)]
    public void Angles_wrap_into_a_half_turn_either_side_or_into_one_turn(float angle, float by180, float by360)
    {
        var v = new Vector3(angle, 0f, angle);
        Assert.Equal(new Vector3(by180, 0f, by180), ExtensionMethod.RepeatVectorBy180(v));
        Assert.Equal(new Vector3(by360, 0f, by360), ExtensionMethod.RepeatVectorBy360(v));
    }

    sealed class Board : wSingleton<Board>;

    [Fact]
    public void A_second_singleton_destroys_its_own_object_and_the_first_stays_registered()
    {
        using var game = TestGame.Started();
        // Reading Instance with no board present gives null and does not create one.
        Assert.Null(Board.Instance);
        var first = new SceneObject("first").AddComponent<Board>();
        var second = new SceneObject("second").AddComponent<Board>();

        Assert.Same(first, Board.Instance);
        // No frame has run since the second board was added, so its object must already count as
        // destroyed here.
        Assert.False(second.SceneObject.Exists());
        Assert.True(first.SceneObject.Exists());
    }

    sealed class Marker : Component;

    [Fact]
    public void Components_are_found_by_type_name_depth_first_and_destroyed_entries_are_cleared_in_order()
    {
        using var game = TestGame.Started();
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", active: false);
        hidden.Transform.SetParent(root.Transform);
        var shown = new SceneObject("shown");
        shown.Transform.SetParent(root.Transform);
        // The list is in depth-first order, root and then its children in the order they were
        // attached, which the searches below must return.
        var markers = new[] { root, hidden, shown }.Select(o => o.AddComponent<Marker>()).ToList();

        Assert.Equal([markers[0], markers[2]], root.GetComponentsInChildren("Marker", includeInactive: false));
        Assert.Equal(markers, root.GetComponentsInChildren("Marker", includeInactive: true));
        Assert.Same(markers[1], hidden.GetComponentInChildren("Marker", includeInactive: true));
        // An empty type name finds nothing and leaves a log line, whose odd capitals are matched
        // as written.
        Assert.Empty(root.GetComponentsInChildren("", includeInactive: true));
        Assert.True(game.Host.Log.Contains("is NUll"));

        // Destroying the object takes its marker along. The list still holds a reference to that
        // marker, so ClearNullItem must drop destroyed entries as well as real nulls.
        Objects.Destroy(hidden);
        var list = new List<Marker?> { markers[0], null, markers[1], markers[2] };
        list.ClearNullItem();
        Assert.Equal([markers[0], markers[2]], list);
    }

    [Fact]
    public void Objects_sort_by_name_as_people_read_them_and_backwards_on_request()
    {
        using var game = TestGame.Started();
        var objects = new[] { "banana", "Apple", "apple", "Banana" }.Select(n => new SceneObject(n)).ToList();
        objects.SortByName(decrease: false);
        // Letters are compared before case, and lower case comes first on a tie. Plain ordinal
        // order would put both capitalised names ahead of "apple".
        Assert.Equal(["apple", "Apple", "banana", "Banana"], objects.Select(o => o.Name));
        objects.SortByName(decrease: true);
        Assert.Equal(["Banana", "banana", "Apple", "apple"], objects.Select(o => o.Name));
    }
}
