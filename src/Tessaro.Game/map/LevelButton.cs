using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// One level's button on the map: its number, a normal, hard or chest look, faded while locked, and the
/// stars earned. Buttons are pooled: a section tile places one and gives it its number, and takes it back
/// when the tile goes.
/// </summary>
public partial class LevelButton : Behaviour
{
    public GameObject?[] stars = new GameObject?[3];
    public Text? _textMesh;

    /// <summary>The canvas that draws the number above the button.</summary>
    public Canvas? _meshRenderer;

    public SpriteRenderer? _spriteRenderer, _spriteRendererAdd;
    public float alphaValue = 0.5f;
    public Sprite? spriteNormal, spriteHard, spriteChest;
    public ParticleSystem? unlockedPart;
    public Animator? anim;
    public bool unlocked;
    public int buttonNumber;
    public LevelButton? lb;

    /// <summary>Made once: a pooled button joins and leaves the scene event each time it is handed out.</summary>
    private Action<Scene, Scene>? sceneChanged;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        if (lb == null) lb = this;
    }

    protected override void Start()
    {
        NumberAbovePicture();
        StartCoroutine(SpritesWhenLoaded());
    }

    /// <summary>The number is drawn just above the picture, whatever order the map section gave the picture.</summary>
    private void NumberAbovePicture()
    {
        if (_meshRenderer == null || _spriteRenderer == null) return;
        _meshRenderer.sortingLayerName = _spriteRenderer.sortingLayerName;
        _meshRenderer.sortingOrder = _spriteRenderer.sortingOrder + 2;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += sceneChanged ??= SceneChanged;

    protected override void OnDisable()
    {
        SceneManager.activeSceneChanged -= sceneChanged;
        StopPress();
        foreach (var star in stars)
            if (star != null) star.SetActive(false);
        // A recycled button no longer shows its level; only the entry that still names it lets go.
        if (LevelController.current != null) LevelController.current.UnregisterButton(this);
    }

    /// <summary>The section tile places the button: <paramref name="info"/> is its level number.</summary>
    public void SetVariables(string info)
    {
        // A pooled button may come back with another order from its new section.
        NumberAbovePicture();
        if (_textMesh != null) _textMesh.text = info;
        buttonNumber = int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        var levels = LevelController.current;
        unlocked = levels != null && levels.GetIfLevelUnlocked(buttonNumber, transform.position, lb != null ? lb : this);
        if (buttonNumber < Loader.rotationScenesStart && levels != null) SetStars(levels.GetStar(buttonNumber));
        SetSprite(unlocked);
    }

    public void SetSprite(bool open)
    {
        bool chest = IsChestButton();
        if (_textMesh != null) _textMesh.gameObject.SetActive(open && !chest);
        var sprite = chest ? spriteChest
            : LevelController.current != null && LevelController.current.GetIfHardLevel(buttonNumber) ? spriteHard : spriteNormal;
        if (_spriteRenderer != null)
        {
            _spriteRenderer.sprite = sprite;
            var c = _spriteRenderer.color;
            _spriteRenderer.color = new Color(c.r, c.g, c.b, open ? 1f : alphaValue);
        }
        if (_spriteRendererAdd != null) _spriteRendererAdd.sprite = sprite;
    }

    public void UnlockButton()
    {
        unlocked = true;
        if (unlockedPart != null) unlockedPart.Play();
        SetSprite(true);
        AnimTrigger("current");
    }

    /// <summary>Shows every star earned; never hides one.</summary>
    public void SetStars(bool[]? complete)
    {
        if (complete == null) return;
        for (int i = 0; i < complete.Length && i < stars.Length; i++)
            if (complete[i] && stars[i] != null) stars[i]!.SetActive(true);
    }

    /// <summary>The chest button shows exactly the stars of the chest-level scene won last.</summary>
    public void SetStarsChestLevel(bool[]? complete)
    {
        if (complete == null) return;
        for (int i = 0; i < complete.Length && i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.SetActive(complete[i]);
    }

    /// <summary>The world positions of the three star marks, in order.</summary>
    public List<Vector3> GetStarsPivotPoint()
    {
        var points = new List<Vector3>(stars.Length);
        foreach (var star in stars)
            points.Add(star != null ? star.transform.position : transform.position);
        return points;
    }

    public void AnimTrigger(string triggerName)
    {
        if (anim == null) return;
        foreach (var p in anim.parameters)
            if (p.type == AnimatorControllerParameterType.Trigger) anim.ResetTrigger(p.name);
        anim.SetTrigger(triggerName);
    }

    /// <summary>The button came into a camera's view.</summary>
    public void OnBecameVisible() => ShowState();

    private void SceneChanged(Scene from, Scene to)
    {
        if (Loader.current != null && Loader.current.IfMapScene()) ShowState();
    }

    private void ShowState() => AnimTrigger(unlocked && buttonNumber == Storage.GetCurrentLevel() ? "current" : "appear");

    private bool IsChestButton() => buttonNumber >= (LevelController.current != null ? LevelController.current.chestLevel : Loader.rotationScenesStart);

    private IEnumerator SpritesWhenLoaded()
    {
        while (!AtlasManager.loaded || AtlasManager.current == null) yield return null;
        spriteNormal = FromAtlas(spriteNormal);
        spriteHard = FromAtlas(spriteHard);
        spriteChest = FromAtlas(spriteChest);
        SetSprite(unlocked);
    }

    private static Sprite? FromAtlas(Sprite? sprite)
    {
        if (sprite == null) return null;
        // A copied button's sprites carry the copy's suffix; the atlas knows them by their own names.
        string name = sprite.name.EndsWith("(Clone)", StringComparison.Ordinal) ? sprite.name[..^7] : sprite.name;
        var found = AtlasManager.current!.GetSpriteFromAtlas(name);
        if (found != null) return found;
        Log.Info("LevelButton::GetSpriteFromAtlas: " + name + " null ");
        return sprite;
    }
}
