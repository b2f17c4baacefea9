/*
 * Checks the sentence and the icons of the levels-left message against hand-set progress. A test
 * first calls Message, which loads the language and creates the window, then sets the static
 * counters through Progress or Set, and then calls SetText, which works out the nearest rewards
 * from those counters. The text is there at once, while the tests that look at the message's scale
 * run 40 more frames first. The expected numbers fit three stars a level, rounded up, and a map
 * reward that counts the frontier level itself.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The levels-left message in each language, from the frontier, the map chests, the chests' counts and the free spin.</summary>
public sealed class LevelsLeftMessageTests : LanguageFixture
{
    public enum Case
    {
        /// <summary>Frontier 5, the next map reward at 7, 20 stars still needed: the map chest alone, 3 levels.</summary>
        MapChestAtSeven,
        /// <summary>A map reward at the frontier and the star chest at 18 of 20: both at 1 level, map first.</summary>
        MapAndStarAtOne,
        /// <summary>No map reward left, 15 stars still needed: the star chest alone, 5 levels.</summary>
        StarChestAtFive,
    }

    /// <summary>
    /// The counts 3, 1 and 5 are chosen for plural forms: Russian and Ukrainian need a different
    /// word for each of them, while German uses the same word for one and for several. The French
    /// rows expect a no-break space before the exclamation mark, so an ordinary space there fails
    /// the test.
    /// </summary>
    public static TheoryData<SystemLanguage, Case, string> Texts => new()
    {
        { SystemLanguage.English, Case.MapChestAtSeven, "Just 3 levels to the chest!" },
        { SystemLanguage.English, Case.MapAndStarAtOne, "Just 1 level to the chest!" },
        { SystemLanguage.English, Case.StarChestAtFive, "Just 5 levels to the chest!" },
        { SystemLanguage.Russian, Case.MapChestAtSeven, "Ещё 3 уровня — и сундук твой!" },
        { SystemLanguage.Russian, Case.MapAndStarAtOne, "Ещё 1 уровень — и сундук твой!" },
        { SystemLanguage.Russian, Case.StarChestAtFive, "Ещё 5 уровней — и сундук твой!" },
        { SystemLanguage.Ukrainian, Case.MapChestAtSeven, "Ще 3 рівні — і скриня твоя!" },
        { SystemLanguage.Ukrainian, Case.MapAndStarAtOne, "Ще 1 рівень — і скриня твоя!" },
        { SystemLanguage.Ukrainian, Case.StarChestAtFive, "Ще 5 рівнів — і скриня твоя!" },
        { SystemLanguage.Portuguese, Case.MapChestAtSeven, "Mais 3 níveis e o baú é seu!" },
        { SystemLanguage.Portuguese, Case.MapAndStarAtOne, "Mais 1 nível e o baú é seu!" },
        { SystemLanguage.Portuguese, Case.StarChestAtFive, "Mais 5 níveis e o baú é seu!" },
        { SystemLanguage.Spanish, Case.MapChestAtSeven, "¡3 niveles más y el cofre es tuyo!" },
        { SystemLanguage.Spanish, Case.MapAndStarAtOne, "¡1 nivel más y el cofre es tuyo!" },
        { SystemLanguage.Spanish, Case.StarChestAtFive, "¡5 niveles más y el cofre es tuyo!" },
        { SystemLanguage.French, Case.MapChestAtSeven, "Encore 3 niveaux et le coffre est à toi\u00a0!" },
        { SystemLanguage.French, Case.MapAndStarAtOne, "Encore 1 niveau et le coffre est à toi\u00a0!" },
        { SystemLanguage.French, Case.StarChestAtFive, "Encore 5 niveaux et le coffre est à toi\u00a0!" },
        { SystemLanguage.German, Case.MapChestAtSeven, "Noch 3 Level bis zur Truhe!" },
        { SystemLanguage.German, Case.MapAndStarAtOne, "Noch 1 Level bis zur Truhe!" },
        { SystemLanguage.German, Case.StarChestAtFive, "Noch 5 Level bis zur Truhe!" },
    };

    private PopMessage Message(SystemLanguage language)
    {
        GameModules.RegisterTemplates();
        Create(language);
        // Waits up to 300 frames for the texts, because SetText needs the language loaded to give
        // its sentence; a failure here points to the language rather than to the message.
        Assert.True(Host.RunUntil(() => LanguageManager.loaded, 300), "the language did not load");
        EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + CommonWindows.PopMessage)!);
        // Lets the new window start before PopMessage.current is read and handed to the test.
        Host.Run(3);
        return PopMessage.current!;
    }

    /// <summary>The ledger with untaken map rewards at <paramref name="levels"/>, a chest level of 100 and the frontier.</summary>
    private static void Progress(int frontier, int starsCollected, params int[] levels)
    {
        // With the chest level at 100, a frontier of 5 stays far below it and keeps the royal
        // chest out of the result; a test that wants that chest passes 100 as the frontier.
        Loader.rotationScenesStart = 100;
        Storage.currentLevel = frontier;
        Storage.chestStarCompleteCount = starsCollected;
        var ledger = new GameObject("BonusManager").AddComponent<BonusManager>();
        // With no levels passed the catalogue is an empty array, so no map reward competes with
        // the other chests.
        ledger.bonusItem = levels.Select(l => new BonusItem { level = l, onComplete = true, bonus = "Coins", count = 10 }).ToArray();
    }

    private static void Set(Case c)
    {
        switch (c)
        {
            // The reward at 7 is 7 - 5 + 1 = 3 levels away and the one at 12 is 8 away. The empty
            // star bar needs 20 stars, about 7 levels, so the map chest alone is nearest.
            case Case.MapChestAtSeven: Progress(5, 0, 7, 12); break;
            // The map reward is 5 - 5 + 1 = 1 level away, and the 2 missing stars also take 1
            // level, which makes a tie.
            case Case.MapAndStarAtOne: Progress(5, 18, 5); break;
            // Stands for StarChestAtFive: 15 missing stars at three a level make 5 levels.
            default: Progress(5, 5); break;
        }
    }

    /// <summary>
    /// Names the first child of each slot, or gives a dash for a slot without one, so the result
    /// shows the order as well as the kinds.
    /// </summary>
    private static string Icons(PopMessage m) =>
        string.Join(" ", m.pivot.Select(p => p!.transform.childCount > 0 ? p.transform.GetChild(0).name : "-"));

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_sentence_names_the_levels_left_to_the_nearest_reward_in_the_language(SystemLanguage language, Case c, string expected)
    {
        var message = Message(language);
        Set(c);

        message.SetText();

        Assert.Equal(expected, message._text!.text);
    }

    [Theory]
    [InlineData(Case.MapChestAtSeven, "MapChest - -")]
    [InlineData(Case.MapAndStarAtOne, "MapChest StarChest -")]
    [InlineData(Case.StarChestAtFive, "StarChest - -")]
    public void The_icons_of_the_nearest_rewards_stand_in_the_slots_in_order_and_the_message_appears(Case c, string icons)
    {
        var message = Message(SystemLanguage.English);
        Set(c);

        message.SetText();
        // The message grows into view over several frames, so the scale is checked after 40 of
        // them.
        Host.Run(40);

        Assert.Equal(icons, Icons(message));
        Assert.Equal(Vector3.one, message.transform.localScale);
    }

    [Fact]
    public void At_the_chest_levels_three_equal_rewards_show_three_icons_and_a_fourth_would_be_left_out()
    {
        var message = Message(SystemLanguage.English);
        // The frontier equals the chest level, which brings the royal chest in, and 20 - 14 = 6
        // missing stars are 2 levels. The counters below put the royal chest and the wheel at 2 as
        // well, so the three tie and fill the three slots.
        Progress(100, 14);
        Storage.chestCompleteCount = 8;
        Storage.freeWheel = 1;
        // For the wheel the counter is already the number of levels left, unlike the star count,
        // which is what has been collected.
        Storage.wheelCompleteCount = 2;

        message.SetText();

        Assert.Equal("RoyalChest StarChest WheelChest", Icons(message));
        Assert.Equal("Just 2 levels to the chest!", message._text!.text);
        Assert.Equal(3, message.fieredPopMessageStorage.Count);
    }

    [Fact]
    public void With_nothing_left_the_message_is_emptied_and_goes_with_its_icons()
    {
        var message = Message(SystemLanguage.English);
        // No map rewards, a frontier below the chest level and a full star bar: 20 of 20 counts as
        // nothing to wait for, not as a chest 0 levels away.
        Progress(5, 20);

        message.SetText();
        Host.Run(40);

        Assert.Equal("", message._text!.text);
        Assert.Equal("- - -", Icons(message));
        Assert.Equal(Vector3.zero, message.transform.localScale);
    }

    [Fact]
    public void The_wheel_counts_only_while_a_granted_free_spin_is_locked()
    {
        var message = Message(SystemLanguage.English);
        Progress(5, 20);
        Storage.wheelCompleteCount = 2;
        // The count of 2 is ignored while no free spin is granted, so the difference stays 0.
        Assert.Equal(0, message.GetDifferenceWheelChest().value);

        Storage.freeWheel = 1;
        Assert.Equal(2, message.GetDifferenceWheelChest().value);
        // With the count at 0 the granted spin is no longer locked, so again there is nothing to
        // count down to.
        Storage.wheelCompleteCount = 0;
        Assert.Equal(0, message.GetDifferenceWheelChest().value);
    }
}
