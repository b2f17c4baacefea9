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

    private static readonly string[] Services = { "Settings", "AtlasManager", "GlobalSpriteStorage", "Language", "GUIcanvas", "Timer", "Storage", "RemoteControl", "AdsManager" };

    private static readonly Color backdrop = new(0.36f, 0.55f, 0.78f, 1f);

    public static SceneDefinition Definition() => new(Name, "scenes/" + Name + ".scene", _ => Build());

    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var cam = cameraObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = backdrop;

        foreach (var (name, template) in BootScene.Services)
            if (Services.Contains(name)) BootScene.Spawn(name, template);
        new GameObject("Ads Demo").AddComponent<AdsDemo>();
    }
}

/// <summary>Starts the ads as the first walk does, and opens the life shop at 0 lives once a video is there.</summary>
public class AdsDemo : Behaviour
{
    protected override void OnEnable() => CommonCanvasGUI.OpenWindowEventMethod += Noticed;

    protected override void OnDisable() => CommonCanvasGUI.OpenWindowEventMethod -= Noticed;

    // Listening is what lets the dark panel show.
    private static void Noticed()
    {
    }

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
