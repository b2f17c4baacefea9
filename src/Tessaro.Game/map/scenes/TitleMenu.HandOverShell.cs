using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Stands in for the title menu's hand-over until the title menu is built: the title map shows the full map
/// view (with its level buttons) from its start.
/// </summary>
public class TitleMenuHandOver : Behaviour
{
    protected override void Start()
    {
        if (MapCamera.current != null) MapCamera.current.SetCameraState(1);
    }
}
