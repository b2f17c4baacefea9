/*
 * Loads the level windows' templates in a world without a manager and inspects them as built, with
 * no steps run. One test compares the boxes of the named pieces pair by pair; the other reads the
 * sound events in the star animations. Both call MapModule.RegisterTemplates before loading a
 * template.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>The windows of a level's start and end: no two of their pieces cover each other; the won level's stars sound.</summary>
public sealed class LevelWindowLayoutTests
{
    /// <summary>
    /// Names gathered for all three windows; one window need not have them all. A piece renamed in
    /// a template has to be renamed here to stay in the comparison.
    /// </summary>
    private static readonly string[] Pieces =
    {
        "Title", "TryAgain", "StarSlot0", "StarSlot1", "StarSlot2", "Score", "BestScore", "Goals", "Hard",
        "ButtonRetry", "ButtonNext", "ButtonPlay",
    };

    [Theory]
    [InlineData(CommonWindows.LevelComplete)]
    [InlineData(CommonWindows.GameStartLevel)]
    [InlineData(CommonWindows.MapStartLevel)]
    public void No_two_pieces_of_the_window_overlap(CommonWindows id)
    {
        using var w = new WindowWorld(withManager: false);
        MapModule.RegisterTemplates();
        var window = EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + id)!);

        // Inactive pieces are included. Requiring Panel as direct parent keeps nested objects out,
        // which would overlap the piece that holds them.
        var rects = window.GetComponentsInChildren<RectTransform>(true)
            .Where(r => Pieces.Contains(r.name) && r.transform.parent != null && r.transform.parent.name == "Panel")
            .Select(r => (r.name, box: WorldBox(r)))
            .ToList();
        // An empty list has no overlaps and would pass, so a minimum number of pieces is required.
        Assert.True(rects.Count >= 5, "the window has too few of the pieces looked for: " + string.Join(", ", rects.Select(r => r.name)));
        // Skip(i + 1) takes each pair once and never a piece with itself: of three pieces, 0 meets
        // 1 and 2, then 1 meets 2.
        var overlaps = rects.SelectMany((a, i) => rects.Skip(i + 1).Where(b => a.box.Overlaps(b.box)).Select(b => a.name + " / " + b.name)).ToList();

        Assert.True(overlaps.Count == 0, "overlapping: " + string.Join(", ", overlaps));
    }

    // The three star sounds are numbered from 0: the third star once asked for a fourth sound and stayed silent.
    [Fact]
    public void Each_star_of_the_level_complete_window_plays_its_own_star_sound()
    {
        using var w = new WindowWorld(withManager: false);
        MapModule.RegisterTemplates();
        var window = EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + CommonWindows.LevelComplete)!);

        for (int i = 0; i < 3; i++)
        {
            var star = window.GetComponentsInChildren<RectTransform>(true).Single(r => r.name == "StarSlot" + i).transform.Find("Star")!;
            var controller = (AnimatorController)star.GetComponent<Animator>()!.runtimeAnimatorController!;
            var sounds = controller.animationClips.SelectMany(c => c.events).Where(e => e.functionName.StartsWith("PlayEnableSfx", StringComparison.Ordinal)).ToList();
            // Assert.All passes on an empty list, so a star without sound events has to fail here.
            Assert.NotEmpty(sounds);
            Assert.All(sounds, e => Assert.Equal(i, e.intParameter));
        }
    }

    /// <summary>
    /// Takes the extremes of the four world corners, so parent offsets and scales count. Corners at
    /// x 10 and 30, y 5 and 9 give Rect(10, 5, 20, 4).
    /// </summary>
    private static Rect WorldBox(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        float minX = corners.Min(c => c.x), maxX = corners.Max(c => c.x), minY = corners.Min(c => c.y), maxY = corners.Max(c => c.y);
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
