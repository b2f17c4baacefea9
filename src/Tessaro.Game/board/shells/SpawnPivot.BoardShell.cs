using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The state of a piece: the current piece (draggable, in the tray) or the preview beside it. Its tiles
/// hide themselves at start-up; the pivot shows them once they have started.
/// </summary>
public partial class SpawnPivot : Behaviour
{
    /// <summary>True while the piece is the current one, false while it is the preview.</summary>
    public bool isCurrent;

    /// <summary>The piece becomes the current piece; <paramref name="inPlace"/> keeps it where it was made.</summary>
    public void DragState(bool inPlace)
    {
        isCurrent = true;
        if (!inPlace && BlockSpawn.current != null) transform.position = BlockSpawn.current.GetSpawnPointPosition();
        foreach (var t in Tiles()) t.SetDragLayer();
        StartCoroutine(ShowTiles());
    }

    /// <summary>The piece becomes the preview of the next piece.</summary>
    public void NextState()
    {
        isCurrent = false;
        foreach (var t in Tiles()) t.SetNextLayer();
        StartCoroutine(ShowTiles());
    }

    private TileObject[] Tiles() => GetComponentsInChildren<TileObject>(true);

    private IEnumerator ShowTiles()
    {
        var tiles = Tiles();
        foreach (var t in tiles)
            while (t != null && !t.IsInitialized()) yield return null;
        yield return new WaitForEndOfFrame();
        foreach (var t in tiles)
            if (t != null) t.gameObject.SetActive(true);
    }
}
