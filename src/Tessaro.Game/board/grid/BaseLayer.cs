using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The cell layer: hides the cells when the level is won.</summary>
public class BaseLayer : Behaviour
{
    protected override void OnEnable() => GameManager.LevelCompleteEventMethod += LevelComplete;

    protected override void OnDisable() => GameManager.LevelCompleteEventMethod -= LevelComplete;

    public void LevelComplete() => gameObject.SetActive(false);
}
