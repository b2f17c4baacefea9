using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Label sprites of the chosen language, taken by name from the language's label atlas.</summary>
public partial class LanguageManager
{
    /// <summary>The label atlas in use (from <see cref="labelAtlasSource"/> when the texts are filled).</summary>
    public SpriteAtlas? atlas;

    public Sprite? bestscoreImage;
    public Sprite? buyImage;
    public Sprite? freeImage;
    public Sprite? fullImage;
    public Sprite? goalsImage;
    public Sprite? hardImage;
    public Sprite? levelComplete1Image;
    public Sprite? levelComplete2Image;
    public Sprite? levelImage;
    public Sprite? nextImage;
    public Sprite? next2Image;
    public Sprite? noMoves1Image;
    public Sprite? noMoves2Image;
    public Sprite? noTurns1Image;
    public Sprite? noTurns2Image;
    public Sprite? playImage;
    public Sprite? playOnImage;
    public Sprite? retryImage;
    public Sprite? scoreImage;
    public Sprite? soCloseImage;
    public Sprite? tryAgainImage;
    public Sprite? wandPackImage;
    public Sprite? amazingImage;
    public Sprite? wonderfulImage;
    public Sprite? bonusImage;
    public Sprite? quitlevelImage;
    public Sprite? quitImage;
    public Sprite? resumeImage;
    public Sprite? claimImage;
    public Sprite? openImage;
    public Sprite? leftToCollectImage;
    public Sprite? characterImage;
    public Sprite? dailyRewardImage;
    public Sprite? welcomeBackImage;
    public Sprite? hourImage;
    public Sprite? onlyOneLeftImage;
    public Sprite? mapChestImage;
    public Sprite? mapChestLevelImage;
    public Sprite? mapRoyalChestImage;
    public Sprite? starChestEventImage;
    public Sprite? starChestNextImage;
    public Sprite? inventoryImage;
    public Sprite? wheelImage;
    public Sprite? useItemImage;
    public Sprite? nextFreeSpinImage;
    public Sprite? noLivesImage;
    public Sprite? refillImage;

    /// <summary>The language's label atlas, as the atlas service holds it; none until that service plugs itself in.</summary>
    public static Func<SpriteAtlas?> labelAtlasSource = NoAtlas;

    private static SpriteAtlas? NoAtlas() => null;

    private static void ResetSpriteLinks() => labelAtlasSource = NoAtlas;

    /// <summary><paramref name="spr"/> becomes the label atlas's sprite <paramref name="spritePath"/> + <see cref="suffix"/>, or none when it has no such sprite.</summary>
    public void SetLocalizedSprites(string spritePath, ref Sprite? spr, Sprite? old)
    {
        spr = atlas == null ? null : atlas.GetSprite(spritePath + suffix);
    }

    /// <summary><paramref name="spr"/> becomes the atlas at <paramref name="spritePath"/> + <see cref="suffix"/>, or <paramref name="old"/> when there is none.</summary>
    public void SetLocalizedAtlas(string spritePath, ref SpriteAtlas? spr, SpriteAtlas? old)
    {
        var loaded = Resources.Load<SpriteAtlas>(spritePath + suffix);
        spr = loaded == null ? old : loaded;
    }

    private void SetLabelSprites()
    {
        atlas = labelAtlasSource();
        // Without an atlas every label stays empty; the texts must still be filled, since every window waits for them.
        if (atlas == null) Log.Warning($"LanguageManager: no label atlas for {suffix}; label images stay empty");
        foreach (var field in LanguageSprites.fields)
        {
            Sprite? sprite = field.get(this);
            SetLocalizedSprites(field.prefix, ref sprite, sprite);
            field.set(this, sprite);
        }
    }
}
