using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The map sign of a locked free spin: it stays across scene loads and tells the wheel bar it stands.</summary>
public class WheelSign : Behaviour
{
    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        if (WheelTop.current != null) WheelTop.current.currentSign = gameObject;
    }
}
