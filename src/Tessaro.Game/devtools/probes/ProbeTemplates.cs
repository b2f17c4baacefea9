using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The development aids' objects. No scene of the game holds them: a developer adds one to a scene to measure
/// (the probe's four times sit in a column at the screen's left edge).
/// </summary>
public static class ProbeTemplates
{
    public const string LoadingProbe = "devtools/ShowLoadingTime";
    public const string PadPanel = "devtools/TvosCanvas";
    public const string ScrollCanvas = "devtools/TestScrollCanvas";

    public static void Register()
    {
        Templates.Register(LoadingProbe, go =>
        {
            var probe = go.AddComponent<ShowLoadingTime>();
            WindowPieces.Canvas(go, 950);
            probe._text = Line(go.transform, "Startup", 0);
            probe._text1 = Line(go.transform, "SceneLoad", 1);
            probe._text2 = Line(go.transform, "StartupAfterLogo", 2);
            probe._text3 = Line(go.transform, "SceneLoadAfterLogo", 3);
        });
        Templates.Register(PadPanel, go =>
        {
            var panel = go.AddComponent<TvosCanvasControl>();
            WindowPieces.Canvas(go, 950);
            panel._value = Line(go.transform, "Speed", 0);
            panel._toggle = go.AddComponent<PanelSwitch>();
        });
        Templates.Register(ScrollCanvas, go =>
        {
            var canvas = go.AddComponent<TestScrollCanvas>();
            WindowPieces.Canvas(go, 950);
            canvas._text = Line(go.transform, "Swipe", 0);
            canvas._text2 = Line(go.transform, "Distance", 1);
        });
    }

    private static Text Line(Transform parent, string name, int row) =>
        WindowPieces.Label(parent, name, "", 30, new Vector2(0f, 0.5f), new Vector2(200f, 120f - 60f * row), new Vector2(360f, 56f), WindowPieces.LightText);
}
