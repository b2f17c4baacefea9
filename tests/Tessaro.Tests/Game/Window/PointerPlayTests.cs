using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Window;

/// <summary>Whole levels played through the pointer alone, as the windowed play does with the mouse's path.</summary>
public sealed class PointerPlayTests : GameTestBase
{

    [Theory]
    // Level 1 has the piece tutorial, level 12 the wand tutorial; level 2 is an ordinary colour goal.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void A_level_played_by_dragging_and_clicking_ends_as_the_direct_play_does(int scene)
    {
        string dataDir = NewDataFolder("pointer-play");
        var direct = LevelRun.Play(RepoResources.Path, dataDir, scene, seed: 1);
        var pointer = LevelRun.Play(RepoResources.Path, dataDir, scene, seed: 1, usePointer: true);
        Assert.Empty(pointer.Errors);
        Assert.NotEqual(PlayOutcome.Unfinished, pointer.Outcome);
        Assert.Equal(direct.Outcome, pointer.Outcome);
        // Each drag takes its frames, so the pointer play is the slower one.
        Assert.True(pointer.Frames > direct.Frames, $"pointer play {pointer.Frames} frames, direct {direct.Frames}");
    }
}
