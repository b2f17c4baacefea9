/*
 * Owns the list of achievements and routes progress to them by name. Start gives them their
 * service ids, loads their saved state and totals the points. The level-complete event, or a
 * caller of the public methods, changes progress through SetProgress or AddProgress, and a true
 * answer triggers a new total. The event is subscribed only while the component is enabled, and
 * current is claimed in Awake and released in OnDestroy.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The game's achievements: each level completed gives every achievement of group 0 not yet earned the
/// level's number as its progress; one that reaches its target is earned, saved and reported once.
/// </summary>
public class AchievementManager : Behaviour
{
    public static AchievementManager? current;

    public Achievement[] Achievements = AchievementValues.Create();
    public int currentRewardPoints;
    public int potentialRewardPoints;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => GameManager.LevelCompleteEventMethod += AddProgressToLevelsAchivements;

    protected override void OnDisable() => GameManager.LevelCompleteEventMethod -= AddProgressToLevelsAchivements;

    protected override void Start()
    {
        // Ids are paired by position, so both arrays must keep the same order; the shorter one
        // ends the loop.
        for (int i = 0; i < GameServicesValues.AchievementIds.Length && i < Achievements.Length; i++)
            Achievements[i].AndroidId = GameServicesValues.AchievementIds[i];
        ValidateAchievements();
        // Ids must be in place first, because Load reports an earned but unreported achievement at
        // once, and the points total below needs the Earned flags it sets.
        foreach (var a in Achievements) a.Load();
        ValidateRewardPoints();
    }

    private void ValidateAchievements()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in Achievements)
        {
            if (a.RewardPoints < 0)
                Log.Debug("AchievementManager::ValidateAchievements() - Achievement with negative RewardPoints! " + a.Name + " gives " + a.RewardPoints + " points!");
            if (!seen.Add(a.Name))
                Log.Debug("AchievementManager::ValidateAchievements() - Duplicate achievement names! " + a.Name + " found more than once!");
        }
    }

    /// <summary>
    /// Sums from zero, so repeated calls don't count points twice. With only the first two
    /// achievements earned, current is 5 + 10 = 15 out of a potential 195.
    /// </summary>
    private void ValidateRewardPoints()
    {
        currentRewardPoints = 0;
        potentialRewardPoints = 0;
        foreach (var a in Achievements)
        {
            potentialRewardPoints += a.RewardPoints;
            if (a.Earned) currentRewardPoints += a.RewardPoints;
        }
    }

    /// <summary>
    /// The level number is the new progress, not an increment: completing level 12 with nothing
    /// earned passes the targets 3, 5 and 10 and leaves the others at 12.
    /// </summary>
    public void AddProgressToLevelsAchivements()
    {
        if (LevelController.current == null) return;
        int level = LevelController.current.currentLevel;
        foreach (var a in Achievements)
            if (a.GroupId == 0 && !a.Earned) SetProgressToAchievement(a.Name, level);
    }

    public Achievement? GetAchievementByName(string achievementName)
    {
        foreach (var a in Achievements)
            if (a.Name == achievementName) return a;
        return null;
    }

    public void SetProgressToAchievement(string achievementName, float newProgress)
    {
        var a = GetAchievementByName(achievementName);
        if (a == null)
        {
            Log.Debug("AchievementManager::SetProgressToAchievement() - Trying to add progress to an achievemnet that doesn't exist: " + achievementName);
            return;
        }
        if (a.SetProgress(newProgress)) ValidateRewardPoints();
    }

    public void AddProgressToAchievement(string achievementName, float progressAmount)
    {
        var a = GetAchievementByName(achievementName);
        if (a == null)
        {
            Log.Debug("AchievementManager::AddProgressToAchievement() - Trying to add progress to an achievemnet that doesn't exist: " + achievementName);
            return;
        }
        if (a.AddProgress(progressAmount)) ValidateRewardPoints();
    }

    /// <summary>
    /// Marks the report as confirmed in Prefs, which stops Load from sending it again at the next
    /// start.
    /// </summary>
    public void SetSucsessReported(string achievementName)
    {
        var a = GetAchievementByName(achievementName);
        if (a == null)
        {
            Log.Debug("AchievementManager::SetSucsessReported() - Trying to add progress to an achievemnet that doesn't exist: " + achievementName);
            return;
        }
        a.SaveReported();
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    internal static void ResetStatics() => current = null;
}
