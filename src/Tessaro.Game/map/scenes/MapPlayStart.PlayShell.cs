using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Stands in for the title menu's play until the title menu is built: once per run, when a map scene has
/// its level list and its catalogue, the top bars are created and the avatar appears at the frontier, so the
/// map's sequence runs and the avatar walks.
/// </summary>
public class MapPlayStart : Behaviour
{
    /// <summary>The game has been entered in this run.</summary>
    public static bool started;

    protected override void Start() => StartCoroutine(WhenReady());

    private IEnumerator WhenReady()
    {
        while (LevelController.current == null || LevelController.current.levels.Count == 0 || CommonCanvasGUI.current == null)
            yield return null;
        var avatar = PlayerController.current;
        if (InputMap.current != null && avatar != null) InputMap.current.playerTarget = avatar.transform;
        if (started) yield break;
        started = true;
        CommonCanvasGUI.current.InstantiateGameGUI();
        if (avatar != null) avatar.Create();
        // The title's play grants the free start bonus and offers the rewards still waiting.
        if (MapGUI.current != null) MapGUI.current.ActivateGame();
    }

    internal static void ResetStatics() => started = false;
}
