using Tessaro.Engine;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Engine.Rendering;

/// <summary>
/// What waits for its image is left out of the frame rather than drawn as a white square: a placeholder sprite
/// before its swap, and a sprite of an atlas still on its way to the GPU, for which the frame also says it is not
/// complete (the window then keeps the last complete frame on screen).
/// </summary>
public sealed class WaitingImageTests : RenderingFixture
{
    private readonly HeldTextures loader = new();

    public WaitingImageTests() => TextureLoading.Backend = loader;

    public override void Dispose()
    {
        TextureLoading.Backend = null;
        base.Dispose();
    }

    private sealed class VisibilityProbe : Behaviour
    {
        public int seen;

        private void OnBecameVisible() => seen++;
    }

    [Theory]
    [InlineData("placeholder", false, false)]
    [InlineData("loading atlas", false, true)]
    [InlineData("loaded atlas", true, false)]
    [InlineData("plain white", true, false)]
    public void A_sprite_is_drawn_only_once_its_image_is_there(string kind, bool drawn, bool waiting)
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var r = SpriteAt("tree", Vector3.zero);
        var atlas = r.sprite!.texture;
        switch (kind)
        {
            case "placeholder": r.sprite = Sprite.Placeholder("tree"); break;
            case "loading atlas": TextureLoading.Load([atlas]); break;
            case "loaded atlas": TextureLoading.Load([atlas]); loader.Release(atlas); break;
            case "plain white": r.sprite = Sprite.Create(Texture2D.whiteTexture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 1f); break;
        }
        Host.Run(1);

        var frame = RenderSystem.BuildFrame()[0];
        Assert.Equal(drawn, frame.drawList.Count == 1);
        Assert.Equal(waiting, frame.drawList.waiting);
        Assert.DoesNotContain(frame.drawList.Items.ToArray(), item => ReferenceEquals(item.texture, Texture2D.placeholderTexture));
    }

    [Fact]
    public void A_sprite_whose_atlas_is_loading_is_seen_once_the_atlas_is_in()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var r = SpriteAt("logo", Vector3.zero);
        var probe = r.gameObject.AddComponent<VisibilityProbe>();
        TextureLoading.Load([r.sprite!.texture]);

        Host.Run(3);
        Assert.Equal(0, probe.seen);
        Assert.False(r.isVisible);

        loader.ReleaseAll();
        Host.Run(1);
        Assert.Equal(1, probe.seen);
        var frame = RenderSystem.BuildFrame()[0];
        Assert.Equal(["logo"], DrawnNames(frame));
        Assert.False(frame.drawList.waiting);
    }
}
