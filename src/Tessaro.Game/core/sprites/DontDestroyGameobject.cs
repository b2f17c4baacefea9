using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Keeps its object when scenes change; every copy is kept, with no duplicate check.</summary>
public class DontDestroyGameobject : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
