using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The pointer to a fresh superwand; it goes away with the superwand's first blast.</summary>
public class SuperwandTutorial : Behaviour
{
    protected override void OnEnable() => Map.DestroyBlockEventMethod += EndTurn;

    protected override void OnDisable() => Map.DestroyBlockEventMethod -= EndTurn;

    public void EndTurn() => Destroy(gameObject);
}
