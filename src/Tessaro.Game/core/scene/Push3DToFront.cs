using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Puts the renderer on its object into the sprites' sorting order, in front of the board's tiles.</summary>
public class Push3DToFront : Behaviour
{
    public string SortingLayerName = "BlockLayer";
    public int SortingOrder = 110;

    protected override void Start()
    {
        var r = GetComponent<Renderer>();
        if (r == null)
        {
            Log.Warning("Push3DToFront on " + name + " has no renderer");
            return;
        }
        r.sortingLayerName = SortingLayerName;
        r.sortingOrder = SortingOrder;
    }
}
