using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.LevelEnd;
using Tessaro.Tests.Game.State;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>
/// A run standing on the map: the saved state, the level list, the start decision, and on request the
/// window manager, the sequencer and the avatar. Level buttons are placed by hand, as a section tile would.
/// </summary>
public sealed class MapRunWorld : IDisposable
{
    public const int Scenes = 30;

    /// <summary>The chest button's number; the scenes from it to the maps are the chest-level cycle.</summary>
    public const int ChestLevel = 20;

    public MapRunWorld(bool windows = false, bool sequencer = false, Action<StateFixture>? before = null)
    {
        Fixture = new StateFixture();
        before?.Invoke(Fixture);
        Fixture.Launch(StateFixture.NumberedBuild(Scenes), g => g.rotationLevelCap = ChestLevel);
        // A new engine starts without templates: these come after it.
        if (windows)
        {
            CoreModule.RegisterWindows();
            EngineObject.Instantiate(Resources.Load<GameObject>(CoreModule.WindowManagerTemplate)!);
        }
        MapModule.RegisterTemplates();
        new GameObject("LevelController").AddComponent<LevelController>();
        new GameObject("MapGUI").AddComponent<MapGUI>();
        if (sequencer)
        {
            new GameObject("MapEffects").AddComponent<MapEffects>();
            new GameObject("PlayerController").AddComponent<PlayerController>();
        }
        Fixture.Host.Run(2);
        Assert.NotEmpty(Levels.levels);
    }

    public StateFixture Fixture { get; }
    public HeadlessHost Host => Fixture.Host;
    public LevelController Levels => LevelController.current!;
    public CommonCanvasGUI Windows => CommonCanvasGUI.current!;
    public IReadOnlyList<string> LogLines => Fixture.LogLines;

    /// <summary>The player stands at <paramref name="frontier"/>, as after winning the levels below it.</summary>
    public void StandAt(int frontier)
    {
        Storage.currentLevel = frontier;
        Levels.currentLevel = frontier;
        Levels.unlockedMaxLevel = frontier;
        for (int i = 1; i <= frontier && i < Levels.levels.Count; i++) Levels.levels[i].unlocked = true;
    }

    /// <summary>A button from the template, placed at <paramref name="pos"/> and given its number as a section tile does.</summary>
    public LevelButton Button(int level, Vector3 pos)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(LevelButtonTemplate.Path)!);
        go.transform.position = pos;
        var button = go.GetComponent<LevelButton>()!;
        button.SetVariables(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return button;
    }

    /// <summary>Plays <paramref name="level"/> from its selection and saves a win with these stars.</summary>
    public void Win(int level, int score, params int[] stars)
    {
        Levels.currentLevelComplete = false;
        Levels.currentLevel = Math.Min(level, Levels.chestLevel);
        Levels.SetActiveLevelData(level);
        Play(score, stars);
        Levels.SaveLevelStats();
        Levels.SetLevelConditions(true);
    }

    /// <summary>Reaches these stars with the score in the play that is running.</summary>
    public void Play(int score, params int[] stars)
    {
        PlayerVariable.score = score;
        foreach (var s in stars) Levels.AddStar(s);
    }

    public void Dispose() => Fixture.Dispose();
}

/// <summary>A map catalogue that knows the places it is given.</summary>
public sealed class FakePlaces : ILevelPlaces
{
    public readonly Dictionary<int, Vector3> Places = new();

    public bool TryGetLevelPosition(int level, out Vector3 worldPos) => Places.TryGetValue(level, out worldPos);
}
