/*
 * Builds section scenes in code, runs the exporter on them and checks the file it writes. Export
 * is the shared path: it makes a fresh data folder and host, places the markers and objects, runs
 * two frames, calls Proceed and returns its result with the expected file path. One test feeds it
 * each section of the default map and compares whole files; the others use hand-placed objects to
 * pin down offsets, sorting, level ranges and refusals.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Devtools;

/// <summary>The section exporter run on section scenes laid out as a developer lays them out, and compared with the map tool's files.</summary>
public sealed class SectionExportTests : GameTestBase
{
    /// <summary>One object of a section scene: where it stands (world), what it is, its order and whether it is a level button.</summary>
    private sealed record Placed(string Name, string Tag, int Type, int Sprite, Vector3 At, Vector3 Scale, int Sort, string Info, bool Button, bool Renderer = true);

    /// <summary>
    /// Replaced on each Export call, so files of an earlier export are not found under the new
    /// path.
    /// </summary>
    private string folder = "";

    /// <summary>Plays a section scene named <paramref name="scene"/> with its markers and objects, then exports it once.</summary>
    private (bool ok, string path) Export(string scene, float startY, IEnumerable<Placed> objects, bool markers = true)
    {
        folder = NewDataFolder("sections");
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path });
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition(scene, "sections/" + scene + ".scene", _ =>
            {
                // Comes before the objects because the level button layer is assigned to them
                // below.
                MapLayers.Ensure();
                if (markers)
                {
                    // The markers stand exactly one tile height apart, which the exporter reports
                    // as a section of size 1.
                    new GameObject("Start") { tag = SectionTags.StartSection }.transform.position = new Vector3(0f, startY, 0f);
                    new GameObject("End") { tag = SectionTags.EndSection }.transform.position = new Vector3(0f, startY + MapBuilder.TileHeight, 0f);
                }
                foreach (var p in objects)
                {
                    var go = new GameObject(p.Name) { tag = p.Tag };
                    // A level button is marked by its layer alone; its tag stays whatever the
                    // record says.
                    if (p.Button) go.layer = MapLayers.LevelButtonLayer;
                    go.transform.position = p.At;
                    go.transform.localScale = p.Scale;
                    // Without a renderer the object has no sorting order to read, and Sort is
                    // ignored.
                    if (p.Renderer) go.AddComponent<SpriteRenderer>().sortingOrder = p.Sort;
                    var data = go.AddComponent<Data>();
                    data.type = p.Type;
                    data.sprite = p.Sprite;
                    data.info = p.Info;
                }
                new GameObject("Exporter").AddComponent<SectipnSetup>().saveFolder = folder;
            }),
        });
        Host.Start();
        Host.Run(2);
        bool ok = EngineObject.FindObjectOfType<SectipnSetup>()!.Proceed();
        // The exported file carries the scene's name without an extension, unlike the map tool's
        // keys, which end in ".xml".
        return (ok, Path.Combine(folder, scene));
    }

    [Fact]
    public void Every_section_scene_laid_out_as_the_map_tool_lays_it_exports_the_map_tools_file()
    {
        // Set directly because the expected files and sections are prepared before Export hands a
        // resources root to its first host.
        Resources.Root = RepoResources.Path;
        int chestLevel = SceneLayout.FirstChestLevel(GlobalVariable._rotationLevelCap);
        var files = MapFiles.Expected();
        var sections = MapBuilder.Build(MapDescription.Default, chestLevel, MapBonusLevels.Levels).SelectMany(w => w.Sections).ToList();
        Assert.NotEmpty(sections);
        foreach (var section in sections)
        {
            // The start marker is placed at height 0 below, so an element's offset can serve
            // unchanged as its world position. A level button is recognised by its type and sprite
            // together, since the element itself has no such flag here.
            var objects = section.Sector.elements.Select((e, i) => new Placed("Item" + i, SectionTags.Decor, e.type, e.sprite, e.offset, e.scale,
                e.sortLayerOrder, e.info, Button: e.type == MapPools.Buttons && e.sprite == MapPools.LevelButtonSprite)).ToList();

            var (ok, path) = Export(section.Name, 0f, objects);

            Assert.True(ok, section.Name);
            // Compares the complete text, so formatting and element order count as well as values.
            // Assert.True is used to name the section that differs.
            Assert.True(files[SectionFile.SectionFolder + section.Name + ".xml"] == File.ReadAllText(path), section.Name + " differs from the map tool's file");
        }
    }

    [Fact]
    public void Offsets_are_measured_once_from_the_start_marker_wherever_it_stands()
    {
        // Listed out of height order on purpose, with the marker at 20. Button9 has no renderer
        // and Sparkle has order 7, yet both must export order 0, for different reasons.
        var objects = new[]
        {
            new Placed("Tree", SectionTags.Decor, 2, 3, new Vector3(1.5f, 27.25f, 0f), Vector3.one, 7, "", Button: false),
            new Placed("Sparkle", SectionTags.MapParticle, 4, 0, new Vector3(-1f, 21f, 0f), Vector3.one, 7, "", Button: false),
            new Placed("Button12", SectionTags.Decor, 1, 0, new Vector3(0f, 29.5f, 0f), Vector3.one, 22, "12", Button: true),
            new Placed("Button9", SectionTags.Decor, 1, 0, new Vector3(0.5f, 22.5f, 0f), Vector3.one, 0, "9", Button: true, Renderer: false),
            new Placed("Button10", SectionTags.Decor, 1, 0, new Vector3(-0.5f, 25f, 0f), Vector3.one, 22, "10", Button: true),
        };

        var (ok, path) = Export("Fieldssec0003", 20f, objects);

        Assert.True(ok);
        var section = SectionFile.ReadSection(File.ReadAllText(path), "export");
        // The range runs from the lowest to the highest button number while the count is the
        // number of buttons: 9, 10 and 12 give 9 to 12 with 3 levels. Numbers are compared as
        // numbers; as text, "9" would come last.
        Assert.Equal((9, 12, 3, 1), (section.levelsStart, section.levelsEnd, section.levelsCount, section.size));
        var items = section.sectors[0].elements;
        // Bottom to top, each at its height above the marker; the particle's order is never taken.
        Assert.Equal(new[] { 1f, 2.5f, 5f, 7.25f, 9.5f }, items.Select(e => e.offset.y));
        Assert.Equal(new[] { 0, 0, 22, 7, 22 }, items.Select(e => e.sortLayerOrder));
        Assert.Equal(new[] { "", "9", "10", "", "12" }, items.Select(e => e.info));
        // Tree stands at 27.25, so 27.25 - 20 = 7.25 puts it fourth. Its x is kept as placed
        // because the marker stands at x 0.
        Assert.Equal(1.5f, items[3].offset.x);
    }

    [Fact]
    public void A_scene_without_level_buttons_writes_an_empty_level_range()
    {
        // A lone decoration on the default layer is still a valid section, so the export must
        // succeed.
        var (ok, path) = Export("Frostsec0001", 0f, new[] { new Placed("Rock", SectionTags.Decor, 2, 1, new Vector3(0f, 3f, 0f), Vector3.one, 4, "", false) });

        Assert.True(ok);
        var section = SectionFile.ReadSection(File.ReadAllText(path), "export");
        // -1 marks both ends of the range when there is no button, which keeps it distinct from a
        // real level number.
        Assert.Equal((-1, -1, 0), (section.levelsStart, section.levelsEnd, section.levelsCount));
    }

    /// <summary>
    /// Each row gives a label for the failure message, whether the markers exist, and the text of
    /// the scene's single level button.
    /// </summary>
    public static TheoryData<string, bool, string> Broken() => new()
    {
        { "no markers", false, "" },
        { "a button numbered x", true, "x" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_scene_the_map_cannot_use_writes_no_file_and_says_why(string what, bool markers, string info)
    {
        var (ok, path) = Export("Meadowsec0009", 0f, new[] { new Placed("Button", SectionTags.Decor, 1, 0, new Vector3(0f, 2f, 0f), Vector3.one, 0, info, true) }, markers);

        // Refusal has three signs that must agree: Proceed returns false, no file exists at the
        // path, and an error line is logged under the exporter's name.
        Assert.False(ok, what);
        Assert.False(File.Exists(path));
        Assert.Contains(LogLines, l => l.StartsWith("[error] SectipnSetup::Proceed", StringComparison.Ordinal));
    }
}
