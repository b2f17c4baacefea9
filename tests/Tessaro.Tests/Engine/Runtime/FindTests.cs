/*
 * Checks which objects the lookups by name, path, tag and type return, and in what order. Each
 * test starts from the same small world, in which some objects are inactive themselves and one
 * only through its parent. Results are turned into slash-separated paths by PathOf, so that two
 * objects with the same name but different parents can be told apart. The two roots called board
 * give the same path, and only their place in the order separates them.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class FindTests : EngineFixture
{
    /// <summary>
    /// board (Cell) ─ tile (Cell) ─ gem (Cell)
    ///              └ hidden (Cell, inactive) ─ deep (Cell)
    /// closed (Cell, inactive)
    /// board (Cell)                      a second root with the same name
    /// </summary>
    private void BuildWorld()
    {
        RunScene(_ =>
        {
            var board = Make("board");
            var tile = Make("tile", board.transform);
            Make("gem", tile.transform);
            var hidden = Make("hidden", board.transform);
            Make("deep", hidden.transform);
            // Switched off after deep was added, so deep is inactive only through its parent while
            // its own flag stays on.
            hidden.SetActive(false);
            Make("closed", active: false);
            Make("board");
        });
        // Inactive objects must be included here, or hidden, deep and closed would get no tag and
        // no Probe, and the tests could not tell a skipped object from an unmarked one.
        foreach (var go in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            go.tag = "Cell";
            go.gameObject.AddComponent<Probe>();
        }
    }

    [Theory]
    [InlineData("tile", "board/tile")]
    [InlineData("gem", "board/tile/gem")]
    [InlineData("board/tile/gem", "board/tile/gem")]
    [InlineData("/board/tile", "board/tile")]
    [InlineData("hidden", null)]
    [InlineData("deep", null)]
    [InlineData("board/hidden/deep", null)]
    [InlineData("closed", null)]
    [InlineData("nothing", null)]
    public void Find_by_name_or_path_sees_active_objects_only(string query, string? expectedPath)
    {
        BuildWorld();
        // A bare name matches at any depth, a path is followed from a root, and a leading slash is
        // accepted. PathOf turns a failed search into null, which the null rows expect.
        Assert.Equal(expectedPath, PathOf(GameObject.Find(query)));
    }

    [Fact]
    public void Finds_by_tag_see_active_objects_in_scene_order()
    {
        BuildWorld();

        // The order is depth first: the first board with its active descendants, then the second
        // board. Of the seven objects these four are active, hence the count of 4 Probes below.
        Assert.Equal(new[] { "board", "board/tile", "board/tile/gem", "board" }, GameObject.FindGameObjectsWithTag("Cell").Select(PathOf));
        Assert.Same(GameObject.Find("board"), GameObject.FindWithTag("Cell"));
        Assert.Same(GameObject.Find("board"), GameObject.FindGameObjectWithTag("Cell"));
        Assert.Null(GameObject.FindWithTag("Untagged"));
        Assert.Equal(4, EngineObject.FindObjectsOfType<Probe>().Length);

        // Find picks the first board. Switching it off hides its whole subtree, so only the second
        // board is left and tile can no longer be found.
        GameObject.Find("board")!.SetActive(false);
        Assert.Equal(new[] { "board" }, GameObject.FindGameObjectsWithTag("Cell").Select(PathOf));
        Assert.Null(GameObject.Find("tile"));
    }

    [Theory]
    [InlineData(false, "board", "board,board/tile,board/tile/gem")]
    [InlineData(true, "board", "board,board/tile,board/tile/gem,board/hidden,board/hidden/deep")]
    [InlineData(true, "closed", "closed")]
    [InlineData(false, "closed", "")]
    public void Child_queries_can_include_inactive_objects(bool includeInactive, string root, string expected)
    {
        BuildWorld();
        // GameObject.Find skips inactive objects and could not return closed. First takes the
        // earlier board, the one with children.
        var start = EngineObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.name == root).gameObject;

        var found = start.GetComponentsInChildren<Probe>(includeInactive).Select(p => PathOf(p.gameObject));

        Assert.Equal(expected, string.Join(",", found));
        // The single query must give the first entry of the list. Splitting an empty string gives
        // one empty entry, which stands for no result and is turned into null.
        Assert.Equal(expected.Split(',')[0] is "" ? null : expected.Split(',')[0], PathOf(start.GetComponentInChildren<Probe>(includeInactive)?.gameObject));
    }

    private static string? PathOf(GameObject? go)
    {
        // Uses the engine's comparison, so a destroyed object gives null as well.
        if (go == null) return null;
        var parts = new List<string>();
        // Climbs to the root and puts each name in front: gem, then tile, then board gives
        // "board/tile/gem".
        for (var t = go.transform; t != null; t = t.parent) parts.Insert(0, t.name);
        return string.Join("/", parts);
    }
}
