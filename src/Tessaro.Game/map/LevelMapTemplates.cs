using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map's own templates: the level button, the avatar's skins, the sequencer and the avatar's objects.
/// </summary>
public static class LevelMapTemplates
{
    public const string MapEffectsTemplate = "game/MapEffects";
    public const string PlayerControllerTemplate = "game/PlayerController";
    public const string BonusManagerTemplate = "game/BonusManager";

    /// <summary>The avatar stands in front of the buttons and the map's decor.</summary>
    public const int AvatarOrder = 40;

    /// <summary>Runs after the core's window templates: the star-chest bar gets its map actions here.</summary>
    public static void Register()
    {
        Templates.Register(LevelButtonTemplate.Path, LevelButtonTemplate.Build);
        for (int i = 0; i < 2; i++)
        {
            int skin = i;
            Templates.Register(PlayerController.CharacterTemplate + skin, go => Character(go, skin));
        }
        Templates.Register(MapEffectsTemplate, go => go.AddComponent<MapEffects>());
        Templates.Register(PlayerControllerTemplate, go =>
        {
            go.layer = MapLayers.MapLayer;
            go.AddComponent<PlayerController>();
        });
    }

    /// <summary>The level list with the sparkle it plays at a newly unlocked button.</summary>
    public static void LevelController(GameObject go)
    {
        var levels = go.AddComponent<LevelController>();
        levels.currentPart = LevelButtonTemplate.UnlockSparkle(FxTemplates.Child(go, "UnlockEffect"));
    }

    private static void Character(GameObject go, int skin)
    {
        go.layer = MapLayers.MapLayer;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = LevelButtonTemplate.SortingLayer;
        sr.sortingOrder = AvatarOrder;
        go.AddComponent<AtlasSprite>().spriteName = "avatar_" + skin;
    }
}
