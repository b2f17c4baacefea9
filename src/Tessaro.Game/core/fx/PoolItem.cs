namespace Tessaro.Game;

/// <summary>Names one pooled effect by registry, pool kind and index; a fly object's trail is one.</summary>
public sealed class PoolItem
{
    public PoolId id;
    public int type;
    public int sprite;

    public PoolItem()
    {
    }

    public PoolItem(PoolId id, int type, int sprite)
    {
        this.id = id;
        this.type = type;
        this.sprite = sprite;
    }
}
