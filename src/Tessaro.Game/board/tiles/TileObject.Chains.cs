using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Chains: a chained tile survives one hit per chain, the outermost (highest number) first.</summary>
public partial class TileObject
{
    /// <summary>True when the tile may be cleared; otherwise its outermost chain comes off and it stays.</summary>
    public bool CheckPower()
    {
        if (power <= 0) return true;
        if (AudioManager.current != null) AudioManager.current.Play_chainSfx();
        string chain = "chains_" + power + "(Clone)";
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.name == chain) Destroy(child);
        }
        PlayParticles(0, CommonPoolIndex.ChainBurst);
        power--;
        return false;
    }

    public int GetPower() => power;

    /// <summary>Removes every chain at once.</summary>
    public void ClearPower()
    {
        power = 0;
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.CompareTag("Chains")) DestroyImmediate(child);
        }
    }

    public void AddPower()
    {
    }
}
