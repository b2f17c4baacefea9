/*
 * Decides which cleared tiles fly to a goal and which burst. Match refills fromGuiData,
 * toGoalsList and toParticleList on each call, and takes the tiles it hands to goals out of the
 * caller's list. Sharing ends before the first flight starts.
 */
namespace Tessaro.Game;

public partial class SplineManager
{
    /// <summary>
    /// Shares a batch of cleared tiles among the open goals, each up to the count it still shows; what no
    /// goal takes bursts in place.
    /// </summary>
    public void Match(MatchDataStorage mds)
    {
        fromGuiData = GuiManager.current != null ? GuiManager.current.GetGoalsAvalibleList() : new List<MatchData>();
        toGoalsList = new MatchDataStorage[fromGuiData.Count];
        for (int k = 0; k < toGoalsList.Length; k++) toGoalsList[k] = new MatchDataStorage { id = k };
        toParticleList.Clear();

        for (int k = 0; k < fromGuiData.Count; k++)
        {
            var goal = fromGuiData[k];
            var given = toGoalsList[k].matchObject;
            // A goal without a type takes whatever is left, whatever its count, so goals after it
            // get nothing.
            if (goal.type == FieldBricksType.None)
            {
                given.AddRange(mds.matchObject);
                mds.matchObject.Clear();
                continue;
            }
            // With 3 still to go and 5 matching tiles, 3 fly and 2 stay for later goals or burst.
            while (given.Count < goal.goalsAmount)
            {
                int found = IndexOfGoalTile(mds.matchObject, goal);
                if (found < 0) break;
                given.Add(mds.matchObject[found]);
                // Removal keeps a tile from being given to two goals.
                mds.matchObject.RemoveAt(found);
            }
        }
        toParticleList.AddRange(mds.matchObject);

        foreach (var goal in toGoalsList)
            foreach (var entry in goal.matchObject)
                StartGoalFlight(CommonPoolIndex.TileToGoal, entry);
        foreach (var entry in toParticleList) PlayParticles(entry);
    }

    private static int IndexOfGoalTile(List<MatchData> tiles, MatchData goal)
    {
        // The lowest index wins, so tiles leave in batch order.
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].type == goal.type && tiles[i].tag == goal.tag) return i;
        return -1;
    }
}
