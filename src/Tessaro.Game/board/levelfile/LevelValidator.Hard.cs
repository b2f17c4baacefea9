/*
 * Reports a repeated "hard" line, counted by ReadHard even when refused.
 */
namespace Tessaro.Game;

public static partial class LevelValidator
{
    private static void CheckHard(LevelData d, List<string> p)
    {
        if (d.HardLines > 1) p.Add("the level says \"hard\" " + d.HardLines + " times");
    }
}
