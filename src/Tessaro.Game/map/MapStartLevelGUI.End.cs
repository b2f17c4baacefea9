using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Acting on the choice once the window has closed.</summary>
public partial class MapStartLevelGUI
{
    public void ScreenEnd() => End();

    public void End()
    {
        int state = buttonPressState;
        // A level's end window closed without a choice (the back key) leaves for the map rather than
        // stranding the player on the cleared board; hidden beneath another window it only closes.
        if (state < 0 && LevelEnded() && (ctrl == null || !ctrl.hide)) state = StateMap;
        switch (state)
        {
            case StatePlay:
                if (LevelLives.LifeExist()) Load(activeLevelData.level);
                break;
            case StateMap:
                if (MapGUI.current != null) MapGUI.current.startlevel = activeLevelData.progressLevel;
                BackToMap();
                break;
            case StateClose:
                if (MapGUI.current != null) MapGUI.current.startlevel = false;
                BackToMap();
                break;
            case StateRetry:
                if (Storage.GetLifeBalance() > 0)
                {
                    if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.ClearQueue();
                    // The last play's stars and coins are settled; this play starts from what the level holds.
                    if (LevelController.current != null) LevelController.current.ResetActivePlay();
                    Load(activeLevelData.level);
                }
                else if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLifeShop();
                break;
            case StateNext:
                Next();
                break;
        }
        if (ctrl != null) ctrl.End();
    }

    private void Next()
    {
        if (!LevelLives.LifeExist()) return;
        bool waiting = CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckDelayedWindowExist();
        // The map shows the waiting windows and a full star chest first.
        if (waiting || (Storage.current != null && Storage.current.AddStarChestProgress(0)))
        {
            if (MapGUI.current != null) MapGUI.current.startlevel = activeLevelData.progressLevel;
            BackToMap();
            return;
        }
        if (!activeLevelData.progressLevel || LevelController.current == null)
        {
            if (MapGUI.current != null) MapGUI.current.startlevel = false;
            BackToMap();
            return;
        }
        if (GUIStartChest.current != null) GUIStartChest.current.SetProgressBarInGameScene();
        activeLevelData = LevelController.current.UnlockNextAndGetActiveLevel();
        Load(activeLevelData.level);
        if (PlayerController.current != null) PlayerController.current.PlayerInstantMoveToActiveLevel();
    }

    /// <summary>From a level's end window the level is left for the map, with or without the map's services.</summary>
    private static void BackToMap()
    {
        if (MapGUI.current != null)
        {
            MapGUI.current.CloseStartLevelGUI();
            return;
        }
        if (GameManager.gameState is GameState.GameOver or GameState.LevelComplete && Loader.current != null)
            Loader.current.LoadMap();
    }

    private static bool LevelEnded() => GameManager.gameState is GameState.GameOver or GameState.LevelComplete;

    private static void Load(int level)
    {
        if (Loader.current != null) Loader.current.LoadScene(level);
    }
}
