namespace Tessaro.Game;

/// <summary>One reward, as far as the chest windows read it so far.</summary>
public partial class BonusItem
{
    /// <summary>A <see cref="ChestId"/> number.</summary>
    public int chestType;

    /// <summary>The kind: "Coins", "Wand" or "InfinityLife".</summary>
    public string bonus = "";

    /// <summary>Coins, wands or seconds.</summary>
    public int count;
}
