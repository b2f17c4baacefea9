/*
 * Prepares the star bar for a level: it reads the thresholds from Victory, resets the fill and the
 * marks, and moves each star to its score's place along the bar. Awake subscribes to score
 * changes, and Start then sets the scale step, the thresholds and the calculate flag that
 * ScoreChanged and LightNext work from. A coroutine swaps the sprites for their atlas versions
 * once the atlas is loaded.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The star bar of the top bar: it fills with the score and lights the next star when the score reaches its
/// threshold, recording the star as earned for the level being played.
/// </summary>
public partial class StarsProgressBar : Behaviour
{
    public static StarsProgressBar? current;

    public RectTransform? bar;
    public RectTransform[] stars = Array.Empty<RectTransform>();
    public Animator[] starsAnim = Array.Empty<Animator>();
    public RectTransform[] stroke = Array.Empty<RectTransform>();
    public Sprite? starEmpty, starFull, strokeEmpty, strokeFull;
    public int[] starsScore = Array.Empty<int>();
    public Vector3 startScale = new(0f, 1f, 1f);
    public Vector3 currentScale;
    public float scaleStep;

    /// <summary>Index of the next star to reach.</summary>
    public int target;

    /// <summary>The level has thresholds.</summary>
    public bool calculate = true;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        PlayerVariable.ScoreChangedEventMethod += ScoreChanged;
    }

    protected override void OnDestroy()
    {
        // The event would otherwise keep calling a destroyed bar.
        PlayerVariable.ScoreChangedEventMethod -= ScoreChanged;
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        StartCoroutine(SpritesWhenLoaded());
        target = 0;
        foreach (var star in stars) Show(star, starEmpty);
        foreach (var mark in stroke) Show(mark, strokeEmpty);
        starsScore = Victory.current != null ? Victory.current.starsScore : Array.Empty<int>();
        // The last threshold stands for a full bar and is divided by below, so a missing, empty or
        // zero-ended list turns the calculation off.
        if (starsScore != null && starsScore.Length > 0 && starsScore[^1] > 0)
        {
            calculate = true;
            int last = starsScore[^1];
            // With a last threshold of 300, a score of 150 fills half the bar.
            scaleStep = 1f / last;
            if (bar != null)
            {
                bar.transform.localScale = startScale;
                float width = bar.sizeDelta.x;
                // Left edge of the bar, whatever its pivot: here -340 - 680 * 0 = -340.
                float x = bar.anchoredPosition.x - width * bar.pivot.x;
                for (int i = 0; i < stars.Length && i < starsScore.Length; i++)
                {
                    if (stars[i] == null) continue;
                    var p = stars[i].anchoredPosition;
                    // For thresholds 100, 200 and 300 the stars land at about -113, 113 and 340.
                    stars[i].anchoredPosition = new Vector2(x + width / last * starsScore[i], p.y);
                }
            }
        }
        else
        {
            calculate = false;
        }
        // ScoreChanged rewrites only x, so y and z must come from here.
        currentScale = startScale;
    }

    private IEnumerator SpritesWhenLoaded()
    {
        while (!AtlasManager.loaded || AtlasManager.current == null) yield return null;
        starEmpty = FromAtlas(starEmpty);
        starFull = FromAtlas(starFull);
        strokeEmpty = FromAtlas(strokeEmpty);
        strokeFull = FromAtlas(strokeFull);
    }

    private static Sprite? FromAtlas(Sprite? sprite)
    {
        if (sprite == null) return null;
        // Instantiated copies carry a seven-character "(Clone)" suffix that is cut for the lookup:
        // "bar_star_full(Clone)" becomes "bar_star_full".
        string name = sprite.name.EndsWith("(Clone)", StringComparison.Ordinal) ? sprite.name[..^7] : sprite.name;
        var found = AtlasManager.current!.GetSpriteFromAtlas(name);
        if (found != null) return found;
        Log.Info("StarsProgressBar::GetSpriteFromAtlas: " + name + " null ");
        // A sprite the atlas lacks is kept, so the mark still has a picture.
        return sprite;
    }

    internal static void Show(RectTransform? mark, Sprite? sprite)
    {
        // A missing sprite leaves the mark's present picture in place.
        if (mark == null || sprite == null) return;
        var image = mark.GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }

    internal static void ResetStatics() => current = null;
}
