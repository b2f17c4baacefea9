/*
 * Checks the Helper functions for number lists kept in Prefs as text joined by pipes, for
 * shuffling, for averaging points and for random enum values, together with Storage's 64-bit
 * version of the lists. Prefs is reset before and after each test because the list tests share key
 * names.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class HelperTests : GameTestBase
{
    public HelperTests()
    {
        Prefs.Reset();
    }

    public override void Dispose()
    {
        Prefs.Reset();
        // The random source is shared, so a fixed seed set by a test must not carry over into
        // later ones.
        GameRandom.Seed(Environment.TickCount);
        base.Dispose();
    }

    /// <summary>
    /// Parts that are empty, not numbers or too large for an int (99999999999) are dropped on
    /// reading. Writing the list back therefore cleans the text: "4||9|" becomes "4|9".
    /// </summary>
    [Theory]
    [InlineData("4||9|", new[] { 4, 9 }, "4|9")]
    [InlineData("3|17|-2", new[] { 3, 17, -2 }, "3|17|-2")]
    [InlineData("", new int[0], "")]
    [InlineData("7|x|8", new[] { 7, 8 }, "7|8")]
    [InlineData("1|99999999999", new[] { 1 }, "1")]
    public void Pipe_lists_skip_empty_and_broken_parts(string stored, int[] read, string written)
    {
        Prefs.SetString("k", stored);

        var list = Helper.GetIntArray("k");
        Helper.SetIntArray(list, "k");

        Assert.Equal(read, list);
        Assert.Equal(written, Prefs.GetString("k"));
    }

    /// <summary>
    /// Reading a missing key gives an empty list, not null; clearing it leaves an empty string
    /// under the key.
    /// </summary>
    [Fact]
    public void An_absent_list_reads_empty_and_clearing_creates_the_key()
    {
        Assert.Empty(Helper.GetIntArray("none"));

        Helper.RemoveAllinArray("none");

        Assert.True(Prefs.HasKey("none"));
        Assert.Equal("", Prefs.GetString("none"));
    }

    [Fact]
    public void Removing_a_value_removes_every_copy()
    {
        Prefs.SetString("k", "5|1|5");

        // Both copies of 5 go, leaving "1"; the added 6 is then appended at the end.
        Helper.RemoveFromIntArray(5, "k");
        Helper.AddToIntArray(6, "k");

        Assert.Equal("1|6", Prefs.GetString("k"));
    }

    [Fact]
    public void Storage_keeps_64_bit_lists_in_the_same_form()
    {
        // Far beyond the range of a 32-bit int, so a list narrowed to int would lose it.
        Storage.AddToArray(638_000_000_000_000_000L, "ledger");
        Storage.AddToArray(-1, "ledger");
        Storage.RemoveFromArray(-1, "ledger");

        Assert.Equal("638000000000000000", Prefs.GetString("ledger"));
        Assert.Equal(new[] { 638_000_000_000_000_000L }, Storage.GetArray("ledger"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Shuffling_moves_every_element_to_another_place(int seed)
    {
        GameRandom.Seed(seed);
        var list = new List<char> { 'a', 'b', 'c' };

        Helper.ShuffleList(list);

        // Of the six orders of a, b and c, only these two leave no letter in its old place.
        Assert.Contains(new string(list.ToArray()), new[] { "bca", "cab" });
    }

    /// <summary>
    /// Nothing to move in an empty list, and a single element has to stay; two elements can only
    /// swap, so no seed is needed.
    /// </summary>
    [Fact]
    public void Short_lists_shuffle_as_far_as_they_can()
    {
        var empty = new List<int>();
        var one = new[] { 1 };
        var two = new[] { 1, 2 };

        Helper.ShuffleList(empty);
        Helper.ShuffleArray(one);
        Helper.ShuffleArray(two);

        Assert.Empty(empty);
        Assert.Equal(new[] { 1 }, one);
        Assert.Equal(new[] { 2, 1 }, two);
    }

    [Fact]
    public void Center_of_points_is_their_mean_and_zero_for_none()
    {
        Assert.Equal(new Vector3(1, 2, 3), Helper.CenterOfVectors(new[] { Vector3.zero, new Vector3(2, 4, 6) }));
        Assert.Equal(Vector3.zero, Helper.CenterOfVectors(null));
        Assert.Equal(Vector3.zero, Helper.CenterOfVectors(Array.Empty<Vector3>()));
    }

    [Fact]
    public void A_random_enum_value_is_a_declared_one()
    {
        GameRandom.Seed(7);
        // One draw could hit a declared value by luck; fifty from a fixed seed repeat the same way
        // on each run.
        for (int i = 0; i < 50; i++) Assert.True(Enum.IsDefined(Helper.GetRandomEnum<TimerId>()));
    }
}
