using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Moves a tile to another cell between turns: the grid changes at once when the move is planned, the tile
/// slides there later. On arrival it looks for runs through itself; a brick recomputes its neighbours instead.
/// </summary>
public class MoveToCell : Behaviour
{
    public Transform? tile;
    public TileObject? tileObject;
    public float lerpTime = 0.4f;
    public float currentLerpTime;
    public Vector3 startPos;
    public Vector3 endPos;
    public bool learping;
    public bool firstStart = true;
    public Animator? anim;

    protected override void OnEnable() => LookUp();

    private void LookUp()
    {
        if (!firstStart) return;
        firstStart = false;
        tile = transform;
        tileObject = GetComponent<TileObject>();
        anim = GetComponent<Animator>();
    }

    /// <summary>Plans the move: the grid and the tile's cell change now; the slide waits for <see cref="Move"/>.</summary>
    public void MoveToPosition(Vector3 pos, CellPosition start, CellPosition end)
    {
        LookUp();
        var map = Map.current!;
        map.ClearMapCell(start.Row, start.Column);
        if (tileObject != null)
        {
            tileObject.Row = end.Row;
            tileObject.Column = end.Column;
        }
        map.AddToMap(end.Row, end.Column, gameObject);
        currentLerpTime = 0f;
        startPos = transform.position;
        endPos = pos;
    }

    public void Move()
    {
        learping = true;
        currentLerpTime = 0f;
        if (anim != null && HasParameter("walking", anim)) anim.SetTrigger("walking");
    }

    public static bool HasParameter(string paramName, Animator animator) => animator != null && animator.HasParameter(paramName);

    protected override void Update()
    {
        if (!learping) return;
        currentLerpTime += Time.deltaTime;
        if (currentLerpTime > lerpTime) Arrive();
        float t = Mathf.Clamp01(currentLerpTime / lerpTime);
        transform.position = Vector3.Lerp(startPos, endPos, t);
    }

    private void Arrive()
    {
        learping = false;
        if (anim != null && HasParameter("idle", anim)) anim.SetTrigger("idle");
        var brick = GetComponent<Brick>();
        if (brick != null && tileObject != null) brick.Create(tileObject.Row, tileObject.Column);
        // A tile cleared earlier this frame (by another arrival's run) has nothing left to match.
        if (tileObject != null && tileObject.destroyPending) return;
        if (!gameObject.CompareTag("Brick") && Map.current != null) Map.current.CheckMatches(gameObject);
    }
}
