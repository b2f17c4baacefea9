using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Fills a tutorial step's texts from the level's localisation, keeping the scene's text where there is none.</summary>
public class TutorialText : Behaviour
{
    public const string KeyPrefix = "tutorial";

    public static TutorialText? current;

    public List<Text> textObj = new();

    /// <summary>The number of the first text's key; 0 numbers the texts from the bare key on.</summary>
    public int tutorialOrder;

    public GameObject? sysMessage;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => StartCoroutine(Fill());

    /// <summary>
    /// The key of text <paramref name="i"/>: "tutorial", "tutorial1", ... without an order; with order t,
    /// "tutorial" followed by t, t + 1, t + 2 and so on.
    /// </summary>
    public static string Key(int i, int order)
    {
        if (order != 0) return KeyPrefix + (order + i);
        return i == 0 ? KeyPrefix : KeyPrefix + i;
    }

    private IEnumerator Fill()
    {
        while (LanguageManager.current != null && !LanguageManager.loaded) yield return null;
        var language = LanguageManager.current;
        if (language == null) yield break;
        string level = Loader.current != null ? Loader.current.GetCurrentLevelName() : SceneManager.GetActiveScene().name;
        for (int i = 0; i < textObj.Count; i++)
        {
            var text = textObj[i];
            if (text == null) continue;
            string found = language.GetLocalization(level, Key(i, tutorialOrder));
            if (found != "") text.text = found;
            if (language.mainFont != null) text.font = language.mainFont;
            text.fontSize = language.mainFontSize;
        }
    }

    internal static void ResetStatics() => current = null;
}
