using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;
using Tessaro.Tests.Game.Windows;

namespace Tessaro.Tests.Game.Economy;

/// <summary>
/// The window manager with the economy's windows and bars, the saved state, the countdowns and loaded texts,
/// with the class defaults of the settings (refill 9 coins, 5 lives, packs of 3, 9 and 18 wands). Balances
/// are set after the saved state has loaded.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    public EconomyWorld(int coins = 0, int lives = 5, int inventoryLives = 0, int wands = 0, int superwands = 0, int extraMoves = 0)
    {
        Windows = new WindowWorld();
        EconomyTemplates.RegisterWindows();
        Prefs.Reset();
        Timers = new GameObject("Timer").AddComponent<TimeManager>();
        Storage = new GameObject("Storage").AddComponent<Storage>();
        LanguageManager.current = new GameObject("Language").AddComponent<LanguageManager>();
        LanguageManager.loaded = true;
        Run(2);
        Storage.inventoryStorage = EconomyValues.Records();
        Set(coins, lives, inventoryLives, wands, superwands, extraMoves);
    }

    public WindowWorld Windows { get; }
    public TimeManager Timers { get; }
    public Storage Storage { get; }
    public CommonCanvasGUI Manager => Windows.Manager;
    public IReadOnlyList<string> LogLines => Windows.LogLines;

    public static void Set(int coins, int lives, int inventoryLives = 0, int wands = 0, int superwands = 0, int extraMoves = 0)
    {
        Tessaro.Game.Storage.coins = coins;
        Tessaro.Game.Storage.life = lives;
        Tessaro.Game.Storage.infinityLife = 1;
        Tessaro.Game.Storage.lifeInventory = inventoryLives;
        Tessaro.Game.Storage.wand = wands;
        Tessaro.Game.Storage.superwand = superwands;
        Tessaro.Game.Storage.extraMovies = extraMoves;
    }

    public void Run(int frames = 1) => Windows.Run(frames);

    /// <summary>Queues the window and runs until it is open and its buttons have found it.</summary>
    public CanvasControl Open(CommonWindows window)
    {
        Manager.AddWindowToQueue(window, true);
        Assert.True(Windows.Host.RunUntil(() => Windows.IsOpen(window), 300), window + " did not open");
        Run(30);
        return Windows.Window(window);
    }

    /// <summary>Runs until the window has closed, or fails.</summary>
    public void WaitClosed(CommonWindows window) =>
        Assert.True(Windows.Host.RunUntil(() => !Windows.Window(window).CanvasEnabled(), 300), window + " stayed open");

    public T Part<T>(CommonWindows window) where T : Component => Windows.Window(window).GetComponentInChildren<T>(true)!;

    /// <summary>Creates one of the permanent bars from its template and lets it drop in.</summary>
    public T Bar<T>(CommonWindows bar) where T : Component
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + bar)!);
        Run(40);
        return go.GetComponentInChildren<T>(true)!;
    }

    /// <summary>Presses a window button by its object's name, as the pointer does.</summary>
    public void Press(CanvasControl window, string button)
    {
        var target = window.GetComponentsInChildren<GUIButton>(true).First(b => b.name == button);
        target.PressUp();
        Run();
    }

    public void Dispose()
    {
        Windows.Dispose();
        Prefs.Reset();
    }
}
