using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The content of the level windows: the start window of a replay on the map, the window after a won level
/// and the one under the lost-life window. It shows the level, the scores and the stars, records the first
/// button pressed and acts on it once the window has closed.
/// </summary>
public partial class MapStartLevelGUI : Behaviour, IWindowScreen
{
    public const int StatePlay = 0, StateMap = 1, StateClose = 2, StateRetry = 3, StateNext = 4;

    public delegate void WindowEnableEvent();

    /// <summary>Raised once the window has been filled.</summary>
    public static event WindowEnableEvent? WindowEnableEventMethod;

    public CanvasControl? ctrl;
    public GameObject? hard, chest;
    public GameObject[] stars = Array.Empty<GameObject>();
    public Animator[] starsAnim = Array.Empty<Animator>();
    public Image[] starsImage = Array.Empty<Image>();
    public Sprite? starFull, starEmpty, starMidFull;
    public Text? leveltext, scoretext, bestscoretext;
    public Image? scoreImage, bestscoreImage, playImage, levelImage, tryAgainImage, retryImage, nextImage, hardImage;
    public ActiveLevelData activeLevelData = new();
    public bool pressed;
    public int buttonPressState = -1;

    protected override void Awake()
    {
        ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;
        StartCoroutine(SpritesWhenLoaded());
    }

    protected override void Start()
    {
        StartCoroutine(LabelsWhenLoaded());
        starsAnim = new Animator[stars.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] == null) continue;
            starsAnim[i] = stars[i].GetComponent<Animator>()!;
            stars[i].SetActive(false);
        }
    }

    private IEnumerator SpritesWhenLoaded()
    {
        while (!AtlasManager.loaded || AtlasManager.current == null) yield return null;
        starFull = FromAtlas(starFull);
        starEmpty = FromAtlas(starEmpty);
    }

    private static Sprite? FromAtlas(Sprite? sprite)
    {
        if (sprite == null) return null;
        string name = sprite.name.EndsWith("(Clone)", StringComparison.Ordinal) ? sprite.name[..^7] : sprite.name;
        var found = AtlasManager.current!.GetSpriteFromAtlas(name);
        if (found != null) return found;
        Log.Info("MapStartLevelGUI::GetSpriteFromAtlas: " + name + " null ");
        return sprite;
    }

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        Label(scoreImage, lm.scoreImage);
        Label(bestscoreImage, lm.bestscoreImage);
        Label(playImage, lm.playImage);
        Label(levelImage, lm.levelImage);
        Label(tryAgainImage, lm.tryAgainImage);
        Label(retryImage, lm.retryImage);
        Label(nextImage, lm.next2Image);
        Label(hardImage, lm.hardImage);
    }

    private static void Label(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    /// <summary>The window opens: it shows the active level and this play's result.</summary>
    public void StartEvent()
    {
        pressed = false;
        buttonPressState = -1;
        if (MenuGUI.current != null) MenuGUI.current.BlockControl();
        var levels = LevelController.current;
        if (levels != null)
        {
            activeLevelData = levels.GetActiveLevel();
            if (hard != null) hard.SetActive(levels.GetIfHardLevel(activeLevelData.level));
            if (chest != null) chest.SetActive(levels.GetIfChestLevel(activeLevelData.level));
        }
        else
        {
            // A level scene run on its own: its number, nothing held, and no star pops in.
            activeLevelData = new ActiveLevelData { level = SceneManager.GetActiveScene().buildIndex };
        }
        if (leveltext != null) leveltext.text = activeLevelData.level.ToString(CultureInfo.InvariantCulture);
        if (scoretext != null) scoretext.text = PlayerVariable.score.ToString(CultureInfo.InvariantCulture);
        if (bestscoretext != null) bestscoretext.text = activeLevelData.score.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < activeLevelData.currentStars.Count && i < stars.Length; i++)
        {
            if (!activeLevelData.currentStars[i] || stars[i] == null) continue;
            stars[i].SetActive(true);
            bool held = i < activeLevelData.tempStars.Count && activeLevelData.tempStars[i];
            if (starsAnim[i] != null) starsAnim[i].SetTrigger(held ? "no_coin" : "coin");
        }
        for (int i = 0; i < activeLevelData.stars.Length && i < starsImage.Length; i++)
            if (activeLevelData.stars[i] && starsImage[i] != null)
                starsImage[i].sprite = i == 1 && starMidFull != null ? starMidFull : starFull;
        WindowEnableEventMethod?.Invoke();
    }

    /// <summary>The first press after the window opened is the choice; later ones are ignored.</summary>
    public void ButtonPress(int state)
    {
        if (pressed) return;
        pressed = true;
        buttonPressState = state;
    }

    public void StartButtonPress()
    {
        if (MapGUI.current != null) MapGUI.current.startlevel = true;
    }

    public void SetStartLevelFalse()
    {
        if (MapGUI.current != null) MapGUI.current.startlevel = false;
    }

    /// <summary>The window closes: the sign and the stars are put away for the next opening.</summary>
    public void EndEvent()
    {
        if (hard != null) hard.SetActive(false);
        foreach (var star in stars)
            if (star != null) star.SetActive(false);
        foreach (var image in starsImage)
            if (image != null) image.sprite = starEmpty;
    }

    internal static void ResetStatics() => WindowEnableEventMethod = null;
}
