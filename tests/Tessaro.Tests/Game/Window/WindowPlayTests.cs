/*
 * Plays shipped levels with the real resources and game setup, and judges them by what stands on
 * the screen. Boot starts a scene and returns at once, for tests that wait for a window; Start
 * also waits until a level accepts input. Presses and drags are fed through InputFeed, one frame
 * per pointer position. Layout tests turn sprites and UI elements into pixel rectangles with the
 * ScreenRect helpers, so that both kinds can be compared for overlap. Every test gets its own data
 * folder, which Dispose removes after the engine has quit.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Window;

/// <summary>A shipped level played through the pointer as a player's mouse would, judged by what the cameras draw.</summary>
public sealed class WindowPlayTests : GameTestBase
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the random suffix gives every test
    /// its own saved data and no progress leaks from one to the next.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tessaro-window-play-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Returns right after the start without waiting for the scene to settle, so callers poll for
    /// what they need. The folder is created first because the host starts on it.
    /// </summary>
    private HeadlessHost Boot(string scene)
    {
        Directory.CreateDirectory(dataDir);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register, DataDir = dataDir });
        Host.Start(useDataFolder: true);
        return Host;
    }

    /// <summary>
    /// Gives the window's canvas control only while that window is the open one and its canvas is
    /// enabled. It returns null in other cases, also before the common canvas exists, so it can be
    /// polled from the first frame.
    /// </summary>
    private static CanvasControl? Shown(CommonWindows window)
    {
        if (CommonCanvasGUI.current == null) return null;
        var shown = CommonCanvasGUI.current.GetCurrentOpenWindow();
        return shown.win == window && shown.cc != null && shown.cc.CanvasEnabled() ? shown.cc : null;
    }

    [Fact]
    public void The_lost_life_window_names_itself_on_its_ribbon_and_its_button()
    {
        var h = Boot(LevelEndScene.LostName);
        Assert.True(h.RunUntil(() => Shown(CommonWindows.LostLife) != null, 900), "the lost-life window did not open");
        var window = Shown(CommonWindows.LostLife)!;
        // The argument is the name of a text's direct parent, not a path. Inactive texts are
        // collected and then filtered out by activeInHierarchy; several visible ones are joined
        // with spaces. The type name is written in full because Text alone would mean the
        // neighbouring test namespace here.
        string Words(string path) => string.Join(" ", window.transform.GetComponentsInChildren<Tessaro.Engine.Text>(true)
            .Where(t => t.transform.parent != null && t.transform.parent.name == path && t.gameObject.activeInHierarchy).Select(t => t.text));
        Assert.Equal(LevelEndTexts.LostLifeTitle, Words("Title"));
        Assert.Equal(LevelEndTexts.LostLifeOk, Words("ButtonOk"));
        // Without this, an empty title constant would match a ribbon that shows no words.
        Assert.NotEmpty(LevelEndTexts.LostLifeTitle);
    }

    [Fact]
    public void Nothing_of_the_tutorial_is_drawn_over_the_level_complete_window()
    {
        var h = Boot(LevelEndScene.WonName);
        Assert.True(h.RunUntil(() => Shown(CommonWindows.LevelComplete) != null, 4000), "the level-complete window did not open");
        int windowOrder = Shown(CommonWindows.LevelComplete)!.GetComponentInParent<Canvas>()!.rootCanvas.sortingOrder;
        var tutorial = EngineObject.FindObjectsOfType<TutorialLv1>(true).SelectMany(t => t.GetComponentsInChildren<Canvas>(true));
        // A canvas with the same order as the window counts as being over it too, since an equal
        // sorting order does not put it underneath.
        var over = tutorial.Where(c => c.isActiveAndEnabled && c.sortingOrder >= windowOrder).Select(c => c.name);
        Assert.Empty(over);
    }

    /// <summary>
    /// Like Boot, but returns only when a piece can be dragged: the board is set, the current block
    /// is in place and no turn is running. The last 60 frames let the opening movements settle
    /// before anything is measured.
    /// </summary>
    private HeadlessHost Start(string scene)
    {
        Directory.CreateDirectory(dataDir);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register, DataDir = dataDir });
        Host.Start(useDataFolder: true);
        Assert.True(Host.RunUntil(() => GameManager.gameState == GameState.GameStart && BlockDrag.current != null && Map.mapIsSet
            && BlockSpawn.currentBlockSetted && GameManager.current != null && !GameManager.current.turnInProgress, 1200), "the level did not start");
        Host.Run(60);
        return Host;
    }

    /// <summary>
    /// Projects through the main camera and drops the depth. Within this class the method's name
    /// hides the engine's Screen type, which is why that type is written in full where the screen
    /// size is needed.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Drags the current piece with the pointer onto the cells the simple player picks, as a mouse would.</summary>
    private (int row, int column) DragPieceToARun()
    {
        var drag = BlockDrag.current!;
        var board = Map.current!;
        var piece = BlockSpawn.current!.GetCurrentBlock();
        var at = PlayMove.Choose(board, piece, BlockSpawn.current.GetCurrentBlockOrientation("player"));
        // The chooser can return null when it finds no place, and that would make the later reads
        // of the position throw without saying why.
        Assert.NotNull(at);
        var grab = drag.block!.position;
        InputFeed.SetPointer(true, Screen(grab));
        Host.Run(1);
        Assert.True(drag.draggingMode, "the press did not pick the piece up");
        var cell = board.spawnPointsArray[at.Value.row, at.Value.column];
        // The pointer reaches its aim at step 10, where i / 10 becomes 1. The last two steps stay
        // on the aim and correct it while the piece catches up.
        for (int i = 1; i <= 12; i++)
        {
            // This is the offset of the snap point from the block. Taking it away from the cell's
            // centre gives the block position at which the snap point lies on the cell.
            var snapLocal = drag.snap!.position - drag.block.position;
            var to = new Vector3(cell.x - snapLocal.x, cell.y - snapLocal.y, grab.z);
            // The lift grows while the piece is held, so the aim is taken again each frame.
            InputFeed.SetPointer(true, Screen(Vector3.Lerp(grab, to, Math.Min(1f, i / 10f))));
            Host.Run(1);
        }
        // The release is fed at the block's own place on the screen, read after the last step, not
        // at the last aimed point.
        InputFeed.SetPointer(false, Screen(drag.block.position));
        Host.Run(1);
        return at.Value;
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void After_a_clear_the_goal_shows_the_lower_count_and_nothing_drawn_stays_where_the_run_was(string scene)
    {
        var h = Start(scene);
        var widget = Victory.current!.GetScriptReference(0)!;
        // Read before the move, because the widget's text changes as the cleared tiles reach it.
        string shownBefore = widget.shownText;
        DragPieceToARun();
        Assert.True(h.RunUntil(() => !GameManager.current!.turnInProgress, 600), "the turn did not end");
        // The end of the turn does not mean that the flights to the goal widgets have landed, so
        // three times the settling wait of Start is run before arrivals are counted.
        h.Run(180);
        Assert.True(PlayerVariable.score > 0, "nothing was cleared");
        // The cleared tiles flew to their widget; a colour goal's number dropped (a score goal's stays its target).
        Assert.True(widget.arrivedCount > 0, "no cleared tile reached the goal widget");
        if (Victory.conditions == Conditions.CollectColour) Assert.NotEqual(shownBefore, widget.shownText);
        // Every flight from the board to the goal counters has landed: none is still drawn.
        var stuck = EngineObject.FindObjectsOfType<SplineWalker>().Where(w => w.gameObject.activeInHierarchy && w.decrementTop).Select(w => w.name);
        // Names are collected instead of a count, so a failure tells which objects are still in
        // the air.
        Assert.Empty(stuck);
    }

    [Theory]
    [InlineData("2", "block_Red block_Blue")]
    [InlineData("6", "block_Red block_Green")]
    [InlineData("8", "gnome")]
    public void Each_goal_widget_shows_the_icon_of_its_goal(string scene, string icons)
    {
        Start(scene);
        // One name per goal widget, in the order of goalsPosition, so the expected icons must be
        // listed in that order. A missing sprite gives an empty name and fails the comparison
        // instead of throwing.
        var shown = GuiManager.current!.goalsPosition.Select(g => g.scriptRef!.img!.sprite?.name);
        // The atlas pictures (an atlas copy is named with "(Clone)"), not the templates' placeholders.
        Assert.Equal(string.Join(" ", icons.Split(' ').Select(i => i + "(Clone)")), string.Join(" ", shown));
    }

    /// <summary>Where a UI element's centre is on the screen, as the pointer sees it.</summary>
    internal static Vector2 ScreenCentre(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their mean is the centre whatever the pivot
        // is.
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = rt.GetComponentInParent<Canvas>()!.rootCanvas;
        // On an overlay canvas, or one without a camera, world coordinates already are screen
        // pixels, and projecting them again would move the point.
        if (canvas.renderMode == RenderMode.ScreenSpaceOverlay || canvas.worldCamera == null) return new Vector2(centre.x, centre.y);
        return Screen(centre);
    }

    [Fact]
    public void The_wand_is_dragged_out_of_its_slot_in_one_press_and_blasts_the_tutorial_tile()
    {
        var h = Start("12");
        var panel = BonusScript.current!;
        // The tutorial can be running while the bonus panel still blocks control, and a press made
        // then would not pick up the wand.
        Assert.True(h.RunUntil(() => TutorialLv1.running != null && !BonusScript.blockControl, 600), "the wand tutorial did not start");
        int wands = Storage.GetWandBalance();
        var slot = ScreenCentre(panel.dragButton!.GetComponent<RectTransform>()!);
        // CellPosition takes the column first, so the tutorial's y is the column here and its x
        // the row.
        var target = Screen(Map.current!.GetCellPosition(new CellPosition(TutorialLv1.y, TutorialLv1.x)));
        InputFeed.SetPointer(true, slot);
        h.Run(1);
        var wand = panel.bonusObject!.GetComponent<DragSystem>()!;
        Assert.True(wand.draggingMode, "the press on the slot did not pick the wand up");
        // The tip's offset from the pointer is measured afresh in each of the 15 frames, and the
        // aim is reached at step 12. For example, with the pointer at (100, 100), the tip at (110,
        // 130) and the target at (300, 400), the pointer heads for (290, 370).
        for (int i = 1; i <= 15; i++)
        {
            // The wand's tip is what aims, so the pointer goes where the tip lands on the target.
            var tipOffset = Screen(wand.dragSystemHandler!.targetPoint!.position) - InputFeedPosition();
            InputFeed.SetPointer(true, Vector2.Lerp(slot, target - tipOffset, Math.Min(1f, i / 12f)));
            h.Run(1);
        }
        // Releasing where the pointer already is keeps the tip on the target; a different point
        // would shift the aim in the frame of the drop.
        InputFeed.SetPointer(false, InputFeedPosition());
        h.Run(1);
        Assert.Equal(wands - 1, Storage.GetWandBalance());
        Assert.True(panel.level12passed, "the tutorial's wand step did not end");
        // The release of the press that picked the wand up must not arm another pick-up.
        Assert.False(panel.activated);
    }

    [Fact]
    public void The_tutorial_hand_slides_from_the_wand_slot_to_the_tutorial_tile()
    {
        var h = Start("12");
        Assert.True(h.RunUntil(() => TutorialWandAnimation.current != null && TutorialWandAnimation.current.learping, 600), "the hand did not start");
        var anim = TutorialWandAnimation.current!;
        var hand = anim.obj!;
        var slot = ScreenCentre(BonusScript.current!.dragButton!.GetComponent<RectTransform>()!);
        var target = Screen(Map.current!.GetCellPosition(new CellPosition(TutorialLv1.y, TutorialLv1.x)));
        // The distance in pixels between the first two columns of row 0 serves as the tolerance,
        // so the checks follow the board's scale on the screen.
        float cell = (Screen(Map.current.GetCellPosition(new CellPosition(1, 0))) - Screen(Map.current.GetCellPosition(new CellPosition(0, 0)))).magnitude;
        // The hand was already moving when the wait ended, so it is sent back to its start before
        // that point is measured.
        anim.Restart();
        Assert.True((ScreenCentre(hand) - slot).magnitude < cell, $"the hand starts at {ScreenCentre(hand)}, the wand slot is at {slot}");
        // The end is set directly instead of being waited for, so this checks where endPos lies on
        // the screen. The tolerance is half a cell, which is tighter than at the start because the
        // hand must point at one tile.
        anim.currentLerpTime = anim.lerpTime;
        hand.anchoredPosition = anim.endPos;
        Assert.True((ScreenCentre(hand) - target).magnitude < cell * 0.5f, $"the hand ends at {ScreenCentre(hand)}, the tutorial tile is at {target}");
    }

    private static Vector2 InputFeedPosition() => new(Input.mousePosition.x, Input.mousePosition.y);

    /// <summary>
    /// Projecting just the two extreme corners gives the right rectangle as long as the camera
    /// looks at the board without being turned.
    /// </summary>
    private static Rect ScreenRect(Bounds b)
    {
        var lo = Screen(b.min);
        var hi = Screen(b.max);
        return Rect.MinMaxRect(lo.x, lo.y, hi.x, hi.y);
    }

    private static Rect ScreenRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var canvas = rt.GetComponentInParent<Canvas>()!.rootCanvas;
        // The same rule as in ScreenCentre: coordinates of an overlay canvas are used as they are,
        // the others are projected. Without it, rectangles from the two kinds of canvas could not
        // be compared.
        bool overlay = canvas.renderMode == RenderMode.ScreenSpaceOverlay || canvas.worldCamera == null;
        Vector2 P(Vector3 w) => overlay ? new Vector2(w.x, w.y) : Screen(w);
        var lo = P(corners[0]);
        var hi = P(corners[2]);
        return Rect.MinMaxRect(lo.x, lo.y, hi.x, hi.y);
    }

    /// <summary>
    /// The smallest rectangle around all the given ones: (0, 0)-(2, 1) and (1, -1)-(3, 1) give (0,
    /// -1)-(3, 1). Aggregate has no seed here, so an empty sequence throws instead of giving an
    /// empty rectangle.
    /// </summary>
    private static Rect Union(IEnumerable<Rect> rects) =>
        rects.Aggregate((a, b) => Rect.MinMaxRect(Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax)));

    /// <summary>
    /// Renderers without a sprite are left out, since they draw nothing and would stretch the
    /// rectangle. An object with no sprite at all makes Union throw, so a test cannot pass on
    /// something that is not drawn.
    /// </summary>
    private static Rect Drawn(GameObject go) => Union(go.GetComponentsInChildren<SpriteRenderer>().Where(r => r.sprite != null).Select(r => ScreenRect(r.bounds)));

    [Theory]
    [InlineData("2")]
    [InlineData("12")]
    [InlineData("13")]
    public void The_tray_shows_the_next_piece_beside_it_and_the_board_stands_in_the_middle(string scene)
    {
        var h = Start(scene);
        // returnBrick is false once the current piece is no longer on its way back to the tray;
        // measured earlier, its rectangle would be that of a moving piece.
        Assert.True(h.RunUntil(() => BlockSpawn.current!.currentBlock.Count == 2 && !BlockDrag.current!.returnBrick, 600), "no next piece");
        h.Run(30);
        var spawn = BlockSpawn.current!;
        var tray = spawn.spawnPoint!.GetComponent<SpawnPoint>()!;
        var pack = ScreenRect(tray.pack!.GetComponent<SpriteRenderer>()!.bounds);
        var current = Drawn(spawn.currentBlock[0].nullObj!);
        var next = Drawn(spawn.currentBlock[1].nullObj!);
        var label = Drawn(tray.nextLabel!);
        // The next piece waits left of the tray, its label over it; the pack holds the current piece and
        // its counter but covers neither the next piece nor its label.
        Assert.True(next.xMax < current.xMin, $"next piece {next} is not left of the current one {current}");
        Assert.False(pack.Overlaps(next), $"the pack {pack} covers the next piece {next}");
        Assert.False(pack.Overlaps(label), $"the pack {pack} covers the next label {label}");
        Assert.False(label.Overlaps(next), $"the label {label} covers the next piece {next}");
        Assert.False(Drawn(tray.turnCount!).Overlaps(current), "the move counter covers the current piece");
        var slot = ScreenRect(BonusScript.current!.bonusGUI!.GetComponent<RectTransform>()!);
        Assert.False(slot.Overlaps(pack), $"the wand slot {slot} covers the tray {pack}");
        // The board's margins to the screen's sides are equal.
        var b = TileBuilder.current!.mapBounds;
        // The right margin is the screen width less the board's right edge. On a width of 720,
        // edges at 60 and 659 give margins of 60 and 61, which is within the two pixels allowed
        // for rounding.
        float left = Screen(new Vector3(b.left, 0f, 0f)).x, right = Tessaro.Engine.Screen.width - Screen(new Vector3(b.right, 0f, 0f)).x;
        Assert.True(left > 0f && Math.Abs(left - right) < 2f, $"the board's margins are {left} and {right} pixels");
    }

    [Theory]
    [InlineData("1")]
    [InlineData("12")]
    public void The_tutorial_banner_leaves_the_goals_their_numbers_and_the_star_bar_in_sight(string scene)
    {
        var h = Start(scene);
        Assert.True(h.RunUntil(() => TutorialLv1.running != null && TutorialText.current != null && TutorialText.current.isActiveAndEnabled, 600), "no tutorial text");
        h.Run(30);
        var banner = ScreenRect(TutorialText.current!.transform.Find("Panel")!.GetComponent<RectTransform>()!);
        var widgets = GuiManager.current!.goalsPosition.Select(g => g.scriptRef!).ToList();
        // The loop below would pass without checking anything if the level had no goal widgets.
        Assert.NotEmpty(widgets);
        foreach (var w in widgets)
        {
            Assert.False(banner.Overlaps(ScreenRect(w.img!.rectTransform)), $"the banner {banner} covers a goal icon {ScreenRect(w.img!.rectTransform)}");
            Assert.False(banner.Overlaps(ScreenRect(w.countText!.rectTransform)), $"the banner {banner} covers a goal number");
        }
        // Single also fails when there is no star bar or more than one, so the overlap check
        // cannot be skipped unnoticed.
        var bar = EngineObject.FindObjectsOfType<StarsProgressBar>().Single();
        Assert.False(banner.Overlaps(ScreenRect(bar.GetComponent<RectTransform>()!)), $"the banner {banner} covers the star bar");
        // The box of moves made carries its caption, as the score box does.
        var moves = GuiManager.current.gameGUI.turnText!.transform.parent!.GetComponentInChildren<MovesCaption>()!;
        // The caption is found from the turn text's parent box, which ties it to that counter and
        // not to another caption on the screen.
        Assert.Equal(MovesCaption.Moves, moves.text!.text);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("12")]
    public void The_tutorial_banner_stands_between_the_board_and_the_tray_clear_of_the_top_bar(string scene)
    {
        var h = Start(scene);
        Assert.True(h.RunUntil(() => TutorialLv1.running != null && TutorialText.current != null && TutorialText.current.isActiveAndEnabled, 600), "no tutorial text");
        h.Run(30);
        var panel = TutorialText.current!.transform.Find("Panel")!.GetComponent<RectTransform>()!;
        var banner = ScreenRect(panel);
        var top = ScreenRect(EngineObject.FindObjectsOfType<LevelDisplay>().Single().main!.GetComponent<RectTransform>()!);
        var b = TileBuilder.current!.mapBounds;
        // The map's four edges become a centre and a size: left -2, right 2, top 3 and bottom -1
        // give centre (0, 1) and size (4, 4).
        var board = ScreenRect(new Bounds(new Vector3((b.left + b.right) * 0.5f, (b.top + b.bot) * 0.5f, 0f), new Vector3(b.right - b.left, b.top - b.bot, 0f)));
        var tray = BlockSpawn.current!.spawnPoint!.GetComponent<SpawnPoint>()!;
        var pack = ScreenRect(tray.pack!.GetComponent<SpriteRenderer>()!.bounds);
        // Readable (hardly shrunk into the gap) and wholly on the screen.
        Assert.True(panel.localScale.x > 0.85f && banner.yMin >= 0f && banner.yMax <= Tessaro.Engine.Screen.height, $"the banner is at {banner}, scaled {panel.localScale.x}");
        // Together with the check that the banner is on the screen, these three leave it only the
        // free space between the top bar, the board and the tray.
        Assert.False(banner.Overlaps(top), $"the banner {banner} covers the top bar {top}");
        Assert.False(banner.Overlaps(board), $"the banner {banner} covers the board {board}");
        Assert.False(banner.Overlaps(pack), $"the banner {banner} covers the tray {pack}");
    }

    // The tray, the tutorial's hand and the board give their sprites from the atlases before the level's
    // sprite swappers look; the swappers must leave those be rather than miss them by their copies' names.
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void A_level_starts_with_its_atlas_sprites_and_no_failed_lookup(string scene)
    {
        Start(scene);
        // A failed lookup is recognised by the method's name in the captured log, so this check
        // depends on that name staying in the message.
        Assert.DoesNotContain(LogLines, l => l.Contains("GetSpriteFromAtlas", StringComparison.Ordinal));
        var tray = BlockSpawn.current!.spawnPoint!.GetComponent<SpawnPoint>()!;
        Assert.Equal("moves_counter(Clone)", tray.counterRenderer!.sprite?.name);
        Assert.Equal("next_EN(Clone)", tray.nextLabel!.GetComponent<SpriteRenderer>()!.sprite?.name);
    }

    // The level's end words come as two label sprites each ("Level" / "complete!"): both lines show, the
    // second under the first.
    [Theory]
    [InlineData("levelComplete")]
    [InlineData("noMoves")]
    [InlineData("noTurns")]
    public void A_two_line_banner_shows_both_of_its_lines(string which)
    {
        Start("2");
        var d = EngineObject.FindObjectsOfType<LevelDisplay>().Single();
        // Any value other than the first two selects the moves-over banner, as in the switch
        // below, so a misspelt case would test that banner.
        var banner = which switch { "levelComplete" => d.levelCompleteBanner!, "noMoves" => d.gameOverBanner!, _ => d.movesOverBanner! };
        var lm = LanguageManager.current!;
        // Each banner has its own component type, so the switch brings them to one shape: the two
        // line images and the language manager's sprite expected on the second.
        var (first, second, want) = which switch
        {
            "levelComplete" => (banner.GetComponent<GUILevelComplete>()!.image1, banner.GetComponent<GUILevelComplete>()!.image2, lm.levelComplete2Image),
            "noMoves" => (banner.GetComponent<GUIGameOver>()!.image1, banner.GetComponent<GUIGameOver>()!.image2, lm.noMoves2Image),
            _ => (banner.GetComponent<GUIMovesOver>()!.image1, banner.GetComponent<GUIMovesOver>()!.image2, lm.noTurns2Image),
        };
        // The banner is switched on directly, without playing the level to its end, and two frames
        // give it time to fill in its images.
        banner.SetActive(true);
        Host.Run(2);
        // Without this, a missing language sprite and an empty image would both be null and count
        // as the same.
        Assert.NotNull(want);
        Assert.Same(want, second!.sprite);
        Assert.Equal(1f, second.color.a);
        var top = ScreenRect(first!.rectTransform);
        var bottom = ScreenRect(second.rectTransform);
        // Screen y grows upwards, so being underneath means that the lower line's top edge is at
        // or below the upper line's bottom edge, with one pixel of slack.
        Assert.True(bottom.yMax <= top.yMin + 1f, $"the second line {bottom} is not under the first {top}");
    }

    public override void Dispose()
    {
        // The engine quits and the data folder setting is dropped before the directory is deleted,
        // so nothing is still working in it. An IOException, which includes a directory that was
        // never created, is ignored so that cleanup does not fail a test.
        Host.Engine.Quit();
        Prefs.Reset();
        DataFolder.Configure(null);
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
        base.Dispose();
    }
}
