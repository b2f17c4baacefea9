/*
 * Builds a scene in which a rewarded video can be asked for and its effects observed. The
 * constructor sets up the economy world, whose host runs everything, then the counters and the
 * window, and starts the ads client last, when the listeners are already in place. Hooks and ad
 * events all go through one recording method, so a single list shows their relative order. Dispose
 * must run, because the ad events are static and would keep calling a finished world.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Economy;

namespace Tessaro.Tests.Game.Services;

/// <summary>
/// A running ads client with the life and coin counters on screen and one rewarded-video window: a root with
/// three buttons and the window's handler, whose hooks and the ads' events are recorded in order.
/// </summary>
public sealed class AdsShowWorld : IDisposable
{
    public AdsShowWorld(FakeAds ads, FakeRemoteConfig? remote = null)
    {
        Economy = new EconomyWorld(coins: 100, lives: 5);
        Life = Economy.Bar<GUILife>(CommonWindows.LifeTop);
        Coins = Economy.Bar<GUICoins>(CommonWindows.CoinTop);
        Ads = ads;
        var root = new GameObject("VideoWindow");
        Buttons = new[] { "ButtonVideo", "ButtonBuy", "Close" }.Select(name =>
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            var button = go.AddComponent<GUIButton>();
            button.notCheckCtrl = true;
            return button;
        }).ToArray();
        // The handler sits on the video button, while the other two buttons are siblings under the
        // same root.
        Handler = Buttons[0].gameObject.AddComponent<AdsHandler>();
        Handler.endEvent.AddPersistentListener(() => Record("reward"));
        Handler.filedEvent.AddPersistentListener(() => Record("failure"));
        AdsManager.AdsStartedEventMethod += Started;
        AdsManager.AdsEndedEventMethod += Ended;
        Manager = AdsRun.Start(Host, ads, remote);
    }

    public EconomyWorld Economy { get; }
    public HeadlessHost Host => Economy.Windows.Host;
    public FakeAds Ads { get; }
    public AdsManager Manager { get; }
    public GUILife Life { get; }
    public GUICoins Coins { get; }
    public GUIButton[] Buttons { get; }
    public AdsHandler Handler { get; }

    /// <summary>What happened, in order, and on which thread.</summary>
    public List<(string what, int thread)> Events { get; } = new();

    public IEnumerable<string> What => Events.Select(e => e.what);

    public bool ButtonsBlocked => Buttons.All(b => b.block);

    public bool ButtonsFree => Buttons.All(b => !b.block);

    /// <summary>
    /// Blocked and free are not opposites: with one control locked and another open, both are
    /// false. Null entries in the coin list are skipped by both.
    /// </summary>
    public bool CountersBlocked => !Life._button!.interactable && Coins.disableButtonList.All(b => b == null || !b.interactable);

    public bool CountersFree => Life._button!.interactable && Coins.disableButtonList.All(b => b == null || b.interactable);

    public void Run(int frames = 1) => Host.Run(frames);

    /// <summary>
    /// The thread id is read at the moment of the call, so it names the thread that raised the hook
    /// or event.
    /// </summary>
    private void Record(string what) => Events.Add((what, Environment.CurrentManagedThreadId));

    private void Started() => Record("started");

    private void Ended() => Record("ended");

    public void Dispose()
    {
        AdsManager.AdsStartedEventMethod -= Started;
        AdsManager.AdsEndedEventMethod -= Ended;
        Economy.Dispose();
    }
}
