using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Filling the bar and lighting the stars.</summary>
public partial class StarsProgressBar
{
    /// <summary>Fills the bar and lights at most one star per score change.</summary>
    public void ScoreChanged()
    {
        if (!calculate) return;
        currentScale.x = Math.Min(scaleStep * PlayerVariable.score, 1f);
        if (bar != null) bar.transform.localScale = currentScale;
        LightNext();
    }

    /// <summary>
    /// Lights every star the score has reached but a single score change could not light, so that the
    /// record saved at the end of a won level holds all of them.
    /// </summary>
    public void CatchUp()
    {
        if (!calculate) return;
        while (LightNext())
        {
        }
    }

    private bool LightNext()
    {
        if (target >= starsScore.Length || PlayerVariable.score < starsScore[target]) return false;
        if (LevelController.current != null) LevelController.current.AddStar(target);
        if (target < stars.Length) Show(stars[target], starFull);
        if (target < starsAnim.Length && starsAnim[target] != null && starsAnim[target].isActiveAndEnabled)
            starsAnim[target].SetTrigger("flash");
        if (target < stroke.Length) Show(stroke[target], strokeFull);
        target++;
        return true;
    }
}
