using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Gives a level's tray its counter, pack, "next" label and drag hint once the scene's objects are awake,
/// then goes away.
/// </summary>
public sealed class TrayDresser : Behaviour
{
    protected override void Awake()
    {
        var tray = BlockSpawn.current != null ? BlockSpawn.current.spawnPoint : null;
        if (tray != null) PieceTemplates.Tray(tray);
        else Log.Warning("TrayDresser: the level has no tray to dress");
        Destroy(gameObject);
    }
}
