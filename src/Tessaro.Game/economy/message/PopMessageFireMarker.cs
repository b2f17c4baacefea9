using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>In a level scene: the levels-left message is worked out as the level starts and hidden when it ends.</summary>
public class PopMessageFireMarker : Behaviour
{
    protected override void OnEnable()
    {
        GameManager.LevelCompleteEventMethod += DisablePopMessage;
        GameManager.GameOverEventMethod += DisablePopMessage;
    }

    protected override void OnDisable()
    {
        GameManager.LevelCompleteEventMethod -= DisablePopMessage;
        GameManager.GameOverEventMethod -= DisablePopMessage;
    }

    protected override void Start() => EnablePopMessage();

    public void EnablePopMessage()
    {
        if (InMap() || PopMessage.current == null) return;
        PopMessage.current.SetText();
    }

    public void DisablePopMessage()
    {
        if (InMap() || PopMessage.current == null) return;
        PopMessage.current.DisablePopMessage();
    }

    private static bool InMap() => Loader.current != null && Loader.current.IfMapScene();
}
