/*
 * Checks loading by path against a temporary folder of small files and against templates
 * registered in code. The constructor fills the folder and points the static Resources.Root at it
 * before a test body runs, and Dispose tears the fixture down before the folder goes. Captured log
 * lines show whether a lookup reported a miss, and the Probe trace shows whether a template was
 * woken.
 */
using Tessaro.Engine;
using Tessaro.Tests.Engine.Platform;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class ResourcesTests : EngineFixture
{
    private readonly TempFolder root = new();

    public ResourcesTests()
    {
        Write("texts/greeting.xml", "<hello/>");
        Write("levels/b.level", "level b");
        Write("levels/a.txt", "level a");
        Write("levels/deeper/c.json", "{}");
        Write("levels/notes.md", "not a text resource");
        Resources.Root = root.Path;
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(root.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public override void Dispose()
    {
        base.Dispose();
        root.Dispose();
    }

    [Theory]
    [InlineData("template")]
    [InlineData("text")]
    [InlineData("any")]
    [InlineData("component")]
    public void A_missing_path_gives_null_and_one_log_line(string kind)
    {
        const string path = "game/Missing";
        EngineObject? found = kind switch
        {
            "template" => Resources.Load<GameObject>(path),
            "text" => Resources.Load<TextAsset>(path),
            "component" => Resources.Load<Probe>(path),
            _ => Resources.Load(path),
        };

        Assert.True(found == null);
        // Assert.Single hands back the only captured line, so a second message for the same miss
        // fails the test just as silence would.
        Assert.Contains(path, Assert.Single(Captured.Lines));
    }

    [Fact]
    public void Text_resources_load_by_path_without_extension()
    {
        var text = Resources.Load<TextAsset>("texts/greeting");

        Assert.Equal("<hello/>", text!.text);
        Assert.Equal("greeting", text.name);
        Assert.Same(text, Resources.Load("texts/greeting"));
        // A path that climbs out of the root finds nothing. Its miss is the only line logged, so
        // the loads above logged none.
        Assert.Null(Resources.Load<TextAsset>("../outside"));
        Assert.Contains("../outside", Assert.Single(Captured.Lines));
    }

    [Fact]
    public void LoadAll_gives_a_folders_assets_and_templates_in_name_order()
    {
        Register("cards/Zebra", go => go.AddComponent<Probe>());
        Register("cards/Apple", go => go.AddComponent<Probe>());
        Register("cards/more/Mango", _ => { });
        // Other must stay out of the results below: cardsX shares its first letters with cards but
        // is another folder. Mango lies one folder deeper and is found, yet drops out of the Probe
        // list because it has no such component.
        Register("cardsX/Other", _ => { });

        Assert.Equal(new[] { "a", "b", "c" }, Resources.LoadAll<TextAsset>("levels").Select(t => t.name));
        Assert.Equal(new[] { "Apple", "Mango", "Zebra" }, Resources.LoadAll<GameObject>("cards").Select(g => g.name));
        Assert.Equal(new[] { "Apple", "Zebra" }, Resources.LoadAll<Probe>("cards").Select(p => p.name));
        Assert.Empty(Resources.LoadAll<TextAsset>("nowhere"));
    }

    [Fact]
    public void A_template_prototype_is_outside_every_scene_and_never_woken()
    {
        Register("game/Storage", go =>
        {
            go.AddComponent<Probe>();
            Make<Probe>("Part", go.transform);
        });
        // An empty running scene gives the later checks something to catch: a prototype that
        // leaked into it would appear among its root objects.
        RunScene(_ => { });

        var prototype = Resources.Load<GameObject>("game/Storage")!;

        Assert.Same(prototype, Resources.Load<GameObject>("game/Storage"));
        Assert.Empty(Trace.Lines);
        Assert.False(prototype.activeInHierarchy);
        Assert.Null(GameObject.Find("Storage"));
        Assert.Null(GameObject.Find("Part"));
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
        Assert.NotNull(Resources.Load<Probe>("game/Storage"));
    }
}
