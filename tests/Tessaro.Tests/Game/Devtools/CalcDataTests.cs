/*
 * Checks that CalcData gathers a world's section files into one world file, and that it leaves the
 * disk alone when a section is missing or the existing file cannot be parsed. MapToolResources
 * writes the section files and returns the expected texts, Run starts a host whose only scene
 * carries the component, and the tests read the result back from disk and from the log. A last
 * test looks at the list CalcAllData builds from the same folder.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Devtools;

/// <summary>The world-file calculator run in a scene named after a world, on a resources folder of the test's own.</summary>
public sealed class CalcDataTests : GameTestBase
{
    /// <summary>
    /// Set by MapToolResources, which has to run before WorldFile or Run is used, since both build
    /// on this path.
    /// </summary>
    private string resources = "";

    /// <summary>A resources folder holding the map tool's section files (not its world files).</summary>
    private SortedDictionary<string, string> MapToolResources()
    {
        Resources.Root = RepoResources.Path;
        var files = MapFiles.Expected();
        resources = NewDataFolder("calc");
        // World files are left out here, so one found later was written by the run or by the test
        // itself.
        foreach (var (path, text) in files.Where(f => f.Key.StartsWith(SectionFile.SectionFolder, StringComparison.Ordinal)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(resources, path))!);
            File.WriteAllText(Path.Combine(resources, path), text);
        }
        // The full set goes back, world files included, because they are the texts to compare
        // with.
        return files;
    }

    private string WorldFile(string world) => Path.Combine(resources, SectionFile.WorldFolder, world + ".xml");

    /// <summary>
    /// Starts a new host on the same folder, so what one run passes to the next is what it left on
    /// disk. The size is the number of sections to list: 5 gives five entries.
    /// </summary>
    private CalcData Run(string world, int size)
    {
        NewHost(new EngineOptions { ResourcesRoot = resources });
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition(world, "worlds/" + world + ".scene", _ => new GameObject("CalcData").AddComponent<CalcData>().size = size),
        });
        Host.Start();
        Host.Run(2);
        return EngineObject.FindObjectOfType<CalcData>()!;
    }

    [Fact]
    public void Each_worlds_file_is_the_map_tools_world_file()
    {
        var files = MapToolResources();
        foreach (var world in MapDescription.Default.WorldNames())
        {
            // Counted from the section files just written, so the test follows the map description
            // when a world gains or loses sections.
            int size = Directory.GetFiles(Path.Combine(resources, SectionFile.SectionFolder), world + "sec*.xml").Length;

            Assert.True(Run(world, size).written, world);

            Assert.True(files[SectionFile.WorldFolder + world + ".xml"] == File.ReadAllText(WorldFile(world)), world + " differs from the map tool's world file");
        }
    }

    [Fact]
    public void A_second_run_replaces_the_entries_and_size_zero_leaves_an_empty_list()
    {
        MapToolResources();
        Run("Meadow", 5);
        Assert.Equal(5, SectionFile.ReadWorld(File.ReadAllText(WorldFile("Meadow")), "Meadow").Count);

        Run("Meadow", 2);
        // The second run is shorter on purpose: entries 3 to 5 must be gone, which merely adding
        // to the old list would not achieve.
        Assert.Equal(new[] { "Meadowsec0001", "Meadowsec0002" }, SectionFile.ReadWorld(File.ReadAllText(WorldFile("Meadow")), "Meadow"));

        Run("Meadow", 0);
        Assert.Contains("<Game_ count=\"0\" />", File.ReadAllText(WorldFile("Meadow")));
    }

    [Fact]
    public void A_missing_section_writes_no_world_file_and_says_which()
    {
        MapToolResources();
        // The first section past the world's last one, however many the level count gives it.
        int sections = Directory.GetFiles(Path.Combine(resources, SectionFile.SectionFolder), "Meadowsec*.xml").Length;
        // The number is padded to four digits: with 12 sections the missing file would be
        // Meadowsec0013.xml.
        string missing = "Meadowsec" + (sections + 1).ToString("0000", System.Globalization.CultureInfo.InvariantCulture) + ".xml";

        // 40 has to stay above the world's section count, otherwise no section is missing and the
        // test loses its case.
        var calc = Run("Meadow", 40);

        Assert.False(calc.written);
        Assert.False(File.Exists(WorldFile("Meadow")));
        Assert.Contains(LogLines, l => l.StartsWith("[error] CalcData::", StringComparison.Ordinal) && l.Contains(missing, StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_file_there_that_is_not_well_formed_is_left_as_it_is()
    {
        MapToolResources();
        Directory.CreateDirectory(Path.GetDirectoryName(WorldFile("Meadow"))!);
        // The text breaks off inside a tag, so it cannot be parsed as XML, and it is short enough
        // to compare whole afterwards.
        File.WriteAllText(WorldFile("Meadow"), "<Data><Game_");

        Assert.False(Run("Meadow", 5).written);

        Assert.Equal("<Data><Game_", File.ReadAllText(WorldFile("Meadow")));
        Assert.Contains(LogLines, l => l.StartsWith("[error] CalcData::", StringComparison.Ordinal) && l.Contains("not well-formed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_list_of_section_files_names_each_file_once()
    {
        MapToolResources();
        NewHost(new EngineOptions { ResourcesRoot = resources });
        SceneManager.SetBuildList(new[] { new SceneDefinition("all", "worlds/all.scene", _ => new GameObject("CalcAllData").AddComponent<CalcAllData>()) });
        Host.Start();
        Host.Run(2);

        var names = EngineObject.FindObjectOfType<CalcAllData>()!.directoryFilesName;
        // A known name is looked for first, because an empty list would pass both checks below.
        Assert.Contains("Meadowsec0001.xml", names);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.EndsWith(".xml", n));
    }
}
