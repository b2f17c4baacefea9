/*
 * Holds a flight's state and moves it each frame. A Set overload picks the spline and StartMoving
 * raises learp; from then on Update advances progress, places the object, and calls
 * EndMovingAction once the run arrives or its spline is gone. Walkers are reused from a pool, so
 * state left by one flight must be reset before the next.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A flying object: waits for its spline and its start delay, runs along the spline in
/// <see cref="duration"/> seconds and, on arrival, hands over to what the flight was for and goes back
/// to its pool.
/// </summary>
public partial class SplineWalker : Behaviour
{
    public List<MatchData> fromGuiData = new();
    public BezierSpline? spline;
    public float duration = 1f;
    public float startDelay;
    public float tutorialDelayOffset;
    public bool lookForward;
    public SplineWalkerMode mode;
    /// <summary>
    /// Place along the spline, from 0 at its start to 1 at its end.
    /// </summary>
    public float progress;
    public bool goingForward = true;
    /// <summary>
    /// True only while the object travels; a walker still waiting for its spline or delay has it
    /// false.
    /// </summary>
    public bool learp;
    public CellPosition currentPos = new();
    public FieldBricksType fieldBricksType;
    public BlockColours fieldBrickColour;
    public SpriteRenderer? spr;
    public Text? _text;
    public int state;
    /// <summary>
    /// When set, this is moved in place of the object's own transform; SpriteRoutine also waits for
    /// it.
    /// </summary>
    public Transform? _transform;
    public int goalsAmount = 1;
    public bool decrementTop;
    /// <summary>
    /// When true, arrival leaves the goal counter alone and no tile image is looked up.
    /// </summary>
    public bool simpleObject;
    public CreateObject? createObject;
    public MoveInventoryTop? moveInventoryObject;
    public int splineId;
    public bool useMapEffects;
    public PoolItem? particleEffect;
    public Vector3 endPosition;
    public ParticleSystemDisable? particleSystemDisable;

    protected override void OnEnable()
    {
        // Set must come after the object is switched on, or simpleObject and learp would be
        // cleared again here.
        simpleObject = false;
        learp = false;
    }

    protected override void Start()
    {
        createObject = GetComponent<CreateObject>();
        moveInventoryObject = GetComponent<MoveInventoryTop>();
        particleSystemDisable = GetComponent<ParticleSystemDisable>();
    }

    protected override void Update()
    {
        if (!learp) return;
        // A duration of zero gives a whole step: progress reaches exactly 1 in the first frame,
        // which draws the end point, and arrival follows in the next.
        float step = duration > 0f ? Time.deltaTime / duration : 1f;
        if (Advance(ref progress, ref goingForward, step, mode))
        {
            learp = false;
            spline = null;
            EndMovingAction();
            return;
        }
        // The spline went with its scene: the flight ends here.
        if (spline == null)
        {
            learp = false;
            EndMovingAction();
            return;
        }
        var moved = _transform != null ? _transform : transform;
        var point = spline.GetPoint(progress);
        moved.localPosition = point;
        if (lookForward) moved.LookAt(point + spline.GetDirection(progress));
    }

    /// <summary>One frame's step along the spline; true when a <see cref="SplineWalkerMode.Once"/> run has arrived.</summary>
    public static bool Advance(ref float progress, ref bool goingForward, float step, SplineWalkerMode mode)
    {
        if (goingForward)
        {
            progress += step;
            if (progress > 1f)
            {
                switch (mode)
                {
                    case SplineWalkerMode.Once:
                        progress = 1f;
                        return true;
                    case SplineWalkerMode.Loop:
                        // The overshoot is carried into the next lap: 0.95 plus 0.1 gives 1.05,
                        // then 0.05.
                        progress -= 1f;
                        break;
                    default:
                        goingForward = false;
                        // The overshoot is mirrored back from the end: 1.05 becomes 0.95.
                        progress = 2f - progress;
                        break;
                }
            }
        }
        else
        {
            progress -= step;
            if (progress < 0f)
            {
                goingForward = true;
                // Mirrored at the start as well: 0.04 less 0.1 gives -0.06, then 0.06 going
                // forward.
                progress = -progress;
            }
        }
        return false;
    }

    public Vector3 GetEndPosition() => endPosition;
}
