using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Creating windows once, showing them, and the permanent top bars.</summary>
public partial class CommonCanvasGUI
{
    public const string TemplateFolder = "CommonCanvas/";

    /// <summary>
    /// Windows whose creation has not finished. One id per window, so two overlapping requests for the same
    /// window make one object, and a finished creation of one window does not release the waits on another.
    /// </summary>
    private readonly HashSet<CommonWindows> creationsPending = new();

    /// <summary>True while any window is being created.</summary>
    public bool instantiateInprogress => creationsPending.Count > 0;

    /// <summary>The permanent top bars, in the order they are created.</summary>
    public static readonly CommonWindows[] TopBars =
    {
        CommonWindows.WheelTop, CommonWindows.Menu, CommonWindows.LifeTop, CommonWindows.StarChestTop,
        CommonWindows.CoinTop, CommonWindows.RoyalChestTop, CommonWindows.InventoryTop, CommonWindows.PopMessage,
    };

    private static readonly HashSet<CommonWindows> WindowsWithTopBars = new()
    {
        CommonWindows.WandShop, CommonWindows.ContinueSuperwand, CommonWindows.ContinueExtraMovies,
        CommonWindows.ContinueExtraMoviesSuperwand, CommonWindows.ContinueSuperWandRewarded, CommonWindows.ContinueExtraMoviesRewarded,
    };

    /// <summary>The controller of the created window <paramref name="cw"/>, or null.</summary>
    public CanvasControl? GetCreated(CommonWindows cw)
    {
        foreach (var entry in instantiatedCanvasList)
            if (entry.win == cw && entry.cc != null) return entry.cc;
        return null;
    }

    /// <summary>Shows <paramref name="cw"/>, creating it first when needed.</summary>
    public void EnableWindow(CommonWindows cw)
    {
        if (OpenListened)
        {
            if (cw != CommonWindows.LevelComplete) SetDarkPanel(true);
            RaiseOpen();
        }
        var cc = GetCreated(cw);
        if (cc != null) cc.EnableCanvas();
        else CreateWindow(cw);
        if (WindowsWithTopBars.Contains(cw)) OpenTopOnStart(true);
    }

    /// <summary>Makes sure the window object exists; a new window opens when its start-up has run.</summary>
    public void CreateWindow(CommonWindows nm)
    {
        if (GetCreated(nm) != null || !creationsPending.Add(nm)) return;
        var template = Resources.Load<GameObject>(TemplateFolder + nm);
        if (template == null)
        {
            creationsPending.Remove(nm);
            // The queue would wait for this window for ever: it is dropped instead.
            Log.Warning("CommonCanvasGUI::CreateWindow no template for " + nm + "; its queue entry is dropped");
            DeleteFromQueue(nm);
            return;
        }
        var window = Instantiate(template);
        StartCoroutine(FinishCreation(nm, window));
    }

    private IEnumerator FinishCreation(CommonWindows nm, GameObject window)
    {
        yield return new WaitForEndOfFrame();
        var cc = window == null ? null : window.GetComponent<CanvasControl>();
        if (cc == null)
        {
            creationsPending.Remove(nm);
            Log.Warning("CommonCanvasGUI::CreateWindow " + nm + " has no window controller");
            yield break;
        }
        while (cc != null && !cc.started) yield return null;
        creationsPending.Remove(nm);
        if (cc == null) yield break;

        if (cc.dontDestroy) DontDestroyOnLoad(cc.gameObject);
        // A template whose name is not a window keeps the id it was created for.
        if (cc.commonWindows == CommonWindows.None) cc.commonWindows = nm;
        instantiatedCanvasList.Add(new CanvasList(cc.commonWindows, 0, cc));
        if (!cc.noWindow) cc.EnableCanvas();
    }

    public void CloseWindow(CommonWindows cw) => GetCreated(cw)?.CloseWindow();

    public void HideWindow(CommonWindows cw) => GetCreated(cw)?.HideWindow();

    public void DisableCanvas(CommonWindows cw, bool b) => GetCreated(cw)?.DisableCanvas(b);

    public void CoinsActive(bool b) => DisableCanvas(CommonWindows.CoinTop, b);

    public void LifeActive(bool b) => DisableCanvas(CommonWindows.LifeTop, b);

    /// <summary>Shows or hides the coins and lives bars; in a level the level display's own bar does the opposite.</summary>
    public void OpenTopOnStart(bool b)
    {
        DisableCanvas(CommonWindows.CoinTop, b);
        DisableCanvas(CommonWindows.LifeTop, b);
        if (!InMapScene() && GuiManager.current != null) GuiManager.current.ShowTop(!b);
    }

    /// <summary>Creates the permanent top bars when the title menu gives way to the game.</summary>
    public void InstantiateGameGUI()
    {
        foreach (var bar in TopBars) CreateWindow(bar);
    }
}
