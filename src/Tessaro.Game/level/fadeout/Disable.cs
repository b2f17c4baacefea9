using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Clears the board away when the level ends: on a loss every tile and then every cell disappears, on a win
/// (whose tiles the level-complete sequence has cleared) the cells alone; then the tile layer is hidden.
/// Only the component on the cell layer acts.
/// </summary>
public class Disable : Behaviour
{
    public Transform? BaseLayer, BlockLayer;

    /// <summary>Pause before each object fades out.</summary>
    public float time = 0.01f;

    protected override void OnEnable()
    {
        GameManager.GameOverEventMethod += GameOver;
        MapScoreManager.DestroyActionEndEventMethod += LevelComplete;
    }

    protected override void OnDisable()
    {
        GameManager.GameOverEventMethod -= GameOver;
        MapScoreManager.DestroyActionEndEventMethod -= LevelComplete;
    }

    protected override void Start()
    {
        if (gameObject.name == "BlockLayer")
        {
            Destroy(this);
            return;
        }
        if (gameObject.name != "BaseLayer") return;
        BaseLayer = transform;
        gameObject.AddComponent<ManageSprite>();
        var blocks = GameObject.Find("BlockLayer");
        if (blocks != null) BlockLayer = blocks.transform;
    }

    public void GameOver()
    {
        if (BaseLayer != null) StartCoroutine(DisableBlocks());
    }

    public void LevelComplete()
    {
        if (BaseLayer != null) StartCoroutine(DisableBackground());
    }

    private IEnumerator DisableBlocks()
    {
        if (BlockLayer != null)
        {
            // Counted once: a tile added meanwhile keeps showing.
            int count = BlockLayer.childCount;
            for (int i = 0; i < count; i++)
            {
                yield return new WaitForSeconds(time);
                Fade(BlockLayer, i);
            }
        }
        yield return DisableBackground();
    }

    private IEnumerator DisableBackground()
    {
        int count = BaseLayer!.childCount;
        for (int i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(time);
            Fade(BaseLayer, i);
        }
        if (BlockLayer != null) BlockLayer.gameObject.SetActive(false);
    }

    private static void Fade(Transform? layer, int index)
    {
        // A position that no longer exists is skipped.
        if (layer == null || index >= layer.childCount) return;
        var child = layer.GetChild(index);
        var animator = child.GetComponent<Animator>();
        if (animator != null && animator.HasParameter("disapear")) animator.SetTrigger("disapear");
        // An object without the animation goes at once.
        else child.gameObject.SetActive(false);
    }
}
