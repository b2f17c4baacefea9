using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The references of a level display made from its template, kept flat so that a copy of the template
/// points at its own objects; the display takes them over when it is created.
/// </summary>
public class LevelDisplay : Behaviour
{
    public Canvas? canvas;
    public CanvasScaler? scaler;
    public GameObject? main;
    public Animator? mainAnim;
    public GameObject? hard;
    public Text? turnText;
    public Text? scoreText;
    public Image? goalsImage;
    public Transform[] slots = Array.Empty<Transform>();
    public Animator[] slotAnimators = Array.Empty<Animator>();
    public GameObject? gameOverBanner, movesOverBanner, levelCompleteBanner;
    public GameObject? amazing, wonderful, oneLeft, bonus, notchPanel;
}

/// <summary>An image that shows one of the language's label sprites once the texts are loaded.</summary>
public class LevelLabel : Behaviour
{
    /// <summary>"goals", "score", "amazing", "wonderful", "onlyOneLeft", "noMoves", "noTurns", "levelComplete", "bonus" or "hard".</summary>
    public string label = "";

    // A panel switched on during a frame is drawn in that frame before its Start: the label is put in at once
    // when the texts are there, so the panel never shows an empty title.
    protected override void OnEnable() => Apply();

    protected override void Start() => StartCoroutine(Show());

    private System.Collections.IEnumerator Show()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        Apply();
    }

    private void Apply()
    {
        if (!LanguageManager.loaded || LanguageManager.current == null) return;
        var image = GetComponent<Image>();
        var sprite = Of(LanguageManager.current, label);
        if (image != null && sprite != null)
        {
            image.sprite = sprite;
            image.color = Color.white;
        }
    }

    public static Sprite? Of(LanguageManager lm, string label) => label switch
    {
        "goals" => lm.goalsImage,
        "score" => lm.scoreImage,
        "amazing" => lm.amazingImage,
        "wonderful" => lm.wonderfulImage,
        "onlyOneLeft" => lm.onlyOneLeftImage,
        "noMoves" => lm.noMoves1Image,
        "noTurns" => lm.noTurns1Image,
        "levelComplete" => lm.levelComplete1Image,
        "bonus" => lm.bonusImage,
        "hard" => lm.hardImage,
        _ => null,
    };
}
