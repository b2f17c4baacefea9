using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.LevelMap;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The shipped title map: the first play grants the free spin and its sign flies to the level that unlocks it.</summary>
public sealed class WheelSignMapTests
{
    [Fact]
    public void At_the_first_play_the_sign_lands_beside_the_unlocking_level_and_the_wheel_button_hides()
    {
        using var w = new ShippedMapWorld(SceneLayout.TitleMapName);
        w.Run(100);
        EngineObject.FindObjectOfType<MainMenuGUI>()!.End();

        Assert.True(w.Host.RunUntil(() => EngineObject.FindObjectOfType<WheelSign>() != null, 600), "no sign on the map");
        w.Run(2);

        var top = WheelTop.current!;
        var sign = EngineObject.FindObjectOfType<WheelSign>()!;
        // The shipped values: two newly won levels unlock the spin, so the sign stands at level 2.
        Assert.Equal(RewardValues.DisableLevelCount, Storage.GetFreeWheelLeftCount());
        Assert.Equal(LevelController.current!.GetWheelIconPivotPoint(RewardValues.DisableLevelCount) + top.signOffset, sign.transform.position);
        Assert.Same(sign.gameObject, top.currentSign);
        // Beside the level's button, not on it: a tap on the sign must not start the level.
        var signBox = sign.GetComponent<SpriteRenderer>()!.bounds;
        foreach (var button in EngineObject.FindObjectsOfType<BoxCollider>())
        {
            if (button.gameObject.layer != LevelButtonTemplate.Layer) continue;
            var box = button.bounds;
            bool apart = signBox.max.x <= box.min.x || box.max.x <= signBox.min.x || signBox.max.y <= box.min.y || box.max.y <= signBox.min.y;
            Assert.True(apart, $"the sign {signBox} lies on the level button {button.gameObject.name} {box}");
        }
        Assert.True(top.ctrl!.block);
        Assert.Equal(MapLayers.MapLayer, sign.gameObject.layer);
    }
}
