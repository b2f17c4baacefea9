using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>A run on its own saves with the level list started, for winning levels without playing them.</summary>
public sealed class RecordWorld : IDisposable
{
    public const int Scenes = 30;

    public RecordWorld()
    {
        Fixture = new StateFixture();
        Launch();
    }

    public StateFixture Fixture { get; }

    public LevelController Levels => LevelController.current!;

    /// <summary>Starts (again) on the saves: the level list is built from them.</summary>
    public void Launch()
    {
        Fixture.Launch(StateFixture.NumberedBuild(Scenes));
        new GameObject("LevelController").AddComponent<LevelController>();
        Fixture.Host.Run(2);
        Assert.NotEmpty(Levels.levels);
    }

    /// <summary>The player stands at <paramref name="frontier"/>, as after winning the levels below it.</summary>
    public void StandAt(int frontier)
    {
        Storage.currentLevel = frontier;
        Levels.currentLevel = frontier;
        Levels.unlockedMaxLevel = frontier;
    }

    /// <summary>Selects <paramref name="level"/>, reaches the given stars with the score and saves the win.</summary>
    public void Win(int level, int score, params int[] stars)
    {
        Levels.currentLevelComplete = false;
        Levels.currentLevel = Math.Min(level, Levels.chestLevel);
        Levels.SetActiveLevelData(level);
        PlayerVariable.score = score;
        foreach (var s in stars) Levels.AddStar(s);
        Levels.SaveLevelStats();
        Levels.SetLevelConditions(true);
    }

    public SaveBinaryGameLevels Record(int level) => Storage.current!.GetSaveLevelStats(level)!;

    public void Dispose() => Fixture.Dispose();
}
