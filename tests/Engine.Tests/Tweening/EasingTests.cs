/*
 * Pins down the easing curves by their end points, by the symmetry between in, out and in-out
 * variants, and by a few known values. The symmetry tests lean on each other: once an in curve is
 * right, its partners follow from it.
 */
using TowerSweep.Engine.Tweening;

namespace TowerSweep.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so an ease added later is tested without touching this file.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        // Compared without tolerance, because a finished tween must land exactly on its target.
        // Input outside 0 to 1 is held to the nearer end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Just inside the ends the curve must already be close to them, which catches a formula
        // that jumps where the exact end values take over.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_curves_mirror_their_in_curves(Ease @in, Ease @out)
    {
        // The out curve is the in curve turned by half a revolution: in(t) = 1 − out(1 − t).
        // OutQuad gives 0.75 at 0.5, so InQuad must give 0.25 there.
        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.Equal(Easing.Evaluate(@in, t), 1f - Easing.Evaluate(@out, 1f - t), tolerance: 1e-4f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void In_out_curves_are_the_in_curve_squeezed_into_the_first_half(Ease @in, Ease inOut)
    {
        // Twice the speed and half the height: at t = 0.25, InOutQuad must equal InQuad(0.5) / 2 =
        // 0.125. Beyond the midpoint this test checks nothing.
        for (float t = 0.05f; t < 0.5f; t += 0.05f)
            Assert.Equal(Easing.Evaluate(@in, 2f * t) / 2f, Easing.Evaluate(inOut, t), tolerance: 1e-4f);
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 4);
    }

    /// <summary>
    /// OutQuad at 0.5 is 1 − 0.5² = 0.75, OutCubic is 1 − 0.5³ = 0.875 and OutSine is sin 45°.
    /// OutBack and OutElastic pass above 1 on their way, so callers cannot assume results stay
    /// within 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), tolerance: 1e-3f);
}
