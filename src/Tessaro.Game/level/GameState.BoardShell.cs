namespace Tessaro.Game;

/// <summary>The state of the running level.</summary>
public enum GameState
{
    None = 0,
    GameStart = 1,
    Continue = 2,
    GameOver = 3,
    LevelComplete = 4,
}
