/*
 * Clears the game's static state class by class, so that nothing from one session reaches the
 * next. Each class knows how to reset its own fields, and this list only decides which classes are
 * called and in what order. A class that gains static state needs its own ResetStatics and a line
 * here, or its old values survive into the next level.
 */
namespace Tessaro.Game;

/// <summary>
/// Every static the game keeps between scenes, put back as a new process would find it, so one process can
/// play several levels each in a fresh state.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Nothing is caught here, so an exception in one reset leaves every class after it with its
    /// old state.
    /// </summary>
    public static void ResetAll()
    {
        GlobalVariable.ResetStatics();
        Storage.ResetStatics();
        PlayerVariable.ResetStatics();
        Loader.ResetStatics();
        TimeManager.ResetStatics();
        CheckTimer.ResetStatics();
        CheckObjectVisible.ResetStatics();
        GameManager.ResetStatics();
        // GameManager splits its static state over three reset methods; all three are needed for a
        // full reset.
        GameManager.ResetBoardStatics();
        GameManager.ResetWindowStatics();
        // Set directly after the three resets, so both fields end at these values whatever those
        // methods leave. An extra-moves count left over would carry into the next level.
        GameManager.pauseCoroutine = false;
        GameManager.extraMovesUsedCount = 0;
        MapScoreManager.ResetStatics();
        Victory.ResetStatics();
        Map.ResetStatics();
        BlockSpawn.ResetStatics();
        BlockDrag.ResetStatics();
        TileMovingController.ResetStatics();
        BonusParticleRenderer.ResetStatics();
        SpawnPivot.ResetStatics();
        SpawnPoint.ResetStatics();
        NextGUI.ResetStatics();
        NextGUISprite.ResetStatics();
        BrickFlashManager.ResetStatics();
        TutorialLv1.ResetStatics();
        TutorialText.ResetStatics();
        HintManager.ResetStatics();
        GuiManager.ResetStatics();
        MagicWand1.ResetStatics();
        MagicWand5.ResetStatics();
        BonusScript.ResetStatics();
        DragSystem.ResetStatics();
        GUIGameOver.ResetStatics();
        GUIMovesOver.ResetStatics();
        StarsProgressBar.ResetStatics();
        AddMovesSuperwand.ResetStatics();
        AdsManager.ResetStatics();
        GameTracker.ResetStatics();
        LocalPush.ResetStatics();
        Wheel.ResetStatics();
        EventManager.ResetStatics();
        ChestProgressBar.ResetStatics();
        ChestStarProgressBar.ResetStatics();
        GUICoins.ResetStatics();
        GUILife.ResetStatics();
        LevelController.ResetStatics();
        MapGUI.ResetStatics();
        MapStartLevelGUI.ResetStatics();
        PlayerController.ResetStatics();
        MapEffects.ResetStatics();
        MenuGUI.ResetStatics();
        CommonCanvasGUI.ResetStatics();
        CanvasControl.ResetStatics();
        AndroidBackButton.ResetStatics();
        LanguageManager.ResetStatics();
        PixelPerfect.ResetStatics();
        ScreenManager.ResetStatics();
        AudioManager.ResetStatics();
        Kestranes.Kestrane.ResetStatics();
        ObjectPoolCommon.ResetStatics();
        ObjectPool.ResetStatics();
        SplineManager.ResetStatics();
        DontDestroy.ResetStatics();
        SetDontDestroyGamobject.ResetStatics();
        GlobalSpriteStorage.ResetStatics();
        SpriteStorage.ResetStatics();
        AtlasManager.ResetStatics();
        // Comes after AtlasManager's own reset, so the flag is false at the end in any case.
        AtlasManager.loaded = false;
    }
}
