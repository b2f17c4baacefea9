using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The persistent language service: chooses the language once per run, loads its fonts and localisation files,
/// and, once the atlases are in, fills the texts and label sprites every window reads after <see cref="loaded"/>.
/// </summary>
public partial class LanguageManager : Behaviour
{
    public static LanguageManager? current;

    /// <summary>False until every text and label sprite of the chosen language is set; then true for the rest of the run.</summary>
    public static bool loaded;

    public SystemLanguage language = SystemLanguage.English;

    /// <summary>Text size of each language, in the order of <see cref="LanguageTable.entries"/>; a development build may force a row's language.</summary>
    public SysLanguage[] forceLanguage =
    {
        new(SystemLanguage.English, 30),
        // Cyrillic and German words run long, so their texts are set a little smaller.
        new(SystemLanguage.Russian, 26),
        new(SystemLanguage.Ukrainian, 26),
        new(SystemLanguage.Portuguese, 28),
        new(SystemLanguage.Spanish, 28),
        new(SystemLanguage.French, 28),
        new(SystemLanguage.German, 26),
    };

    /// <summary>The language's two fonts; until the choice, and where a font fails to load, the default font.</summary>
    public Font? mainFont;
    public Font? secondFont;

    public int mainFontSize = 30;

    /// <summary>Resource paths of the language's Levels file and Common file ("" before the choice).</summary>
    public string filepath = "";
    public string filepathGlobal = "";

    public List<XMLStruct> levelLocalizations = new();
    public List<XMLStruct> globalLocalizations = new();

    /// <summary>The language code, also the suffix of the label atlas and of every label sprite name.</summary>
    public string suffix = "EN";

    /// <summary>Tags of the Common file already reported as malformed, so each is logged once.</summary>
    private readonly List<string> reportedTags = new();

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
        Set();
    }

    /// <summary>Chooses the language, loads its fonts and files, and starts waiting for the atlases.</summary>
    public void Set()
    {
        loaded = false;
        language = Application.systemLanguage;
        // Forcing a language is a development aid: a release build, or a run without settings, ignores it.
        if (GlobalVariable.current != null && !GlobalVariable.current.RelaseState)
            foreach (var row in forceLanguage)
                if (row.force) language = row.language;

        var entry = LanguageTable.For(language);
        suffix = entry.code;
        mainFont = FontOrKeep(entry.mainFont, mainFont);
        if (entry.row < forceLanguage.Length) mainFontSize = forceLanguage[entry.row].fontSize;
        secondFont = FontOrKeep(entry.secondFont, secondFont);
        filepath = LanguageTable.LevelsFile(entry.code);
        filepathGlobal = LanguageTable.CommonFile(entry.code);

        levelLocalizations = XMLSaveLoad.Load(filepath);
        globalLocalizations = XMLSaveLoad.Load(filepathGlobal);
        StartCoroutine(WaitAtlas());
    }

    public SystemLanguage GetLanguage() => language;

    private IEnumerator WaitAtlas()
    {
        while (!atlasPreloaded()) yield return null;
        SetVariables();
    }

    /// <summary>Fills the label sprites and the texts, then raises <see cref="loaded"/>.</summary>
    public void SetVariables()
    {
        SetLabelSprites();
        foreach (var field in LanguageTexts.fields)
        {
            string text = field.get(this);
            SetLocalizedText(field.tag, "Text", ref text, text);
            field.set(this, text);
        }
        loaded = true;
        techEvent?.Invoke("LanguageManagerInit");
    }

    /// <summary>The shipped font for a key; when it does not load, the font in use stays (the default one if none was set).</summary>
    private static Font? FontOrKeep(string key, Font? kept)
    {
        var font = FontTable.Load(key);
        if (font != null) return font;
        if (kept == null) kept = FontTable.Load(FontTable.Default);
        Log.Warning($"LanguageManager: font \"{key}\" did not load, keeping {(kept == null ? "none" : kept.name)}");
        return kept;
    }
}
