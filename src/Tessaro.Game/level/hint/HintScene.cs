using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A look at the idle hint on its own: a small level whose first piece has a run to complete, its ghost shown at once.</summary>
public static class HintScene
{
    public const string Name = "hint";

    public const string Level = """
        board
        _  _  _  _  _
        _  R  _  G  _
        _  R  _  G  _
        _  _  _  _  _
        _  B  _  B  _
        end
        goal Score 200
        moves 20
        stars 100 200 300
        colours Red Green Blue
        piece top Red Blue
        """;

    public static void Build(Scene scene)
    {
        LevelScene.Build(LevelFile.Parse(Level, Name));
        new GameObject("HintSceneDriver").AddComponent<HintSceneDriver>();
    }
}

/// <summary>Asks for the hint once the board and the first piece are in place, instead of waiting for the idle delay.</summary>
public class HintSceneDriver : Behaviour
{
    protected override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        while (!Map.mapIsSet || !BlockSpawn.currentBlockSetted || !AtlasManager.loaded) yield return null;
        if (HintManager.current != null) HintManager.current.CalculateHint();
    }
}
