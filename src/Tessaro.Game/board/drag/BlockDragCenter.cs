using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Glides the visible part of a dragged item from its resting place to a lifted one when it is picked up, so
/// that it comes to lie by the finger instead of jumping; dropping it puts the part back at once.
/// </summary>
public class BlockDragCenter : Behaviour
{
    public Transform? block;

    /// <summary>An extra lift added to every glide; the first pick-up without an offset clears it for good.</summary>
    public Vector3 dragYoffset;

    public bool learp;
    public float learpTime = 0.2f;
    public float currentLerpTime;
    public Vector3 startPos;
    public Vector3 endPos;

    protected override void Start() => block = transform;

    public void ActivateCenter(Vector3 offset, bool needOffset, Vector3 tPosition)
    {
        if (!needOffset) dragYoffset = Vector3.zero;
        StartCoroutine(Activate(offset));
    }

    private IEnumerator Activate(Vector3 offset)
    {
        while (block == null) yield return null;
        startPos = block.localPosition;
        endPos = startPos + new Vector3(offset.x, offset.y, 0f);
        if (dragYoffset != Vector3.zero) endPos += dragYoffset;
        learp = true;
        currentLerpTime = 0f;
    }

    protected override void Update()
    {
        if (!learp || block == null) return;
        currentLerpTime += Time.deltaTime;
        if (currentLerpTime > learpTime) learp = false;
        block.localPosition = Vector3.Lerp(startPos, endPos, Smootherstep(currentLerpTime / learpTime));
    }

    /// <summary>t³(t(6t − 15) + 10) on t clamped to [0, 1].</summary>
    public static float Smootherstep(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }

    public void Reset()
    {
        learp = false;
        if (block != null) block.localPosition = Vector3.zero;
    }
}
