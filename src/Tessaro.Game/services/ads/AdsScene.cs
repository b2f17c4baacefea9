using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at a rewarded video on its own: the life shop at 0 lives over the top bars, with the ads client and
/// the remote configuration started as on the map, so its video button shows the program's ads service.
/// </summary>
public static class AdsScene
{
    public const string Name = "ad-video";

    public static SceneDefinition Definition() => new(Name, "scenes/" + Name + ".scene", _ => Build());

    private static void Build()
    {
        EconomyScene.Backdrop("RemoteControl", "AdsManager");
        new GameObject("Ads Demo").AddComponent<AdsDemo>();
    }
}

/// <summary>Starts the ads as the first walk does, and opens the life shop at 0 lives once a video is there.</summary>
public class AdsDemo : WindowLookDemo
{
    protected override void Start() => StartCoroutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded || AdsManager.current == null) yield return null;
        // The balances in memory only: a saved game is never touched.
        Storage.life = 0;
        Storage.infinityLife = 1;
        Storage.lifeInventory = 0;
        AdsManager.current.Create();
        CommonCanvasGUI.current.InstantiateGameGUI();
        while (!AdsManager.RewardedVideoReady()) yield return null;
        CommonCanvasGUI.current.OpenLifeShop();
    }
}
