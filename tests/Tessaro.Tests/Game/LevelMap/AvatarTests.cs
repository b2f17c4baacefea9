/*
 * Checks the avatar's walk on a map with windows and the effect sequencer, mostly by the order of
 * three PlayerController events: start, end and, for a game-pad step, pad. The constructor gives
 * levels 2 and 3 fixed places, makes 3 the frontier and then subscribes, so the list holds what
 * the test itself sets off. Tests place the avatar with Create or by hand, start a walk and run
 * the host for a number of frames. A full walk takes about one second, and time spent held does
 * not count towards it.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The avatar's walk to the frontier: its waits, its pause under windows and the block, and its skin.</summary>
public sealed class AvatarTests : IDisposable
{
    private static readonly Vector3 Frontier = new(1f, 30f, 0f);
    private readonly MapRunWorld w = new(windows: true, sequencer: true);
    private readonly List<string> events = new();

    public AvatarTests()
    {
        var places = new FakePlaces();
        places.Places[3] = Frontier;
        places.Places[2] = new Vector3(-1f, 25f, 0f);
        LevelPlaces.source = places;
        w.StandAt(3);
        PlayerController.PlayerStartMovingEventMethod += () => events.Add("start");
        PlayerController.PlayerEndMovingEventMethod += () => events.Add("end");
        PlayerController.PlayerEndMovingByJoysticEventMethod += () => events.Add("pad");
    }

    public void Dispose() => w.Dispose();

    private PlayerController Avatar => PlayerController.current!;

    /// <summary>
    /// Where a walk to the frontier ends. Create puts the avatar at the start offset instead, which
    /// leaves it a distance to cover.
    /// </summary>
    private Vector3 End => Frontier + Avatar.playerButtonOffset;

    /// <summary>
    /// Rounds instead of truncating, so a quotient that falls just under a whole number does not
    /// lose a frame.
    /// </summary>
    private static int Frames(float seconds) => (int)Math.Round(seconds / HeadlessHost.DefaultStep);

    [Fact]
    public void Standing_at_the_target_the_walk_starts_and_ends_in_the_same_frame_once_no_window_is_open()
    {
        // With no distance left to walk, only the open window can hold the events back.
        Avatar.transform.position = End;
        w.Windows.OpenAdditional();
        Avatar.PlayerStartMoving();
        w.Host.Run(10);
        Assert.Empty(events);

        w.Windows.CloseWindow(CommonWindows.Additional);
        Assert.True(w.Host.RunUntil(() => events.Count > 0, 120));

        // RunUntil stops at the first event, so finding both here shows that they came in the same
        // frame.
        Assert.Equal(new[] { "start", "end" }, events);
        Assert.Equal(End, Avatar.transform.position);
    }

    [Fact]
    public void A_window_opened_during_the_walk_stops_it_and_closing_it_walks_the_rest_of_the_time()
    {
        Avatar.Create();
        Avatar.PlayerStartMoving();
        w.Host.Run(1);
        Assert.Equal(new[] { "start" }, events);

        // This uses up 0.4 s of the walk and leaves about 0.6 s, which the frame count further
        // down measures.
        w.Host.Run(Frames(0.4f));
        w.Windows.OpenAdditional();
        var stopped = Avatar.transform.position;
        w.Host.Run(Frames(2f));
        Assert.Equal(stopped, Avatar.transform.position);
        Assert.True(Avatar.continueLerp);

        w.Windows.CloseWindow(CommonWindows.Additional);
        // continueLerp stays true while the window holds the walk and falls when it resumes.
        // Counting starts there, so the time the window takes to close is not taken for walking.
        Assert.True(w.Host.RunUntil(() => !Avatar.continueLerp, 120));
        int frames = 0;
        while (!events.Contains("end") && frames < 200)
        {
            w.Host.Run(1);
            frames++;
        }

        // A walk that began again from its start would need about a full second and miss this
        // range.
        Assert.InRange(frames, Frames(0.6f) - 3, Frames(0.6f) + 3);
        Assert.Equal(End, Avatar.transform.position);
    }

    [Fact]
    public void The_block_holds_a_walk_where_it_is_and_its_release_lets_it_finish()
    {
        Avatar.Create();
        Avatar.PlayerStartMoving();
        w.Host.Run(Frames(0.5f));

        PlayerController.blockControl = true;
        w.Host.Run(1);
        var held = Avatar.transform.position;
        // Three seconds outlast the whole walk, so a missing end shows that the block stops the
        // walk's time as well as its position.
        w.Host.Run(Frames(3f));
        Assert.Equal(held, Avatar.transform.position);
        Assert.DoesNotContain("end", events);

        PlayerController.blockControl = false;
        // About half a second is left to walk; the limit is too short for a walk that starts over.
        Assert.True(w.Host.RunUntil(() => events.Contains("end"), Frames(0.6f) + 5));
        Assert.Equal(End, Avatar.transform.position);
    }

    [Fact]
    public void The_avatar_walks_only_after_the_last_flying_batch_has_arrived()
    {
        Avatar.Create();
        MapEffects.current!.inProgress = true;
        Avatar.PlayerStartMoving();
        w.Host.Run(Frames(2f));
        // The start event does not wait for the batch; only the movement and the end event do.
        Assert.Equal(new[] { "start" }, events);
        var waiting = Avatar.transform.position;

        MapEffects.current.inProgress = false;
        w.Host.Run(Frames(0.5f));

        Assert.NotEqual(waiting, Avatar.transform.position);
        Assert.True(w.Host.RunUntil(() => events.Contains("end"), Frames(1f)));
    }

    [Fact]
    public void After_a_replay_of_a_lower_level_the_avatar_walks_to_the_frontier_not_to_the_replayed_level()
    {
        Avatar.Create();
        MapGUI.current!.startlevel = false;
        // This moves currentLevel to 2 while the frontier stays at 3, so a walk aimed at
        // currentLevel would end at the wrong place.
        w.Levels.SetActiveLevel(2);
        Assert.Equal(2, w.Levels.currentLevel);

        Avatar.PlayerStartMoving();
        Assert.True(w.Host.RunUntil(() => events.Contains("end"), Frames(2f)));

        Assert.Equal(End, Avatar.transform.position);
    }

    [Theory]
    [InlineData(1, "character1")]
    [InlineData(0, "character0")]
    [InlineData(-1, "character0")]
    [InlineData(4, "character0")]
    public void The_skin_is_the_second_only_for_character_one(int chosen, string skin)
    {
        // Set before Create, which picks the skin from it. Only 1 gives character1; zero, a
        // negative number and 4 fall back to character0.
        Storage.currentPlayer = chosen;

        Avatar.Create();

        Assert.StartsWith(skin, Avatar.playerSkin!.name);
        Assert.Same(Avatar.transform, Avatar.playerSkin.transform.parent);
        Assert.Equal(Frontier + Avatar.playerStartOffset, Avatar.transform.position);
    }

    [Fact]
    public void A_game_pad_step_past_the_highest_unlocked_level_does_nothing_a_step_down_walks()
    {
        Avatar.Create();

        // Level 3 is both the selected and the highest unlocked level, so the step is refused: no
        // event is raised and canMoveByJoystic stays true for the next one.
        Avatar.MoveTop();
        w.Host.Run(Frames(1.5f));
        Assert.Empty(events);
        Assert.True(Avatar.canMoveByJoystic);

        Avatar.MoveDown();
        Assert.True(w.Host.RunUntil(() => events.Contains("pad"), Frames(1.5f)));
        // A game-pad walk ends with its own event, not with the one that an arrival at the
        // frontier raises.
        Assert.Equal(new[] { "start", "pad" }, events);
        Assert.Equal(2, w.Levels.currentLevel);
    }

    [Fact]
    public void After_the_sequence_the_avatar_walks_to_the_frontier_and_its_arrival_unlocks_it()
    {
        foreach (var name in new[] { "wheel", "stars", "bar" })
        {
            var handler = new GameObject(name).AddComponent<MapManagerHandler>();
            // Each handler reports its start action as finished as soon as startEvent fires, so
            // the sequence has no animation to wait for.
            handler.startEvent.AddPersistentListener(handler.FinishStartAction);
        }
        // Locked by hand, so that finding it unlocked at the end is the work of the sequence and
        // the arrival.
        w.Levels.levels[3].unlocked = false;
        w.Host.Run(1);
        Avatar.Create();

        MapEffects.current!.StartSequence();
        Assert.True(w.Host.RunUntil(() => events.Contains("end"), Frames(3f)));

        Assert.True(w.Levels.levels[3].unlocked);
        Assert.Equal(End, Avatar.transform.position);
    }
}
