using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's tile movers, as far as the board drives them: set-up after the reveal and a turn action that
/// reports its end. The walking tiles, winds and bubbles move with the tile-moving code.
/// </summary>
public partial class TileMovingController : Behaviour
{
    public static TileMovingController? current;

    public List<TileMove> tileMove = new();
    public List<GameObject> tileObj = new();
    public List<int> tilePointer = new();
    public GameObject? blockLayer;
    public List<WindScript> windList = new();
    public BoobleController? boobleController;
    public int blockIndex;

    protected override void Awake()
    {
        current = this;
        blockLayer = GameObject.Find("BlockLayer");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>
    /// Finds the walking tiles, winds and bubble controller. A board built a second time in one scene sets up
    /// again, so the lists start empty each time rather than collecting every tile twice.
    /// </summary>
    public void Create()
    {
        if (BlockSpawn.current != null) blockIndex = BlockSpawn.current.AddToWaitList(true);
        tileMove = new List<TileMove>();
        tileObj.Clear();
        tilePointer.Clear();
        windList.Clear();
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
            if (wind != null) windList.Add(wind);
        }
        var booble = GameObject.Find("BoobleController");
        boobleController = booble != null ? booble.GetComponent<BoobleController>() : null;
    }

    /// <summary>One turn of the movers; until they move, the action ends at once.</summary>
    public void EndTurnAction()
    {
        if (GameManager.current != null) GameManager.current.EventEnd("Wind end");
    }

    internal static void ResetStatics() => current = null;
}
