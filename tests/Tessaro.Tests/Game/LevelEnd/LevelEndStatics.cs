using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>The statics of the level's end that tests share.</summary>
public static class LevelEndStatics
{
    public static void Reset()
    {
        LevelController.ResetStatics();
        MapGUI.ResetStatics();
        MapStartLevelGUI.ResetStatics();
        GUIGameOver.ResetStatics();
        GUIMovesOver.ResetStatics();
        StarsProgressBar.ResetStatics();
    }
}
