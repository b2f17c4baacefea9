using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level display, as far as the board needs it: it starts the level (the first piece, the board, the
/// goals) before the tiles start, and shows the praise banners of big clears.
/// </summary>
[ExecutionOrder(-100)]
public partial class GuiManager
{
    /// <summary>The scene's tutorial object (named "tutorial"), when the level has one.</summary>
    public GameObject? tutorial;

    /// <summary>The banner the last clear showed: "WonderfulGUI", "AmazingGUI" or null.</summary>
    public string? lastBanner;

    private bool started;

    protected override void Start()
    {
        tutorial = GameObject.Find("tutorial");
        Play();
    }

    /// <summary>Starts the level: the first piece, then the board, then the goals.</summary>
    public void Play()
    {
        started = true;
        if (BlockSpawn.current != null) BlockSpawn.current.Create();
        if (Map.current != null) Map.current.Create();
        if (Victory.current != null) Victory.current.Create();
    }

    public bool HasStarted => started;

    /// <summary>Above 8 collected objects the "AmazingGUI" banner, above 6 "WonderfulGUI", else none.</summary>
    public void ShowMatchGUIEffects(int n)
    {
        lastBanner = n > 8 ? "AmazingGUI" : n > 6 ? "WonderfulGUI" : null;
    }
}
