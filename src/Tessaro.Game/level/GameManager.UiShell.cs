namespace Tessaro.Game;

/// <summary>The level's state and its game-over record, as far as the windows read them so far.</summary>
public partial class GameManager
{
    /// <summary>The running level's state; <see cref="GameState.None"/> outside a level.</summary>
    public static GameState gameState;

    /// <summary>How the last turn was lost: 1 no moves left, 2 no free pair of cells, 3 both; 0 after the offer.</summary>
    public static int gameOverState;

    public static bool firstExtraMovesUsed;
    public static int superwandUsedCount;

    public static int GetGamoverState() => gameOverState;

    public static void ResetGameOverState() => gameOverState = 0;

    public static bool FirstExtraMovesUsed() => firstExtraMovesUsed;

    public static int GetSuperwndUsedCount() => superwandUsedCount;

    internal static void ResetWindowStatics()
    {
        gameState = GameState.None;
        gameOverState = 0;
        firstExtraMovesUsed = false;
        superwandUsedCount = 0;
    }
}
