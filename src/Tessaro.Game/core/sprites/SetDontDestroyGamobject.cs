using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A persistent holder: the first one is kept across scene changes, a later one removes itself, so the
/// objects placed under it in a scene exist once per run.
/// </summary>
public class SetDontDestroyGamobject : Behaviour
{
    public static SetDontDestroyGamobject? current;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    internal static void ResetStatics() => current = null;
}
