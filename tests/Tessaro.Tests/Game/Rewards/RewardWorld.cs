using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>
/// The launch as the boot scene makes it, on a clock the test moves: saved state, countdowns, loaded texts, the
/// launch checks, the ledger with the game's daily and welcome-back catalogues, and the window manager, which
/// runs the checks when it starts. The settings keep their class defaults (daily reward due after 900 s, lost
/// after 1680 s; free spin after 20 s, one level, 500 coins a spin). <see cref="Relaunch"/> starts a new run
/// on the same saved state; <see cref="EnterMap"/> goes into a level and back to the map.
/// </summary>
public sealed class RewardWorld : GameTestBase
{
    public ManualClock Clock { get; } = new(new DateTime(2025, 3, 3, 9, 0, 0, DateTimeKind.Utc));

    public RewardWorld(bool launch = true, bool launchRewards = true)
    {
        if (launch) Launch(KeyValueStore.InMemory(), launchRewards);
    }

    public CommonCanvasGUI Manager => CommonCanvasGUI.current ?? throw new Xunit.Sdk.XunitException("no window manager");

    /// <summary>A new run on the saved state of the last one, at the clock's time.</summary>
    public void Relaunch(bool launchRewards = true) => Launch(Prefs.Store, launchRewards);

    private void Launch(KeyValueStore store, bool launchRewards)
    {
        NewHost();
        Prefs.Use(store);
        Tessaro.Engine.Clock.Current = Clock;
        EventManager.launchRewards = launchRewards;
        GameModules.RegisterTemplates();
        SceneManager.SetBuildList(new[] { Empty("boot"), Empty("1"), Empty("2"), Empty("map"), Empty("title") });
        Host.Start();
        Host.Run(1);
        Lasting(new GameObject("Loader").AddComponent<Loader>());
        Lasting(new GameObject("Timer").AddComponent<TimeManager>());
        Lasting(new GameObject("Storage").AddComponent<Storage>());
        LanguageManager.current = Lasting(new GameObject("Language").AddComponent<LanguageManager>());
        LanguageManager.loaded = true;
        Spawn(RewardTemplates.EventManagerTemplate, "EventManager");
        Spawn(RewardTemplates.DailyRewardManagerTemplate, "DailyRewardManager");
        Spawn(LevelMapTemplates.BonusManagerTemplate, "BonusManager");
        Spawn(CoreModule.WindowManagerTemplate, "GUIcanvas");
        Host.Run(2);
        Storage.current!.inventoryStorage = EconomyValues.Records();
        // The boot scene hands over to the title map; the launch's windows stay open over it.
        SceneManager.LoadScene(TitleMap);
        Host.Run(2);
    }

    public const int Level1 = 1, Map = 3, TitleMap = 4;

    private static T Lasting<T>(T c) where T : Component
    {
        EngineObject.DontDestroyOnLoad(c.gameObject);
        return c;
    }

    private static void Spawn(string template, string name)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(template)!);
        go.name = name;
        EngineObject.DontDestroyOnLoad(go);
    }

    private static SceneDefinition Empty(string name) => new(name, "scenes/" + name + ".scene", _ => { });

    public void Run(int frames = 1) => Host.Run(frames);

    /// <summary>A level played, then the map entered from it.</summary>
    public void EnterMap()
    {
        SceneManager.LoadScene(Level1);
        Host.Run(2);
        SceneManager.LoadScene(Map);
        Host.Run(2);
    }

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public bool IsOpen(CommonWindows cw) => Manager.GetCreated(cw) is { } cc && cc.openInProgress && cc.CanvasEnabled();

    /// <summary>Runs until the window is open and its buttons have found it; false when it never opens.</summary>
    public bool WaitOpen(CommonWindows cw, int frames = 300)
    {
        if (!Host.RunUntil(() => IsOpen(cw), frames)) return false;
        Host.Run(30);
        return true;
    }

    public void WaitClosed(CommonWindows cw) =>
        Assert.True(Host.RunUntil(() => Manager.GetCreated(cw) is not { } cc || !cc.CanvasEnabled(), 300), cw + " stayed open");

    public string Queue() => string.Join(" ", Manager.canvasQueue.Select(e => e.win));

    public string Delayed() => string.Join(" ", Manager.canvasDelayedQueue.Select(e => e.win));

    public CanvasControl Window(CommonWindows cw) => Manager.GetCreated(cw) ?? throw new Xunit.Sdk.XunitException(cw + " was not created");

    /// <summary>Presses a window button by name as the pointer does, <paramref name="times"/> times in one frame.</summary>
    public void Press(CommonWindows cw, string button, int times = 1)
    {
        var target = Window(cw).GetComponentsInChildren<GUIButton>(true).First(b => b.name == button);
        for (int i = 0; i < times; i++) target.PressUp();
        Host.Run(1);
    }

    /// <summary>Whatever the launch opened is claimed or closed, until no window is left.</summary>
    public void CloseAll()
    {
        for (int i = 0; i < 5 && Manager.canvasQueue.Count > 0; i++)
        {
            var front = Manager.canvasQueue[0].win;
            if (!WaitOpen(front)) break;
            Window(front).CloseWindow();
            WaitClosed(front);
            Host.Run(5);
        }
    }
}
