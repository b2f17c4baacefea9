namespace Tessaro.Game;

/// <summary>The address of a pooled effect: pool kind (0 for the common pool) and index.</summary>
public struct ParticleData
{
    public int type;
    public int sprite;

    public ParticleData(int type, int sprite)
    {
        this.type = type;
        this.sprite = sprite;
    }
}
