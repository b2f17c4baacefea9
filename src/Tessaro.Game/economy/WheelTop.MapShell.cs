using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wheel top bar, as far as the map's sequence uses it so far: its start action, which finishes at once.
/// The free-spin sign and its flight come with the wheel.
/// </summary>
public partial class WheelTop : Behaviour
{
    public MapManagerHandler? mapManagerHandler;

    protected override void Awake()
    {
        if (mapManagerHandler == null) mapManagerHandler = GetComponent<MapManagerHandler>();
    }

    public void MapStartEvent()
    {
        if (mapManagerHandler != null) mapManagerHandler.FinishStartAction();
        else if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }
}
