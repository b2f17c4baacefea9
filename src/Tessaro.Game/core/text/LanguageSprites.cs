/*
 * Ties each label sprite field of LanguageManager to the atlas name it is filled from.
 * LanguageManager.SetLabelSprites walks the table: it reads the field through get, passes it by
 * reference to SetLocalizedSprites, which looks up the prefix plus the manager's suffix, and
 * writes the result back through set. The delegates are needed because a table cannot store a
 * reference to an instance field. A sprite the atlas lacks comes back as null, so the earlier
 * sprite is not kept. NamesFor builds the same names from the same rows without a manager, which
 * keeps the list of required names in step with what is filled.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One label sprite (an image that carries words): its name prefix and the field that holds it.</summary>
public sealed record LanguageSpriteField(string prefix, Func<LanguageManager, Sprite?> get, Action<LanguageManager, Sprite?> set);

/// <summary>Every label sprite, in filling order; each is looked up as the prefix followed by the language code.</summary>
public static class LanguageSprites
{
    /// <summary>
    /// Both lambdas of a row must name the same field: the compiler accepts a mismatch, and the
    /// sprite would then land in another label. Keep the trailing underscore, since the code is
    /// appended directly: with DE, "level_" gives level_DE and "level_complete1_" gives
    /// level_complete1_DE. The prefix need not resemble the field name; "collected_" fills
    /// leftToCollectImage and "spin_" fills wheelImage. A new label needs a field in
    /// LanguageManager and a row here, or SetLabelSprites passes it by. The lambdas capture nothing
    /// and take the manager as an argument, so one static table serves whichever instance is being
    /// filled.
    /// </summary>
    public static readonly IReadOnlyList<LanguageSpriteField> fields = new LanguageSpriteField[]
    {
        new("best_", m => m.bestscoreImage, (m, s) => m.bestscoreImage = s),
        new("buy_", m => m.buyImage, (m, s) => m.buyImage = s),
        new("free_", m => m.freeImage, (m, s) => m.freeImage = s),
        new("full_", m => m.fullImage, (m, s) => m.fullImage = s),
        new("goals_", m => m.goalsImage, (m, s) => m.goalsImage = s),
        new("hard_", m => m.hardImage, (m, s) => m.hardImage = s),
        new("level_complete1_", m => m.levelComplete1Image, (m, s) => m.levelComplete1Image = s),
        new("level_complete2_", m => m.levelComplete2Image, (m, s) => m.levelComplete2Image = s),
        new("level_", m => m.levelImage, (m, s) => m.levelImage = s),
        new("next_", m => m.nextImage, (m, s) => m.nextImage = s),
        new("next2_", m => m.next2Image, (m, s) => m.next2Image = s),
        new("no_moves1_", m => m.noMoves1Image, (m, s) => m.noMoves1Image = s),
        new("no_moves2_", m => m.noMoves2Image, (m, s) => m.noMoves2Image = s),
        new("no_turns1_", m => m.noTurns1Image, (m, s) => m.noTurns1Image = s),
        new("no_turns2_", m => m.noTurns2Image, (m, s) => m.noTurns2Image = s),
        new("play_", m => m.playImage, (m, s) => m.playImage = s),
        new("playon_", m => m.playOnImage, (m, s) => m.playOnImage = s),
        new("retry_", m => m.retryImage, (m, s) => m.retryImage = s),
        new("score_", m => m.scoreImage, (m, s) => m.scoreImage = s),
        new("so_close_", m => m.soCloseImage, (m, s) => m.soCloseImage = s),
        new("try_again_", m => m.tryAgainImage, (m, s) => m.tryAgainImage = s),
        new("wand_pack_", m => m.wandPackImage, (m, s) => m.wandPackImage = s),
        new("amazing_", m => m.amazingImage, (m, s) => m.amazingImage = s),
        new("wonderful_", m => m.wonderfulImage, (m, s) => m.wonderfulImage = s),
        new("bonus_", m => m.bonusImage, (m, s) => m.bonusImage = s),
        new("quit_level_", m => m.quitlevelImage, (m, s) => m.quitlevelImage = s),
        new("quit_", m => m.quitImage, (m, s) => m.quitImage = s),
        new("resume_", m => m.resumeImage, (m, s) => m.resumeImage = s),
        new("claim_", m => m.claimImage, (m, s) => m.claimImage = s),
        new("open_", m => m.openImage, (m, s) => m.openImage = s),
        new("collected_", m => m.leftToCollectImage, (m, s) => m.leftToCollectImage = s),
        new("character_", m => m.characterImage, (m, s) => m.characterImage = s),
        new("daily_reward_", m => m.dailyRewardImage, (m, s) => m.dailyRewardImage = s),
        new("welcome_back_", m => m.welcomeBackImage, (m, s) => m.welcomeBackImage = s),
        new("hour_", m => m.hourImage, (m, s) => m.hourImage = s),
        new("only1left_", m => m.onlyOneLeftImage, (m, s) => m.onlyOneLeftImage = s),
        new("map_chest_", m => m.mapChestImage, (m, s) => m.mapChestImage = s),
        new("reach_level_", m => m.mapChestLevelImage, (m, s) => m.mapChestLevelImage = s),
        new("royal_chest_", m => m.mapRoyalChestImage, (m, s) => m.mapRoyalChestImage = s),
        new("daily_star_chest_", m => m.starChestEventImage, (m, s) => m.starChestEventImage = s),
        new("next_in_", m => m.starChestNextImage, (m, s) => m.starChestNextImage = s),
        new("inventory_", m => m.inventoryImage, (m, s) => m.inventoryImage = s),
        new("spin_", m => m.wheelImage, (m, s) => m.wheelImage = s),
        new("use_item_", m => m.useItemImage, (m, s) => m.useItemImage = s),
        new("next_free_spin_", m => m.nextFreeSpinImage, (m, s) => m.nextFreeSpinImage = s),
        new("no_lives_", m => m.noLivesImage, (m, s) => m.noLivesImage = s),
        new("refill_", m => m.refillImage, (m, s) => m.refillImage = s),
    };

    /// <summary>Every label sprite name a language needs ("goals_DE", ...); the label atlas of that language must hold them all.</summary>
    public static IEnumerable<string> NamesFor(string code) => fields.Select(f => f.prefix + code);
}
