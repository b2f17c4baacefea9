using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The caption of the top bar's box of moves made, in the current language once the texts are in.</summary>
public class MovesCaption : Behaviour
{
    /// <summary>The caption's word; the Common texts replace it with the player's language.</summary>
    public static string Moves = "Moves";

    public Text? text;

    protected override void Start() => StartCoroutine(Fill());

    private IEnumerator Fill()
    {
        if (text == null) yield break;
        text.text = Moves;
        while (LanguageManager.current != null && !LanguageManager.loaded) yield return null;
        text.text = Moves;
    }

    internal static void ResetStatics() => Moves = "Moves";
}
