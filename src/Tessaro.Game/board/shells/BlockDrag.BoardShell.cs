using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The drag handle on a piece's root; the generator hangs the piece's tiles under its drag centre.</summary>
public partial class BlockDrag : Behaviour
{
    /// <summary>The drag centre: the child that carries the piece's tiles.</summary>
    public Transform? center;

    protected override void Awake()
    {
        if (center == null)
        {
            var found = transform.Find("center");
            if (found != null) center = found;
        }
    }
}
