/*
 * Draws a next piece into the panel once, then steers the animator's "appear" flag. Spawn events
 * call SetNextGUIBlock: the first that finds a next piece draws and shows it, and later ones hide
 * the panel. Both ways set the shared appear field and start Wait, which passes it to the
 * animator.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>An interface panel that shows the level's first next piece and hides at the following pieces.</summary>
public class NextGUI : Behaviour
{
    public static NextGUI? current;

    public Animator? nextAnim;
    public Image? top;
    public Image? bot;
    public Image? left;
    public Image? right;
    public List<SpawnBlocks> nextBlock = new();
    public bool firstStart = true;
    public bool appear;

    private bool joined;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void Start()
    {
        foreach (var i in new[] { top, bot, left, right })
            if (i != null) i.gameObject.SetActive(false);
        // Held until OnDestroy, not OnDisable, so spawn events still arrive while the panel is
        // inactive.
        BlockSpawn.SpawnEventEventMethod += SetNextGUIBlock;
        joined = true;
    }

    protected override void OnEnable()
    {
        // Until a piece has been drawn, enabling shows nothing; afterwards each enabling replays
        // the appearance.
        if (firstStart) return;
        appear = true;
        StartCoroutine(Wait());
    }

    protected override void OnDestroy()
    {
        if (joined) BlockSpawn.SpawnEventEventMethod -= SetNextGUIBlock;
        Singleton.Release(ref current, this);
    }

    public void SetNextGUIBlock()
    {
        if (firstStart)
        {
            // With no next piece firstStart stays true, so the following spawn event tries again.
            if (!NextPreview.NextExists()) return;
            firstStart = false;
            Set();
            return;
        }
        Disapear();
    }

    public void Set()
    {
        if (!NextPreview.NextExists()) return;
        SetGUIBlock(BlockSpawn.current!.GetNextBlock());
        Appear();
    }

    public void SetGUIBlock(SpawnBlocks d) => NextPreview.Draw(d, nextBlock, top, bot, left, right);

    public void Appear()
    {
        appear = true;
        if (gameObject.activeInHierarchy) StartCoroutine(Wait());
    }

    public void Disapear()
    {
        appear = false;
        if (gameObject.activeInHierarchy) StartCoroutine(Wait());
    }

    /// <summary>
    /// Waits frame by frame for nextAnim, then reads appear at that moment, so the latest request
    /// wins.
    /// </summary>
    private IEnumerator Wait()
    {
        while (nextAnim == null) yield return null;
        if (appear)
        {
            nextAnim.Play("appear", 0, 0f);
            nextAnim.SetBool("appear", true);
        }
        else nextAnim.SetBool("appear", false);
    }

    internal static void ResetStatics() => current = null;
}
