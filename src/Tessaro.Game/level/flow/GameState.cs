namespace Tessaro.Game;

/// <summary>Where a level stands.</summary>
public enum GameState
{
    None = 0,
    GameStart = 1,
    Continue = 2,
    GameOver = 3,
    LevelComplete = 4,
}
