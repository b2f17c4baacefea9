namespace Tessaro.Game;

/// <summary>The kinds of spline laid at run time, one template each.</summary>
public enum SplinePrefab
{
    Baloon = 0,
    Wheel = 1,
    StarEvent = 2,
    WheelTop = 3,
    WheelBot = 4,
    WheelInventory = 5,
}
