using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

public sealed class AnimationCurveTests
{
    [Theory]
    // key times as given (each key's value is its place in the given list); the values in the order kept
    [InlineData(new[] { 0f, 0.5f, 1f }, new[] { 0f, 1f, 2f })]
    [InlineData(new[] { 1f, 0f, 0.5f }, new[] { 1f, 2f, 0f })]
    [InlineData(new[] { 0.5f, 0.5f, 0f }, new[] { 2f, 0f, 1f })]
    [InlineData(new[] { 1f, 0.5f, 0.5f, 0f, 0.5f }, new[] { 3f, 1f, 2f, 4f, 0f })]
    public void Keys_are_kept_in_time_order_and_keys_at_one_time_in_the_order_given(float[] times, float[] expectedValues)
    {
        var curve = new AnimationCurve(times.Select((t, i) => new Keyframe(t, i)).ToArray());

        Assert.Equal(expectedValues, curve.keys.Select(k => k.value).ToArray());
        var added = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal(1, added.AddKey(new Keyframe(0.25f, 5f)));
        Assert.Equal(new[] { 0f, 0.25f, 1f }, added.keys.Select(k => k.time).ToArray());
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump_from_the_first_to_the_second()
    {
        // A step given backwards: the key written first at 0.5 is the value reached from the left.
        var curve = new AnimationCurve(new Keyframe(1f, 9f), new Keyframe(0.5f, 1f), new Keyframe(0.5f, 9f), new Keyframe(0f, 1f));

        Assert.Equal(1f, curve.Evaluate(0.25f), 4);
        Assert.Equal(9f, curve.Evaluate(0.75f), 4);
    }
}
