using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class SplineWalker
{
    /// <summary>A goal flight: a cleared tile flies from its cell to its goal counter and counts it down.</summary>
    public void Set(int st, MatchData cp)
    {
        Begin();
        state = st;
        decrementTop = true;
        if (st != 0)
        {
            StartCoroutine(Waiting());
            return;
        }
        SetCell(cp);
        fieldBricksType = cp.type;
        fieldBrickColour = cp.tag;
        goalsAmount = cp.goalsAmount;
        StartCoroutine(SpriteRoutine());
        spline = SplineManager.current != null ? SplineManager.current.GetSplineInList(currentPos, fieldBrickColour) : null;
        StartCoroutine(Waiting());
    }

    /// <summary>A follower (a trail) on the same spline and in the same time as another walker.</summary>
    public void Set(SplineWalker sw)
    {
        Begin();
        decrementTop = false;
        simpleObject = true;
        duration = sw.duration;
        spline = sw.spline;
        StartCoroutine(Waiting());
    }

    /// <summary>A flight along a spline laid at run time.</summary>
    public void Set(int sId, FieldBricksType t, BlockColours b, Vector3 endPos)
    {
        Begin();
        fieldBricksType = t;
        fieldBrickColour = b;
        splineId = sId;
        endPosition = endPos;
        decrementTop = false;
        state = 0;
        spline = SplineManager.current != null ? SplineManager.current.GetSplineInRuntimeList(sId) : null;
        if (_text != null) ShowFirstGoalCount();
        if (t == FieldBricksType.None && b == BlockColours.None) simpleObject = true;
        StartCoroutine(SpriteRoutine());
        StartCoroutine(Waiting());
    }

    /// <summary>A flight from a board cell towards the counter of a colour, touching no counter.</summary>
    public void Set(CellPosition cp, BlockColours bk)
    {
        Begin();
        decrementTop = false;
        simpleObject = true;
        SetCell(cp);
        StartCoroutine(SpriteRoutine());
        spline = SplineManager.current != null ? SplineManager.current.GetSplineInList(currentPos, bk) : null;
        StartCoroutine(Waiting());
    }

    private void Begin()
    {
        progress = 0f;
        // A reused walker starts forward whatever its last ping-pong left.
        goingForward = true;
    }

    private void SetCell(CellPosition cp)
    {
        currentPos.Column = cp.Column;
        currentPos.Row = cp.Row;
    }

    private void ShowFirstGoalCount()
    {
        fromGuiData = GuiManager.current != null ? GuiManager.current.GetGoalsAvalibleList() : new List<MatchData>();
        if (fromGuiData.Count > 0) _text!.text = fromGuiData[0].goalsAmount.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Waiting()
    {
        while (spline == null) yield return null;
        float delay = startDelay;
        if (GameManager.current != null && GameManager.current.IfTutorialLevel()) delay += tutorialDelayOffset;
        if (delay > 0f) yield return new WaitForSeconds(delay);
        learp = true;
        if (particleEffect != null && SplineManager.current != null) SplineManager.current.ParticleEffect(this);
    }

    private IEnumerator SpriteRoutine()
    {
        while (_transform == null) yield return null;
        if (simpleObject) yield break;
        while (spr == null) yield return null;
        if (GlobalSpriteStorage.current != null) spr.sprite = GlobalSpriteStorage.current.GetSpriteOfBlocks(fieldBricksType, fieldBrickColour);
    }
}
