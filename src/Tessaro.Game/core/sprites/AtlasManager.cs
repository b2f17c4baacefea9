using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The persistent atlas service: chooses SD or HD once per run, loads the game atlases and the label atlas
/// of the language, answers sprite lookups by name, and reports when both it and the language texts are ready.
/// </summary>
public partial class AtlasManager : Behaviour
{
    public delegate void AtlasManagerInitEvent();

    /// <summary>Raised once per run, when <see cref="loaded"/> becomes true.</summary>
    public static event AtlasManagerInitEvent? AtlasManagerInitMethod;

    public static AtlasManager? current;

    /// <summary>Set as soon as the atlases have been loaded; the language service fills its labels then.</summary>
    public static bool preloaded;

    /// <summary>Set once the atlases are loaded and the language reports itself loaded; every sprite swap waits for it.</summary>
    public static bool loaded;

    /// <summary>Smallest screen width in pixels that gets the HD atlases.</summary>
    public int HD_X = DefaultHdMinWidth;

    /// <summary>The class default of <see cref="HD_X"/>.</summary>
    public const int DefaultHdMinWidth = 1080;

    /// <summary>"SD" or "HD", chosen at start.</summary>
    public string atlasSuffix = "SD";

    /// <summary>The language code taken at start.</summary>
    public string? languageSuffix;

    /// <summary>The game atlases, in the order the resources list them.</summary>
    public List<SpriteAtlas> gameAtlas = new();

    /// <summary>The label atlas of the language; an empty atlas when the resources have none.</summary>
    public SpriteAtlas? languageLabelsAtlas;

    protected override void Awake()
    {
        if (current != null)
        {
            Destroy(gameObject);
            return;
        }
        loaded = false;
        preloaded = false;
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
        // The language service waits on these; without an atlas service it runs on its own.
        LanguageManager.atlasPreloaded = static () => preloaded;
        LanguageManager.labelAtlasSource = static () => current == null ? null : current.languageLabelsAtlas;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += ActiveSceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        languageSuffix = LanguageManager.current != null ? LanguageManager.current.suffix : "EN";
        atlasSuffix = ChooseAtlasSuffix(Screen.width, SystemInfo.maxTextureSize, HD_X);
        languageLabelsAtlas = LoadLabelAtlas(LabelAtlasPath(languageSuffix, atlasSuffix));
        gameAtlas = LoadGameAtlases(GameAtlasFolder(atlasSuffix));
        StartCoroutine(WaitReady(TextureLoading.Load(AtlasTextures())));
    }

    /// <summary>The images of the loaded atlases, each once, label atlas first (the first screens show labels).</summary>
    private List<Texture2D> AtlasTextures()
    {
        var textures = new List<Texture2D>(gameAtlas.Count + 1);
        if (languageLabelsAtlas != null) textures.Add(languageLabelsAtlas.texture);
        foreach (var atlas in gameAtlas)
            if (!textures.Contains(atlas.texture)) textures.Add(atlas.texture);
        textures.Remove(Texture2D.whiteTexture);
        return textures;
    }

    /// <summary>SD on narrow screens and on devices whose textures cannot exceed 2048 pixels; HD otherwise.</summary>
    public static string ChooseAtlasSuffix(int screenWidth, int maxTextureSize, int hdMinWidth)
        => screenWidth < hdMinWidth || maxTextureSize <= 2048 ? "SD" : "HD";

    public static string GameAtlasFolder(string resolution) => "atlas/" + resolution;

    public static string LabelAtlasPath(string language, string resolution) => "label/L_" + language + "@" + resolution;

    /// <summary>
    /// A window decodes the atlas images off the main thread and uploads them on it; the flags wait for that, so
    /// no swapped sprite shows an image that is not there yet (headless the images are ready at once and
    /// <see cref="preloaded"/> is set within <see cref="Start"/>). Then the language is looked at the end of each
    /// frame, after its own wait has run, so that <see cref="loaded"/> is set in the same frame as its flag.
    /// </summary>
    private IEnumerator WaitReady(Func<bool> texturesReady)
    {
        while (!texturesReady()) yield return null;
        preloaded = true;
        while (!LanguageManager.loaded) yield return new WaitForEndOfFrame();
        loaded = true;
        AtlasManagerInitMethod?.Invoke();
    }

    private static void ActiveSceneChanged(Scene from, Scene to) => Resources.UnloadUnusedAssets();

    internal static void ResetStatics()
    {
        current = null;
        preloaded = false;
        loaded = false;
        AtlasManagerInitMethod = null;
    }
}
