using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The cheat's object: its two small counters in a corner of the screen, hidden until a gesture gets far enough.</summary>
public static class CheatTemplates
{
    public const string Cheats = "game/Cheats";

    public static void Register() => Templates.Register(Cheats, Build);

    private static void Build(GameObject go)
    {
        var cheats = go.AddComponent<Cheats>();
        WindowPieces.Canvas(go, 900);
        cheats._text = Counter(go.transform, "TapCounter", new Vector2(0f, 1f), new Vector2(120f, -60f));
        cheats.obj = cheats._text.gameObject;
        cheats.hold_text = Counter(go.transform, "HoldCounter", new Vector2(1f, 1f), new Vector2(-260f, -60f));
        cheats.holdobj = cheats.hold_text.gameObject;
    }

    private static Text Counter(Transform parent, string name, Vector2 anchor, Vector2 position) =>
        WindowPieces.Label(parent, name, "", 36, anchor, position, new Vector2(480f, 80f), WindowPieces.LightText);
}
