namespace Tessaro.Game;

public partial class GameManager
{
    /// <summary>Set while the first-level tutorial runs; the tutorial itself comes with the level-play code.</summary>
    public bool tutorialRunning;

    /// <summary>True while the first-level tutorial runs.</summary>
    public bool IfTutorialLevel() => tutorialRunning;
}
