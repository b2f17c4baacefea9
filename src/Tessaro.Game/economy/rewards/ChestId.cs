/*
 * Names the chest kinds by which pending rewards are tagged and found.
 */
namespace Tessaro.Game;

public enum ChestId
{
    None = 0,
    MapChest = 1,
    RoyalChest = 2,
    StarChest = 3,
    WheelChest = 4,
}
