using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class SplineWalker
{
    /// <summary>The board tiles' layer, where a flight from a cell waits.</summary>
    private const string CellLayer = "BlockLayer";

    private bool risesOnStart;

    /// <summary>A goal flight: a cleared tile flies from its cell to its goal counter and counts it down.</summary>
    public void Set(int st, MatchData cp)
    {
        Begin();
        state = st;
        decrementTop = true;
        if (st != 0)
        {
            StartWaiting();
            return;
        }
        SetCell(cp);
        WaitInCell();
        fieldBricksType = cp.type;
        fieldBrickColour = cp.tag;
        goalsAmount = cp.goalsAmount;
        StartSpriteRoutine();
        spline = SplineManager.current != null ? SplineManager.current.GetSplineInList(currentPos, fieldBrickColour) : null;
        StartWaiting();
    }

    /// <summary>A follower (a trail) on the same spline and in the same time as another walker.</summary>
    public void Set(SplineWalker sw)
    {
        Begin();
        decrementTop = false;
        simpleObject = true;
        duration = sw.duration;
        spline = sw.spline;
        StartWaiting();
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
        StartSpriteRoutine();
        StartWaiting();
    }

    /// <summary>A flight from a board cell towards the counter of a colour, touching no counter.</summary>
    public void Set(CellPosition cp, BlockColours bk)
    {
        Begin();
        decrementTop = false;
        simpleObject = true;
        SetCell(cp);
        WaitInCell();
        StartSpriteRoutine();
        spline = SplineManager.current != null ? SplineManager.current.GetSplineInList(currentPos, bk) : null;
        StartWaiting();
    }

    private void Begin()
    {
        risesOnStart = false;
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

    /// <summary>A flight with its spline and no delay moves at once; the others wait in a routine.</summary>
    private void StartWaiting()
    {
        if (spline != null && StartDelay() <= 0f) StartMoving();
        else StartCoroutine(Waiting());
    }

    private IEnumerator Waiting()
    {
        while (spline == null) yield return null;
        float delay = StartDelay();
        if (delay > 0f) yield return new WaitForSeconds(delay);
        StartMoving();
    }

    private float StartDelay()
    {
        bool tutorial = GameManager.current != null && GameManager.current.IfTutorialLevel();
        return tutorial ? startDelay + tutorialDelayOffset : startDelay;
    }

    /// <summary>
    /// A tile leaving its cell waits among the board's tiles, under the banners over the board (the level's
    /// end clears a full board this way), and rises over everything only once it sets off.
    /// </summary>
    private void WaitInCell()
    {
        if (spr == null) return;
        spr.sortingLayerName = CellLayer;
        risesOnStart = true;
    }

    private void StartMoving()
    {
        if (risesOnStart && spr != null) spr.sortingLayerName = FxTemplates.Layer;
        risesOnStart = false;
        learp = true;
        if (particleEffect != null && SplineManager.current != null) SplineManager.current.ParticleEffect(this);
    }

    /// <summary>Objects that show no tile image need no routine to find one.</summary>
    private void StartSpriteRoutine()
    {
        if (!simpleObject) StartCoroutine(SpriteRoutine());
    }

    private IEnumerator SpriteRoutine()
    {
        while (_transform == null) yield return null;
        if (simpleObject) yield break;
        while (spr == null) yield return null;
        if (GlobalSpriteStorage.current != null) spr.sprite = GlobalSpriteStorage.current.GetSpriteOfBlocks(fieldBricksType, fieldBrickColour);
    }
}
