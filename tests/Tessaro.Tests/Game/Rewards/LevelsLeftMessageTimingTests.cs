/*
 * Keeps one message alive across scene loads and changes the saved star count between them, so a
 * changed sentence shows that the map entry or the level start worked it out again.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>When the levels-left message is worked out again: at each map entry and each level start; it goes when the level ends.</summary>
public sealed class LevelsLeftMessageTimingTests : IDisposable
{
    private readonly RewardWorld w = new(launchRewards: false);

    private PopMessage Message()
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + CommonWindows.PopMessage)!);
        // Without this the message would be destroyed by the scene loads that the test makes.
        EngineObject.DontDestroyOnLoad(go);
        w.Run(40);
        return PopMessage.current!;
    }

    [Fact]
    public void A_map_entry_and_a_level_start_work_it_out_again_and_the_level_end_takes_it_away()
    {
        var message = Message();
        // 18 stars are missing, which is 6 levels at three stars each; the 8 stars set later leave
        // 12, or 4 levels.
        Storage.chestStarCompleteCount = 2;
        w.EnterMap();
        Assert.Equal("Just 6 levels to the chest!", message._text!.text);

        Storage.chestStarCompleteCount = 8;
        SceneManager.LoadScene(RewardWorld.Level1);
        w.Run(2);
        // The marker's start stands for the level start, and its DisablePopMessage for the level
        // end.
        var marker = new GameObject("PopMessageFireMarker").AddComponent<PopMessageFireMarker>();
        w.Run(40);
        Assert.Equal("Just 4 levels to the chest!", message._text.text);
        Assert.Equal(Vector3.one, message.transform.localScale);

        marker.DisablePopMessage();
        w.Run(40);
        Assert.Equal(Vector3.zero, message.transform.localScale);
    }

    public void Dispose() => w.Dispose();
}
