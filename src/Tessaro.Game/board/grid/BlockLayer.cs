using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The tile layer: hides the board's tiles when the level is won.</summary>
public class BlockLayer : Behaviour
{
    protected override void OnEnable() => GameManager.LevelCompleteEventMethod += LevelComplete;

    protected override void OnDisable() => GameManager.LevelCompleteEventMethod -= LevelComplete;

    public void LevelComplete() => gameObject.SetActive(false);
}
