namespace Tessaro.Game;

/// <summary>The kinds of level goal; a goal file names one by its exact name.</summary>
public enum Conditions
{
    None = 0,
    Score = 1,
    Stars = 2,
    CollectColour = 3,
    DestroyFace = 4,
    DestroyCover = 5,
    DestroyBox = 6,
    CollectGnome = 7,
}
