/*
 * Checks the preview that shows a level's goals as small widgets. Two tests hand MapGoals a parsed
 * goal tree and call Create; the third goes through ShowLevel, which finds the goal file from the
 * scene's build index. That test redirects Resources.Root to a temporary folder, a static setting
 * that Dispose has to put back.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public sealed class GoalsPreviewTests : GameTestBase
{
    private const string Colours = """
        <?xml version="1.0" encoding="utf-8"?>
        <Victory>
          <Level count="1">
            <CollectColour>
              <Item_ count="1">
                <Goal Red="12" Blue="8" />
              </Item_>
            </CollectColour>
          </Level>
        </Victory>
        """;

    private const string Score = """
        <Victory>
          <Level count="1">
            <Score>
              <Item_ count="1">
                <Goal Red="500" />
              </Item_>
            </Score>
          </Level>
        </Victory>
        """;
    /// <summary>
    /// The random part keeps test instances out of each other's folders. The folder itself is made
    /// only when GoalFiles is called.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "goals-preview-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stays null until GoalFiles redirects the resources, which is how Dispose knows whether there
    /// is a root to restore.
    /// </summary>
    private string? oldRoot;

    public override void Dispose()
    {
        // The root is restored before the folder goes, so that Resources does not point at a
        // deleted path.
        if (oldRoot != null) Resources.Root = oldRoot;
        if (Directory.Exists(root)) Directory.Delete(root, true);
        base.Dispose();
    }

    /// <summary>Resources from a folder of our own, with the goal file of the level scene "2".</summary>
    private void GoalFiles()
    {
        // The file name has to match the scene: the level file 2.level leads to Victory2.xml.
        Directory.CreateDirectory(Path.Combine(root, "levels", "data"));
        File.WriteAllText(Path.Combine(root, "levels", "data", "Victory2.xml"), Colours);
        oldRoot = Resources.Root;
        Resources.Root = root;
    }

    /// <summary>
    /// Builds a preview with five slots and two bare prototypes. The prototype names are what the
    /// tests use to tell a colour widget from a score widget.
    /// </summary>
    private static MapGoals Preview(out Transform[] slots)
    {
        var go = new GameObject("preview");
        var preview = go.AddComponent<MapGoals>();
        slots = new Transform[5];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = new GameObject("slot" + i).transform;
            slots[i].SetParent(go.transform, false);
        }
        preview.blocksSpawnPoints = slots;
        preview.blocks = new GameObject("blocks");
        preview.scoreImage = new GameObject("score");
        return preview;
    }

    /// <summary>
    /// With two goals the widgets go to slots 3 and 4, in the order of the attributes in the goal
    /// element, so Red with 12 comes before Blue with 8.
    /// </summary>
    [Fact]
    public void Two_colour_goals_take_the_pair_slots_with_their_counts()
    {
        var preview = Preview(out var slots);
        preview.victoryList = XMLSaveLoad.Parse(Colours, "test");
        preview.Create();

        Assert.Equal(Conditions.CollectColour, preview.setConditions);
        Assert.Equal(new[] { ("Red", 12), ("Blue", 8) }, preview.vcList.Select(g => (g.block, g.count)));
        Assert.Equal(2, preview.instatiatedBlocks.Count);
        Assert.Same(slots[3], preview.instatiatedBlocks[0].transform.parent);
        Assert.Same(slots[4], preview.instatiatedBlocks[1].transform.parent);
        // The prototypes carry no GuiWinCondBlock, so finding one on the created widgets shows
        // that it was added along the way.
        var widgets = preview.instatiatedBlocks.Select(b => b.GetComponent<GuiWinCondBlock>()!).ToList();
        Assert.Equal(new[] { 12, 8 }, widgets.Select(x => x.count));
        Assert.Equal(new[] { BlockColours.Red, BlockColours.Blue }, widgets.Select(x => x.blockColour));
        // Compares only the start of the name, which allows for a suffix on instantiated copies.
        Assert.All(preview.instatiatedBlocks, b => Assert.StartsWith("blocks", b.name));
    }

    /// <summary>
    /// A score goal stores its target under a colour attribute, Red="500" here, but is shown as one
    /// score widget with the count 500.
    /// </summary>
    [Fact]
    public void A_score_goal_shows_one_score_widget_in_the_middle_slot()
    {
        var preview = Preview(out var slots);
        preview.victoryList = XMLSaveLoad.Parse(Score, "test");
        preview.Create();

        Assert.Equal(Conditions.Score, preview.setConditions);
        var widget = Assert.Single(preview.instatiatedBlocks);
        Assert.StartsWith("score", widget.name);
        Assert.Same(slots[1], widget.transform.parent);
        Assert.Equal(500, widget.GetComponent<GuiWinCondBlock>()!.count);
    }

    [Fact]
    public void Opening_for_the_same_level_keeps_the_widgets_and_another_level_replaces_them()
    {
        // ShowLevel takes an index into this list: 1 is the scene with a goal file and 2 the one
        // without. The goal file is named after the level file, not the scene, so the scene
        // "missing" with the path none.level looks for Victorynone.
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("map", "scenes/map.level", _ => { }),
            new SceneDefinition("2", "levels/scenes/2.level", _ => { }),
            new SceneDefinition("missing", "levels/scenes/none.level", _ => { }),
        });
        GoalFiles();
        var preview = Preview(out _);

        preview.ShowLevel(1);
        // Copied to a separate list, because comparing the preview's own list with itself would
        // prove nothing after the second call.
        var shown = preview.instatiatedBlocks.ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal(Conditions.CollectColour, preview.setConditions);

        preview.ShowLevel(1);
        Assert.Equal(shown, preview.instatiatedBlocks);

        // A level without a goal file shows nothing.
        preview.ShowLevel(2);
        // The widgets, the goal entries and the condition must all be cleared; otherwise the goals
        // of the previous level would remain on display.
        Assert.Empty(preview.instatiatedBlocks);
        Assert.Empty(preview.vcList);
        Assert.Contains("[warning] levels/data/Victorynone NOT EXIST", LogLines);
        Assert.Equal(Conditions.None, preview.setConditions);
    }
}
