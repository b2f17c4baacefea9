/*
 * Writes a player's file and a shipped file into a temporary folder and reads them through
 * RemoteControl, the client the ads use. Fetch places the client with a JsonRemoteConfig over both
 * paths, pumps the host until the fetch has ended one way or the other, and returns the four
 * values. The files must therefore be written before Fetch is called, and the status and log
 * checks come after it.
 */
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Services;

/// <summary>The desktop's remote configuration file, read through the game's client as on a real run.</summary>
public sealed class JsonRemoteConfigTests : GameTestBase
{
    /// <summary>
    /// The random part of the name gives each test its own folder, so no files are left over from
    /// another one.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessaro-remote-" + Guid.NewGuid().ToString("N"));

    public JsonRemoteConfigTests()
    {
        Directory.CreateDirectory(folder);
        NewHost();
        Host.Run(1);
    }

    public override void Dispose()
    {
        // The game is shut down before the folder its configuration came from is deleted.
        base.Dispose();
        Directory.Delete(folder, true);
    }

    private string PlayerFile => Path.Combine(folder, JsonRemoteConfig.FileName);

    private string ShippedFile => Path.Combine(folder, "shipped.json");

    /// <summary>Runs the client's one fetch of the run against the files and answers the four values as the ads read them.</summary>
    private (long video, long interstitial, long step, long banner) Fetch()
    {
        var config = new JsonRemoteConfig(() => PlayerFile, ShippedFile);
        AdsRun.Place(Host, new FakeAds(), config);
        // There are two ways to end: a fetch that completes, even with an error, or state 1, where
        // the check failed and no fetch was made. Waiting for the first alone would never end when
        // there is no file.
        AdsRun.Pump(Host, () => RemoteControl.fetchCycleComplete || RemoteControl.isRemoteInitialized == 1, "the fetch never ended");
        return (RemoteControl.GetRewardedVideoAvalible(), RemoteControl.GetInterstentialFiredLevel(),
            RemoteControl.GetInterstentialFiredLevelStep(), RemoteControl.GetBannerFiredLevel());
    }

    /// <summary>
    /// The files are not merged. In the third row the shipped file sets the video value to 1, but
    /// the player's file lacks that key, so it reads 0. A whole number in quotes counts, as the "2"
    /// in the first row shows.
    /// </summary>
    [Theory]
    // the player's file, the shipped one → the values read
    [InlineData("""{"enable_admob_rewarded_video": 1, "interstential_fired_level": 7, "interstential_fired_level_step": "2", "banner_fired_level": 3}""", null, 1, 7, 2, 3)]
    [InlineData(null, """{"enable_admob_rewarded_video": 5, "banner_fired_level": 1}""", 5, 0, 0, 1)]
    [InlineData("""{"banner_fired_level": 4}""", """{"enable_admob_rewarded_video": 1}""", 0, 0, 0, 4)]
    // values that are no whole number read 0
    [InlineData("""{"enable_admob_rewarded_video": 1.5, "interstential_fired_level": "ten", "interstential_fired_level_step": true, "banner_fired_level": null}""", null, 0, 0, 0, 0)]
    public void The_data_folders_file_wins_over_the_shipped_one_and_only_whole_numbers_count(string? player, string? shipped,
        long video, long interstitial, long step, long banner)
    {
        // Null means the file does not exist, which is a different case from an empty file.
        if (player != null) File.WriteAllText(PlayerFile, player);
        if (shipped != null) File.WriteAllText(ShippedFile, shipped);

        Assert.Equal((video, interstitial, step, banner), Fetch());
        Assert.Equal(2, RemoteControl.isRemoteInitialized);
        Assert.Contains(LogLines, l => l.Contains("Remote data loaded and ready"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_file_that_is_no_json_object_is_a_failed_fetch_that_still_completes(string text)
    {
        File.WriteAllText(PlayerFile, text);
        // The shipped file is valid on purpose: the zeros below show that a broken player's file
        // is not replaced by it.
        File.WriteAllText(ShippedFile, """{"enable_admob_rewarded_video": 1}""");

        Assert.Equal((0L, 0L, 0L, 0L), Fetch());
        Assert.True(RemoteControl.fetchCycleComplete);
        Assert.Contains(LogLines, l => l.Contains("Fetch encountered an error."));
        Assert.Contains(LogLines, l => l.Contains("Fetch failed for unknown reason"));
    }

    [Fact]
    public void With_no_file_at_all_the_check_fails_and_no_fetch_is_made()
    {
        Fetch();

        // State 1 stands for the failed check, against 2 after a successful load.
        Assert.Equal(1, RemoteControl.isRemoteInitialized);
        Assert.False(RemoteControl.fetchCycleComplete);
        Assert.DoesNotContain(LogLines, l => l.Contains("Fetching data..."));
    }

    [Fact]
    public void The_shipped_values_offer_rewarded_videos_and_keep_interstitials_and_the_banner_from_players()
    {
        File.Copy(Path.Combine(RepoResources.Path, JsonRemoteConfig.ShippedPath), ShippedFile);

        var (video, interstitial, _, banner) = Fetch();

        // A missing or unreadable value reads 0, so this also proves that the copied file was
        // really loaded, which the banner's 0 alone could not show.
        Assert.True(video > 0);
        // Above every level there is: the chest levels' cap is far below it.
        Assert.True(interstitial > 10_000);
        Assert.Equal(0, banner);
    }
}
