using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Plays every goal tile's flash together, first a few seconds after the level starts and then at a fixed
/// interval, until the game is over.
/// </summary>
public class BrickFlashManager : Behaviour
{
    public const float FirstFlashDelay = 5f;

    public static BrickFlashManager? current;

    public GameObject? flashParticles;
    public float flashParticlesTimer = 8f;
    public List<BrickFlash> flashList = new();
    public bool firstStart = true;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnEnable()
    {
        BlockSpawn.SpawnEventEventMethod += Set;
        GameManager.GameOverEventMethod += StopFlash;
    }

    protected override void OnDisable()
    {
        BlockSpawn.SpawnEventEventMethod -= Set;
        GameManager.GameOverEventMethod -= StopFlash;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => Invoke(StartFlash, FirstFlashDelay);

    public void AddToList(BrickFlash bf) => flashList.Add(bf);

    /// <summary>A new piece: drops the flashes of cleared tiles; the level's first piece only arms this.</summary>
    public void Set()
    {
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        flashList.RemoveAll(f => f == null || f.to == null);
    }

    public void StartFlash() => StartCoroutine(Flash());

    public void StopFlash()
    {
        StopAllCoroutines();
        CancelInvoke();
    }

    private IEnumerator Flash()
    {
        while (true)
        {
            foreach (var f in flashList)
                if (f != null && f.gameObject.activeInHierarchy) f.Flash();
            yield return new WaitForSeconds(flashParticlesTimer);
        }
    }

    internal static void ResetStatics() => current = null;
}
