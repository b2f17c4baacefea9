/*
 * Holds one achievement's progress in memory and its saved state in Prefs. Load restores it,
 * SetProgress replaces the progress and AddProgress adds to it; the call that reaches
 * TargetProgress reports through GameCenter and sets Earned, after which both refuse changes.
 * Earned is not saved but worked out again from the saved progress, while Reported becomes true
 * only through SaveReported or a saved 1.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One achievement: its progress is saved under its name, its confirmed report under name + "Reported".</summary>
public class Achievement
{
    public const string ReportedSuffix = "Reported";

    public string Name = "";
    public int GroupId;
    public string Description = "";
    public string IosId = "";
    public string AndroidId = "";
    public int RewardPoints;
    public float TargetProgress;
    public bool Secret;
    public bool Earned;
    public bool Reported;
    public float currentProgress;

    public string ReportedKey => Name + ReportedSuffix;

    public void Load()
    {
        currentProgress = Prefs.GetFloat(Name, 0f);
        Earned = currentProgress >= TargetProgress;
        Reported = Prefs.HasKey(ReportedKey) && Prefs.GetInt(ReportedKey) == 1;
        if (Earned && !Reported)
        {
            Log.Debug("AchievementManager::Load() - name: " + Name + " Not reported but earned achivement try to report");
            Report();
        }
    }

    /// <summary>Replaces the progress; true when this earns the achievement.</summary>
    public bool SetProgress(float progress)
    {
        if (Earned) return false;
        currentProgress = progress;
        // Progress below the target stays in memory only: with a target of 10, level 7 sets 7 and
        // saves nothing, while level 10 saves 10 and returns true.
        if (progress < TargetProgress) return false;
        Report();
        Prefs.SetFloat(Name, currentProgress);
        Earned = true;
        return true;
    }

    /// <summary>Adds to the progress and saves it at once; true when this earns the achievement.</summary>
    public bool AddProgress(float amount)
    {
        if (Earned) return false;
        currentProgress += amount;
        Prefs.SetFloat(Name, currentProgress);
        if (currentProgress < TargetProgress) return false;
        Log.Debug("AchievementManager::SetProgress() - name: " + Name + " REACHED");
        Report();
        Earned = true;
        return true;
    }

    public void SaveReported()
    {
        Reported = true;
        Log.Debug("AchievementManager::SaveReported() : " + Name + ReportedSuffix);
        Prefs.SetInt(ReportedKey, 1);
    }

    /// <summary>
    /// Without a GameCenter nothing is sent and Reported stays false, so the next Load of an earned
    /// achievement tries again.
    /// </summary>
    private void Report()
    {
        if (GameCenter.current != null) GameCenter.current.ReportAchievement(AndroidId, Name, 100f);
    }
}
