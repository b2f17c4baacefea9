using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Replays an object's entrance animation each time it is shown again, from where it first stood.</summary>
public class RestartAnimator : Behaviour
{
    public const string StartState = "start";
    public const string EndTrigger = "end";

    public Animator? anim;
    public Transform? pos;
    public bool firstStart = true;
    public Vector3 startPos;

    protected override void OnEnable()
    {
        if (firstStart)
        {
            // The first showing plays the animation on its own; only the later ones need restarting.
            firstStart = false;
            pos = transform;
            anim = GetComponent<Animator>();
            startPos = pos.localPosition;
            return;
        }
        if (anim == null) return;
        anim.ResetTrigger(EndTrigger);
        anim.Play(StartState, 0, 0f);
    }

    protected override void OnDisable()
    {
        if (pos != null) pos.localPosition = startPos;
    }
}
