using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The single wand's blast: its sound and effect, one wand spent from the stock.</summary>
public class MagicWand1 : Behaviour
{
    public delegate void Wand1UsedEvent();

    /// <summary>Raised after each single-wand blast.</summary>
    public static event Wand1UsedEvent? Wand1UsedEventMethod;

    // The wand is enabled only while it is out of the panel, so only the wand in use reacts to a hit.
    protected override void OnEnable() => Map.DestroyBlockEventMethod += DestroyBlockEvent;

    protected override void OnDisable() => Map.DestroyBlockEventMethod -= DestroyBlockEvent;

    public void DestroyBlockEvent()
    {
        if (AudioManager.current != null) AudioManager.current.Play_wandSfx();
        if (ObjectPoolCommon.current != null)
            ObjectPoolCommon.current.GetPooledObject(0, CommonPoolIndex.WandHit, transform.position, Vector3.zero);
        if (BonusScript.current != null) BonusScript.current.UseWand();
        Wand1UsedEventMethod?.Invoke();
    }

    internal static void ResetStatics() => Wand1UsedEventMethod = null;
}
