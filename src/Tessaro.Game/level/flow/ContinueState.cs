/*
 * CheckGamover lets a value other than None override its computed gameOverState.
 */
namespace Tessaro.Game;

public enum ContinueState
{
    None = 0,
    ExtraMovies = 1,
    SuperWand = 2,
}
