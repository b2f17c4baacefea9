using System.Globalization;

namespace Tessaro.Game;

/// <summary>A level's goals as the goal component holds them and as its goal file carries them.</summary>
public static class LevelGoals
{
    /// <summary>The goal path of a level: "levels/data/Victory" followed by the scene name.</summary>
    public static string GoalPath(string sceneName) => "levels/data/Victory" + sceneName;

    /// <summary>Sets the goal component's fields from the level's goal entries.</summary>
    public static void Apply(LevelData data, Victory v)
    {
        v.setConditions = data.Goal;
        v.GamoverTurnCount = data.Moves ?? -1;
        v.starsScore = data.Stars.ToArray();
        foreach (var (tag, count) in data.GoalEntries)
        {
            switch (tag)
            {
                case "score": v.score = count; break;
                case "Red": v.red = count; break;
                case "Green": v.green = count; break;
                case "Purple": v.purple = count; break;
                case "Yellow": v.yellow = count; break;
                case "Blue": v.blue = count; break;
                case "Orange": v.orange = count; break;
                case "Pink": v.pink = count; break;
                case "Cover": v.cover = count; break;
                case "Box": v.box = count; break;
                case "Gnome": v.gnome = count; break;
            }
        }
    }

    /// <summary>The goal entries in the goal component's fixed order; the score entry carries "Red".</summary>
    public static List<VictoryStorage> Entries(LevelData data)
    {
        var order = new[] { "Red", "Green", "Purple", "Yellow", "Blue", "Orange", "Pink", "score", "Cover", "Box", "Gnome" };
        var list = new List<VictoryStorage>();
        foreach (var tag in order)
        {
            int count = data.GoalEntries.Where(e => e.tag == tag).Select(e => e.count).LastOrDefault();
            if (count > 0) list.Add(new VictoryStorage { block = tag == "score" ? "Red" : tag, count = count });
        }
        return list;
    }

    /// <summary>The goal file's tree: one record holding the goal kind and its items.</summary>
    public static List<XMLStruct> GoalTree(LevelData data)
    {
        var storage = new XMLStructAtributeStorage { node = "Goal" };
        foreach (var e in Entries(data)) storage.atribute.Add(new XMLStructAtribute(e.block, e.count.ToString(CultureInfo.InvariantCulture)));
        var kind = new XMLStructElement { node = data.Goal.ToString() };
        kind.atribute.Add(storage);
        var record = new XMLStruct { node = "Level" };
        record.element.Add(kind);
        return new List<XMLStruct> { record };
    }

    /// <summary>Null when the goal file's tree says the same as the level; otherwise what differs.</summary>
    public static string? Compare(LevelData data, List<XMLStruct> goalFile)
    {
        var kind = XMLSaveLoad.GetVictoryConditions(goalFile);
        if (kind != data.Goal) return "the goal file's goal kind is " + kind + ", the level's " + data.Goal;
        var expected = Entries(data);
        var actual = XMLSaveLoad.GetVictoryStorageList(goalFile);
        string Show(List<VictoryStorage> l) => string.Join(", ", l.Select(v => v.block + "=" + v.count));
        if (Show(expected) != Show(actual)) return "the goal file's goals are " + Show(actual) + ", the level's " + Show(expected);
        return null;
    }
}
