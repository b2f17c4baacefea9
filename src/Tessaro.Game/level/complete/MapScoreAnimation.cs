using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Ends a score label's rise: the label goes back to its pool.</summary>
public class MapScoreAnimation : Behaviour
{
    public GameObject? obj;

    public void Finish()
    {
        if (obj != null) obj.SetActive(false);
    }
}
