namespace Tessaro.Game;

/// <summary>
/// The game's eight achievements, all earned by the level number: a level completed at or above the target.
/// Names double as saved keys, so each is a word no other saved key uses. Titles are text nodes of the
/// common text files (the name is the tag).
/// </summary>
public static class AchievementValues
{
    public static readonly (string name, int target, int points)[] List =
    {
        ("AchFirstSteps", 3, 5),
        ("AchWarmedUp", 5, 10),
        ("AchTileTamer", 10, 15),
        ("AchChainMaker", 20, 20),
        ("AchBoardSage", 35, 25),
        ("AchStarHunter", 50, 30),
        ("AchGrandMover", 75, 40),
        ("AchTessaroMaster", 99, 50),
    };

    public static Achievement[] Create()
    {
        var list = new Achievement[List.Length];
        for (int i = 0; i < List.Length; i++)
        {
            var (name, target, points) = List[i];
            list[i] = new Achievement { Name = name, GroupId = 0, TargetProgress = target, RewardPoints = points, Description = name + "Text" };
        }
        return list;
    }
}
