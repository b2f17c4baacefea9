using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.AutoPlay;

/// <summary>The bot's button table against the game's own window templates: no window it meets can stop it.</summary>
public sealed class AutoPlayButtonsTests : GameTestBase
{
    [Fact]
    public void Every_window_template_holds_the_button_the_bot_presses_in_it()
    {
        var host = NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, Setup = GameSetup.Register });
        host.Start();
        host.Run(1);
        var missing = new List<string>();
        foreach (var window in Enum.GetValues<CommonWindows>())
        {
            var template = Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + window);
            if (template == null || AutoPlayButtons.For(window) is not { } name) continue;
            var made = EngineObject.Instantiate(template);
            var names = made.GetComponentsInChildren<GUIButton>(true).Select(b => b.name)
                .Concat(made.GetComponentsInChildren<Button>(true).Select(b => b.name)).ToList();
            // A top bar is no window: the bot presses nothing in it.
            if (names.Count > 0 && !names.Contains(name)) missing.Add($"{window}: \"{name}\" not among {string.Join(", ", names)}");
            EngineObject.Destroy(made);
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
