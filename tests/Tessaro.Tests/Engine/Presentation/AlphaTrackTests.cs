/*
 * Runs one fade clip against a sprite, a UI image and a canvas group. Each is read back through
 * IAlphaTarget, so a single test body covers the three kinds of component.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

/// <summary>Fades in windows and tiles are alpha tracks: they must reach sprites, UI graphics and groups alike.</summary>
public class AlphaTrackTests : PresentationFixture
{
    [Theory]
    [InlineData("sprite")]
    [InlineData("image")]
    [InlineData("group")]
    public void AnAlphaTrackFadesItsTarget(string kind)
    {
        var go = new GameObject("fading");
        Func<float> alpha = kind switch
        {
            "sprite" => Read(go.AddComponent<SpriteRenderer>()),
            "image" => Read(go.AddComponent<Image>()),
            _ => Read(go.AddComponent<CanvasGroup>()),
        };
        var controller = new AnimatorController("fade");
        controller.AddState("Fade", new AnimationClip("Fade", 1f).Alpha("", (0f, 1f), (1f, 0f)));
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        // At 0.1 s a frame, five frames bring the fade from 1 to about 0.5, and the range leaves
        // room for a frame either way. Ten more pass the end of the clip, where the last key's 0
        // must hold.
        Frames(5);
        Assert.InRange(alpha(), 0.35f, 0.65f);
        Frames(10);
        Assert.Equal(0f, alpha(), 3);
    }

    private static Func<float> Read(IAlphaTarget target) => () => target.alpha;
}
