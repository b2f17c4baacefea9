/*
 * The first container to wake is kept across scene loads; one that wakes while another is current
 * destroys its own game object.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The one kept container of the object pools.</summary>
public class DontDestroy : Behaviour
{
    public static DontDestroy? current;

    protected override void Awake()
    {
        if (current == null)
        {
            Singleton.ClaimPerScene(ref current, this);
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
        }
    }

    internal static void ResetStatics() => current = null;
}
