/*
 * Checks what a copy takes from its source: names, placement, references and state. Sources are
 * either templates, registered under a path and fetched through Resources, or live objects in the
 * scene. The copies are made between frames and inspected directly after the call, with no further
 * frame run. Linked carries the fields whose copying is checked.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class InstantiateTests : EngineFixture
{
    [Fact]
    public void Copies_are_named_after_the_original_plus_Clone_and_keep_their_parts_names()
    {
        Register("test/Board", go => Make("Cell", go.transform));
        RunScene(_ => Make("Tile"));

        var fromTemplate = EngineObject.Instantiate(Resources.Load<GameObject>("test/Board")!);
        var fromLive = EngineObject.Instantiate(GameObject.Find("Tile")!);
        // A copy of a copy gets the suffix again; it is not folded into one.
        var ofCopy = EngineObject.Instantiate(fromLive);

        Assert.Equal("Board(Clone)", fromTemplate.name);
        Assert.Equal("Cell", fromTemplate.transform.GetChild(0).name);
        Assert.Equal("Tile(Clone)", fromLive.name);
        Assert.Equal("Tile(Clone)(Clone)", ofCopy.name);
        // The template keeps its plain name, so the suffix went to the copy alone.
        Assert.Equal("Board", Resources.Load<GameObject>("test/Board")!.name);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("parent")]
    [InlineData("parent in world space")]
    public void The_callers_placement_wins_over_the_templates_own(string how)
    {
        Register("test/Marker", go => go.transform.localPosition = new Vector3(5f, 0f, 0f));
        // Template and holder are offset on different axes, so the result shows which offsets were
        // applied.
        RunScene(_ => Make("holder").transform.position = new Vector3(0f, 10f, 0f));
        var template = Resources.Load<GameObject>("test/Marker")!;
        var holder = GameObject.Find("holder")!.transform;

        var copy = how switch
        {
            "position" => EngineObject.Instantiate(template, new Vector3(1f, 2f, 3f), Quaternion.identity),
            "parent" => EngineObject.Instantiate(template, holder),
            _ => EngineObject.Instantiate(template, holder, true),
        };

        // Under the holder the template's (5, 0, 0) counts as local, and the holder's (0, 10, 0)
        // is added to give (5, 10, 0). With the world space flag it stays at (5, 0, 0) in the
        // world despite the parent. A position given by the caller replaces the template's.
        var expected = how switch
        {
            "position" => new Vector3(1f, 2f, 3f),
            "parent" => new Vector3(5f, 10f, 0f),
            _ => new Vector3(5f, 0f, 0f),
        };
        // Compared by distance, since moving between local and world space may round.
        Assert.True((copy.transform.position - expected).magnitude < 1e-5f, $"at {copy.transform.position}");
        Assert.Equal(how != "position", ReferenceEquals(holder, copy.transform.parent));
    }

    [Fact]
    public void A_live_copy_points_its_references_into_the_copy_and_shares_no_lists()
    {
        Linked original = null!;
        GameObject outside = null!;
        RunScene(_ =>
        {
            outside = Make("outside");
            original = Make<Linked>("board");
            var cell = Make("cell", original.transform);
            // Inactive before the Probe is added, so the original's part does not wake either and
            // any "off.Awake" line would be a failure.
            var off = Make("off", original.transform, active: false);
            off.AddComponent<Probe>();
            original.part = cell.transform;
            original.outside = outside;
            // Mixes an object inside the copied tree with one outside it, so that one list shows
            // both outcomes.
            original.items = new List<GameObject> { cell, outside };
            original.cells = new[] { cell };
            original.count = 3;
            original.enabled = false;
        });

        // Given a component, the call copies its whole object with all children and returns the
        // matching component of the copy.
        var copy = EngineObject.Instantiate(original);

        Assert.NotSame(original, copy);
        Assert.Equal("board(Clone)", copy.name);
        // References to something inside the copied tree are redirected to its counterpart, while
        // those pointing outside keep their target.
        Assert.Same(copy.transform.Find("cell"), copy.part);
        Assert.Same(outside, copy.outside);
        Assert.Equal(new[] { copy.transform.Find("cell")!.gameObject, outside }, copy.items);
        Assert.NotSame(original.items, copy.items);
        Assert.Same(copy.transform.Find("cell")!.gameObject, copy.cells[0]);
        // The original's array must still hold its own cell; redirecting in a shared array would
        // have changed it.
        Assert.Same(original.transform.Find("cell")!.gameObject, original.cells[0]);
        Assert.Equal(3, copy.count);
        Assert.False(copy.enabled);
        Assert.False(copy.transform.Find("off")!.gameObject.activeSelf);
        // The inactive part's component was copied but not woken.
        Assert.DoesNotContain("off.Awake", Trace.Lines);
        Assert.NotNull(copy.transform.Find("off")!.GetComponent<Probe>());
    }
}

/// <summary>
/// Has a field for each case the copy must handle: a component, an object, a list, an array and a
/// plain value.
/// </summary>
internal sealed class Linked : Behaviour
{
    public Transform? part;
    public GameObject? outside;
    public List<GameObject> items = new();
    public GameObject[] cells = Array.Empty<GameObject>();
    public int count;
}
