/*
 * Checks the easing functions and keyed curves as plain calculations, with no host or stage. Eases
 * are tested through properties that hold across the families, such as their end values and mirror
 * symmetry, and curves through values at chosen times. The data for the first test comes from the
 * enum itself, so a new ease is covered without a change here.
 */
using Roadworks.Platform.Tweens;

namespace Roadworks.Platform.Tests.Tweens;

public sealed class EaseTests
{
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_lands_on_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 1e-4f);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine), InlineData(Ease.InQuad, Ease.OutQuad), InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart), InlineData(Ease.InQuint, Ease.OutQuint), InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc), InlineData(Ease.InBack, Ease.OutBack), InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void An_out_ease_is_its_in_ease_played_backwards_and_the_in_out_ease_joins_the_two(Ease inEase, Ease outEase)
    {
        // Relies on the enum's order: each in-out member must come directly after its out member,
        // or the cast picks the wrong ease.
        var inOut = (Ease)((int)outEase + 1);
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            // Playing backwards means turning both time and value round: out(t) = 1 - in(1 - t).
            Assert.Equal(1f - Eases.Evaluate(inEase, 1f - t), Eases.Evaluate(outEase, t), 1e-4f);
            // An in-out ease is its own mirror image about the middle, which also puts it at 0.5
            // halfway.
            Assert.Equal(1f - Eases.Evaluate(inOut, 1f - t), Eases.Evaluate(inOut, t), 1e-4f);
        }
        Assert.Equal(0.5f, Eases.Evaluate(inOut, 0.5f), 1e-4f);
    }

    [Fact]
    public void Back_overshoots_and_bounce_stays_within_the_range()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        // The upper bound leaves a little room for float rounding.
        for (var t = 0f; t <= 1f; t += 0.01f) Assert.InRange(Eases.Evaluate(Ease.OutBounce, t), 0f, 1.0001f);
    }

    [Theory]
    [InlineData(-1f, 0f), InlineData(0f, 0f), InlineData(0.5f, 0.5f), InlineData(1f, 1f), InlineData(2f, 1f)]
    public void A_curve_with_flat_ends_is_smooth_between_its_keys_and_flat_outside_them(float time, float value) =>
        Assert.Equal(value, Curve.Smooth().Evaluate(time), 4);

    [Fact]
    public void A_curve_follows_its_tangents_and_holds_a_value_across_an_infinite_one()
    {
        Assert.Equal(0.25f, Curve.Linear().Evaluate(0.25f), 4);

        // Leaving 0 with slope 4 over a span of 1: the cubic rises faster than the line at first.
        var steep = new Curve(new CurveKey(0f, 0f, 0f, 4f), new CurveKey(1f, 1f));
        // A straight line would give 0.1 here, so a result above 0.2 shows that the outgoing slope
        // is used.
        Assert.True(steep.Evaluate(0.1f) > 0.2f);

        // The keys are given out of order, and the curve sorts them by time.
        var stepped = new Curve(new CurveKey(1f, 5f, 0f, float.PositiveInfinity), new CurveKey(0f, 2f), new CurveKey(2f, 9f));
        Assert.Equal([0f, 1f, 2f], stepped.keys.Select(k => k.time));
        // The infinite outgoing slope at time 1 holds 5 right up to the next key, with no blend
        // towards 9.
        Assert.Equal(5f, stepped.Evaluate(1.9f));
        // A curve without keys evaluates to 0 and does not throw.
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
    }
}
