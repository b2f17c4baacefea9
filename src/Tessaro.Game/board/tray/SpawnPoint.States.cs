/*
 * Turns game events into changes of the tray's look and runs the idle timer behind the drag hint.
 * Two flags steer that timer: startTracking permits Check to start it, and calculate says that it
 * is running. Spawn and a returned drag restart it through Check, Update counts it up and shows
 * the hint, and a pick-up, an opened window or the level's end stops it. Handlers are subscribed
 * in OnEnable, and the hint object they toggle is created in Start.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The tray's reactions: a new piece, a pick-up, windows, the idle hint, the moves counter and the level end.</summary>
public partial class SpawnPoint
{
    /// <summary>A new piece is current: the label goes over the preview, the pack turns with the piece.</summary>
    public void Spawn()
    {
        var spawn = BlockSpawn.current;
        if (spawn == null) return;
        var next = spawn.GetNextBlockPosition();
        // A zero vector is taken to mean that there is no next position, and the label is then
        // left as it was.
        if (next != Vector3.zero && nextLabel != null)
        {
            nextLabel.SetActive(true);
            var p = nextLabel.transform.position;
            // Only x and z follow the preview; the label keeps its own height.
            nextLabel.transform.position = new Vector3(next.x, p.y, next.z);
        }
        if (ps != null) ps.Play();
        bool top = spawn.currentBlocks.Count > 0 && spawn.GetCurrentBlockOrientation("SpawnPoint") == BlocksOrientation.top;
        if (pack != null) pack.transform.localEulerAngles = top ? rotationTop : rotationLeft;
        if (turnCount != null)
        {
            // The counter gets the unturned rotation for both orientations, so its digits stay
            // upright while the pack turns; only its marker position changes.
            turnCount.transform.localEulerAngles = rotationLeft;
            var marker = top ? movesTopPos : movesLeftPos;
            if (marker != null) turnCount.transform.position = marker.transform.position;
        }
        if (pack != null) pack.SetActive(true);
        SetAppear(true);
        if (startTracking) Check();
    }

    private void SetAppear(bool b)
    {
        if (anim != null) anim.SetBool("appear", b);
    }

    public void Check()
    {
        // While tracking is off, a returned piece does not start the idle count.
        if (!startTracking) return;
        calculate = true;
        _time = 0f;
        SetAppear(true);
    }

    protected override void Update()
    {
        if (!calculate) return;
        _time += Time.deltaTime;
        // The hint needs strictly more than _timeMax seconds. Clearing calculate afterwards makes
        // it fire once per restart.
        if (_time <= _timeMax) return;
        calculate = false;
        if (instantiatedHintDrag != null) instantiatedHintDrag.SetActive(true);
    }

    private void HideHint()
    {
        if (instantiatedHintDrag != null) instantiatedHintDrag.SetActive(false);
    }

    public void StartDrag()
    {
        if (ps != null) ps.Stop();
        // startTracking stays untouched, so Check can restart the count when the piece is
        // returned.
        calculate = false;
        HideHint();
        if (ObjectReady()) SetAppear(false);
    }

    public void CommonCanvasGUI_OpenWindowEventMethod()
    {
        calculate = false;
        // Blocks Check as well, so a piece spawned behind the window cannot start the hint timer.
        // Closing the windows or finishing the tutorial lifts the block.
        startTracking = false;
        HideHint();
        SetAppear(true);
    }

    public void CommonCanvasGUI_CloseAllWindowEventMethod()
    {
        _time = 0f;
        calculate = true;
        startTracking = true;
    }

    public void StartCheck() => startTracking = true;

    /// <summary>Shows the moves left; the background changes only where the count crosses the limit.</summary>
    public void SetTurnCount(int count)
    {
        // With a limit of 7, going from 8 to 7 swaps to red, 7 to 6 changes only the text, and 7
        // to 8 swaps back.
        if (count > counterLimit && currentCounterSprite == 1)
        {
            if (counterRenderer != null) counterRenderer.sprite = normalCounter;
            currentCounterSprite = 0;
        }
        else if (count <= counterLimit && currentCounterSprite == 0)
        {
            if (counterRenderer != null) counterRenderer.sprite = redCounter;
            currentCounterSprite = 1;
        }
        if (turnCountText != null) turnCountText.text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void LevelComplete()
    {
        if (ps != null) ps.Stop();
        calculate = false;
        if (nextLabel != null) nextLabel.SetActive(false);
        HideHint();
        // The true argument includes inactive children, so a hidden piece is also made
        // undraggable.
        var drag = GetComponentInChildren<BlockDrag>(true);
        if (drag != null) drag.enabled = false;
        if (ObjectReady()) SetAppear(true);
    }

    /// <summary>The level-complete sequence is over: the tray closes and the tiles of a piece still in it vanish.</summary>
    public void MapScoreManager_DestroyActionEndEventMethod()
    {
        // ObjectReady covers the null check that the "!" relies on.
        if (ObjectReady()) anim!.SetTrigger("complete");
        var drag = BlockDrag.current;
        if (drag == null || drag.currentBlock == null) return;
        foreach (var tile in new[] { drag.currentBlock.first, drag.currentBlock.second })
        {
            if (tile == null) continue;
            var a = tile.GetComponent<Animator>();
            if (a != null) a.SetTrigger("disapear");
        }
    }
}
