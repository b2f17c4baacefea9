using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A look at a tutorial step on its own: the first level, whose first step shows once the board is revealed.</summary>
public static class TutorialScene
{
    public const string Name = "tutorialstep";

    /// <summary>The level whose tutorial is shown.</summary>
    public const string LevelPath = SceneLayout.LevelFolder + "/1";

    public static void Build(Scene scene)
    {
        var asset = Resources.Load<TextAsset>(LevelPath);
        if (asset == null)
        {
            Log.Error("TutorialScene: no level file " + LevelPath);
            return;
        }
        LevelScene.Build(LevelFile.Parse(asset.text, LevelPath));
    }
}
