using Tessaro.Engine;

namespace Tessaro.Game;

public partial class TileMovingController
{
    /// <summary>
    /// Finds the walking tiles, winds and bubble controller once the board has been revealed. A board built a
    /// second time in one scene sets up again, so the lists start empty rather than holding every tile twice.
    /// </summary>
    public void Create()
    {
        if (BlockSpawn.current != null) blockIndex = BlockSpawn.current.AddToWaitList(true);
        tileMove = new List<TileMove>();
        tileObj.Clear();
        tilePointer.Clear();
        windList.Clear();
        if (blockLayer == null) blockLayer = GameObject.Find("BlockLayer");
        if (blockLayer != null)
            foreach (Transform child in blockLayer.transform)
            {
                var move = child.GetComponent<TileMove>();
                if (move == null) continue;
                tileMove.Add(move);
                tileObj.Add(child.gameObject);
            }
        for (int i = 0; i < tileMove.Count; i++) tilePointer.Add(i);
        foreach (var go in GameObject.FindGameObjectsWithTag("Wind"))
        {
            var wind = go.GetComponent<WindScript>();
            if (wind == null) continue;
            // A wind that started before the grid existed has no way yet.
            wind.BuildWay();
            windList.Add(wind);
        }
        var booble = GameObject.Find("BoobleController");
        boobleController = booble != null ? booble.GetComponent<BoobleController>() : null;
    }
}
