namespace Tessaro.Game;

/// <summary>What the game pad's buttons act on: the map, a selected menu button, or the level.</summary>
public enum NavigateMode
{
    Map = 0,
    Button = 1,
    Game = 2,
}
