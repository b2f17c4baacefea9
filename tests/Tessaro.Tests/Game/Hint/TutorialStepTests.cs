/*
 * Plays tutorials in a HintWorld and checks how one step hands over to the next. Placing a piece
 * on the step's cell hides that step and makes the next one TutorialLv1.current; after the last,
 * the over event fires and the board and hint leave tutorial mode. Counts records the static start
 * and over events, so it has to listen before the first step starts. Other tests cover game over,
 * steps that start on enable, and localised texts.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The first level's tutorial played through, and the steps' start, hand-over, end and game over.</summary>
public class TutorialStepTests
{
    private sealed class Counts
    {
        public int starts, overs;
        public readonly List<(int x, int y)> cells = new();

        /// <summary>
        /// The start handler copies x and y at the moment of the event, since the next step
        /// overwrites these statics.
        /// </summary>
        public void Listen()
        {
            TutorialLv1.TutorialStartEventMethod += () =>
            {
                starts++;
                cells.Add((TutorialLv1.x, TutorialLv1.y));
            };
            TutorialLv1.TutorialOverEventMethod += () => overs++;
        }
    }

    [Fact]
    public void The_first_level_s_tutorial_leads_each_step_to_its_cell_and_ends_once()
    {
        var counts = new Counts();
        using var w = new HintWorld(TutorialDataTests.LevelText("1"), afterBuild: counts.Listen);
        w.Ready();
        // Given as (row, column), while x and y hold column and row: (4, 2) here is expected as x
        // = 2, y = 4.
        var steps = new[] { (4, 2), (0, 4), (5, 3) };
        for (int i = 0; i < steps.Length; i++)
        {
            var (row, column) = steps[i];
            Assert.Equal(i + 1, counts.starts);
            Assert.Equal((column, row), (TutorialLv1.x, TutorialLv1.y));
            Assert.True(w.Board.tutorial);
            Assert.True(w.Hint.tutorial);
            // Only the tutorial cell takes the piece.
            w.Board.targetNumber[0].Column = column == 0 ? 1 : 0;
            // The target is now in the right row but the wrong column. Snap refuses it by
            // returning its second argument, Vector3.one.
            w.Board.targetNumber[0].Raw = row;
            Assert.Equal(Vector3.one, w.Board.Snap(Vector3.zero, Vector3.one));
            w.PlayTurn(row, column);
        }
        w.Host.Run(2);
        Assert.Equal(3, counts.starts);
        Assert.Equal(1, counts.overs);
        Assert.Equal(new[] { (2, 4), (4, 0), (3, 5) }, counts.cells);
        Assert.False(w.Board.tutorial);
        Assert.False(w.Hint.tutorial);
        // Cells outside the tutorial target are refused during the steps, so the end has to make
        // the whole board usable again.
        Assert.All(w.Board.map.Cast<MapCell>().Where(m => m.IsCell), m => Assert.True(m.cell!.use));
        Assert.All(GameObject.Find("tutorial")!.GetComponentsInChildren<TutorialLv1>(true), s => Assert.False(s.gameObject.activeSelf));
        // Each step's run cleared: the reds, the greens and the blues of the bottom row.
        Assert.True(w.Board.map[3, 2].cell!.free);
        Assert.True(w.Board.map[2, 4].cell!.free);
        Assert.True(w.Board.map[5, 1].cell!.free);
        // After the tutorial the hint's timer runs again.
        w.PlayTurn(6, 0);
        Assert.True(w.Hint.detect);
    }

    /// <summary>
    /// The constructor has already run two frames, so the step exists but waits for the board's
    /// reveal. Ready passes that point, and the pointer and texts come on.
    /// </summary>
    [Fact]
    public void A_step_shows_its_pointer_only_once_it_has_started()
    {
        using var w = new HintWorld(TutorialDataTests.LevelText("1"));
        var first = TutorialLv1.current!;
        Assert.Equal("step 1", first.name);
        var pointer = first.transform.Find("pointer")!.gameObject;
        Assert.False(pointer.activeSelf);
        w.Ready();
        Assert.True(pointer.activeSelf);
        Assert.True(first.transform.Find("texts")!.gameObject.activeSelf);
        w.PlayTurn(4, 2);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal("step 2", TutorialLv1.current!.name);
        Assert.True(TutorialLv1.current.transform.Find("pointer")!.gameObject.activeSelf);
    }

    /// <summary>
    /// Hiding the step is not the same as finishing it: no over event is raised and the board keeps
    /// its tutorial flag.
    /// </summary>
    [Fact]
    public void A_game_over_hides_the_step_and_leaves_the_tutorial_unfinished()
    {
        var counts = new Counts();
        using var w = new HintWorld(TutorialDataTests.LevelText("1"), afterBuild: counts.Listen);
        w.Ready();
        var step = TutorialLv1.current!;
        GameManager.GameOver();
        Assert.False(step.gameObject.activeSelf);
        Assert.Equal(0, counts.overs);
        Assert.True(w.Board.tutorial);
    }

    /// <summary>
    /// With "start" the step begins before the reveal and only the finish is tracked, giving one
    /// event. Without it the step begins after the reveal and both are tracked, giving two.
    /// </summary>
    [Theory]
    [InlineData(false, "TutorialStarted:0")]
    [InlineData(true, null)]
    public void A_first_step_that_starts_on_enable_starts_before_the_reveal_and_sends_no_start_event(bool start, string? tracked)
    {
        var counts = new Counts();
        string level = HintSearchTests.Level("_ _ _ _\n_ R _ _\n_ R _ _\n_ _ _ _", "top Red Blue") + "\nstep piece 2 3" + (start ? " start" : "");
        // The tracker and listener are set up before the level is built, otherwise a start raised
        // on enable could be missed.
        using var w = new HintWorld(level, beforeBuild: () =>
        {
            GlobalVariable._EnableAnalitycs = true;
            new GameObject("GameTracker").AddComponent<GameTracker>();
            counts.Listen();
        });
        Assert.False(Map.mapIsSet);
        Assert.Equal(start ? 1 : 0, counts.starts);
        w.Ready();
        Assert.Equal(1, counts.starts);
        var events = w.Analytics.TutorialEvents;
        if (tracked is null) Assert.Empty(events);
        else Assert.Equal(new[] { tracked }, events);
        // The red lands two columns from the others in its row, so no run forms. Placing the piece
        // is enough to end the tutorial.
        w.PlayTurn(2, 3);
        Assert.Equal(1, counts.overs);
        Assert.Equal("TutorialFinished:0", events[^1]);
        Assert.Equal(tracked is null ? 1 : 2, events.Count);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "Перетащи фишку туда, куда указывает рука.")]
    [InlineData(SystemLanguage.German, "Zieh das Steinpaar dorthin, wo die Hand hinzeigt.")]
    public void A_step_s_texts_come_from_the_level_s_localisation_in_the_language_s_font(SystemLanguage language, string first)
    {
        // These settings are static and outlive the world. The world is disposed on leaving the
        // try block, before the finally block restores them.
        var oldRoot = Resources.Root;
        var oldLanguage = Application.systemLanguage;
        try
        {
            using var w = new HintWorld(TutorialDataTests.LevelText("1"), beforeBuild: () =>
            {
                Resources.Root = TutorialDataTests.Root;
                Application.systemLanguage = language;
                LanguageManager.atlasPreloaded = () => true;
                new GameObject("Language").AddComponent<LanguageManager>();
            });
            w.Ready();
            w.Host.Run(2);
            var texts = TutorialLv1.current!.GetComponentInChildren<TutorialText>()!;
            // Order 1 makes the first text "tutorial1" and the second "tutorial2".
            Assert.Equal(1, texts.tutorialOrder);
            Assert.Equal(first, texts.textObj[0].text);
            Assert.Equal(LanguageManager.current!.GetLocalization("1", "tutorial2"), texts.textObj[1].text);
            Assert.Equal(LanguageManager.current.mainFontSize, texts.textObj[0].fontSize);
        }
        finally
        {
            Resources.Root = oldRoot;
            Application.systemLanguage = oldLanguage;
            LanguageManager.ResetStatics();
        }
    }
}
