/*
 * Start gathers the particle systems under the object, and the event subscribed in OnEnable later
 * stops them or, if there are none, switches the whole object off.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Stops its object's particle effects, or hides it, when the level-complete sequence starts.</summary>
public class DisableOnLevelComplete : Behaviour
{
    public ParticleSystem[] ps = Array.Empty<ParticleSystem>();

    protected override void OnEnable() => MapScoreManager.DestroyActionStartEventMethod += MapScoreManager_DestroyActionStartEventMethod;

    protected override void OnDisable() => MapScoreManager.DestroyActionStartEventMethod -= MapScoreManager_DestroyActionStartEventMethod;

    /// <summary>
    /// Passing true includes children that are inactive now; a list set beforehand is replaced.
    /// </summary>
    protected override void Start() => ps = GetComponentsInChildren<ParticleSystem>(true);

    public void MapScoreManager_DestroyActionStartEventMethod()
    {
        if (ps.Length == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        foreach (var p in ps)
            if (p != null) p.Stop();
    }
}
