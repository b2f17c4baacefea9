using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The settings menu: a permanent top bar with an open button and a slide-out panel of the sound and music
/// switches, the quit, about, achievements and leaderboard buttons, on the map and in levels. It is blocked
/// (closed, not clickable) while something else owns the screen: a window, the end of a level, a held piece.
/// A tap outside the open panel closes it.
/// </summary>
public partial class MenuGUI : Behaviour
{
    public static MenuGUI? current;

    public Button? openButton;
    public Button? soundButton;
    public Button? musicButton;

    /// <summary>Clickable only while the panel is open.</summary>
    public Button[] disableButtons = Array.Empty<Button>();

    /// <summary>On ([0]) and off ([1]) icons.</summary>
    public Sprite?[] sfxSprite = new Sprite?[2];
    public Sprite?[] musicSprite = new Sprite?[2];

    /// <summary>Blocked together with the menu.</summary>
    public Button[] blockBusttons = Array.Empty<Button>();

    public Animator? anim;
    public string openState = "Open";

    /// <summary>The open panel's area: a tap outside it closes the panel.</summary>
    public RectTransform? menuRect;

    /// <summary>Where the bar sits from the screen's top-right corner on the map and in levels.</summary>
    public Vector2 mapPosition = new(-90f, -90f);
    public Vector2 levelPosition = new(-90f, -330f);

    /// <summary>
    /// The bar's canvas order: under the dark panel while shut (a window's close button may lie over the bar),
    /// over the other bars while the panel is out (it slides across them; no window is open then).
    /// </summary>
    public int shutOrder = ShutOrder;

    /// <summary>Under the windows' dark panel, as the title menu: an open window dims the gear and its close button lies over it.</summary>
    public const int ShutOrder = WindowSettings.DarkPanelOrder - 1;
    public int openOrder = WindowSettings.BarOrder + 1;

    public bool opened;
    public bool blockControl = true;
    public bool firstStart = true;
    public bool needUnBlockMap = true;
    public bool pressed;

    private bool dragEvents;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void OnEnable()
    {
        GameManager.LevelCompleteEventMethod += BlockControl;
        GameManager.GameOverEventMethod += BlockControl;
        GameManager.PreGameOverEventMethod += BlockControl;
        MapScoreManager.DestroyActionStartEventMethod += BlockControl;
        CommonCanvasGUI.OpenWindowEventMethod += BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod += UnBlockControl;
        SceneManager.activeSceneChanged += ActiveSceneChanged;
    }

    protected override void OnDisable()
    {
        GameManager.LevelCompleteEventMethod -= BlockControl;
        GameManager.GameOverEventMethod -= BlockControl;
        GameManager.PreGameOverEventMethod -= BlockControl;
        MapScoreManager.DestroyActionStartEventMethod -= BlockControl;
        CommonCanvasGUI.OpenWindowEventMethod -= BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod -= UnBlockControl;
        SceneManager.activeSceneChanged -= ActiveSceneChanged;
        DragEvents(false);
    }

    protected override void Start()
    {
        if (anim == null) anim = GetComponent<Animator>();
        // The element the game pad selects for the menu.
        if (AndroidBackButton.current != null && openButton != null) AndroidBackButton.current.CC_MenuGUI = openButton.gameObject;
        SetIcons();
        StartCoroutine(AtlasIcons());
    }

    /// <summary>Once the atlases are in, the four icons become the atlas pictures of the same names.</summary>
    private IEnumerator AtlasIcons()
    {
        while (!AtlasManager.loaded) yield return null;
        var atlas = AtlasManager.current;
        if (atlas == null) yield break;
        for (int i = 0; i < 2; i++)
        {
            sfxSprite[i] = FromAtlas(atlas, sfxSprite[i]);
            musicSprite[i] = FromAtlas(atlas, musicSprite[i]);
        }
        SetIcons();
    }

    private static Sprite? FromAtlas(AtlasManager atlas, Sprite? sprite) =>
        sprite == null ? null : atlas.GetSpriteFromAtlas(sprite.name) ?? sprite;

    /// <summary>Each switch shows its on icon unless its volume is 0.</summary>
    public void SetIcons()
    {
        var audio = AudioManager.current;
        if (audio == null) return;
        SetIcon(soundButton, audio.sfxVolume != 0f ? sfxSprite[0] : sfxSprite[1]);
        SetIcon(musicButton, audio.musicVolume != 0f ? musicSprite[0] : musicSprite[1]);
    }

    private static void SetIcon(Button? button, Sprite? sprite)
    {
        if (button == null || sprite == null) return;
        var icon = button.transform.Find("Icon");
        var image = icon != null ? icon.GetComponent<Image>() : button.targetGraphic as Image;
        if (image != null) image.sprite = sprite;
    }

    private void SetOrder(int order)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas != null) canvas.rootCanvas.sortingOrder = order;
    }

    private static void Click()
    {
        if (AudioManager.current != null) AudioManager.current.Play_buttonClickSfx();
    }

    private void SetOpen(bool open)
    {
        if (anim != null) anim.SetBool(openState, open);
    }

    public void OpenButtonPress()
    {
        if (opened) return;
        pressed = false;
        Click();
        opened = true;
        SetOrder(openOrder);
        SetOpen(true);
    }

    /// <summary>The end of the opening animation: the panel's buttons work and the map stops taking touches.</summary>
    public void MenuOpened()
    {
        if (EventSystem.current != null)
        {
            EventSystem.current.SetSelectedGameObject(null);
            if (openButton != null) EventSystem.current.SetSelectedGameObject(openButton.gameObject);
        }
        SetClickable(disableButtons, true);
        if (InputMap.current != null) InputMap.current.BlockControl();
        blockControl = false;
    }

    /// <summary>The end of the closing animation; the first one, at creation, only marks itself done.</summary>
    public void MenuClosed()
    {
        SetClickable(disableButtons, false);
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        if (needUnBlockMap)
        {
            if (CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist())
            {
                if (EventSystem.current != null) EventSystem.current.SetSelectedGameObject(null);
            }
            else if (InputMap.current != null) InputMap.current.UnBlockControl();
        }
        opened = false;
        SetOrder(shutOrder);
    }

    public void CloseMenuGUI()
    {
        if (opened) SetOpen(false);
    }

    public void SoundButtonPress()
    {
        if (AudioManager.current == null) return;
        AudioManager.current.SwitchSfx();
        Click();
        SetIcons();
    }

    public void MusicButtonPress()
    {
        if (AudioManager.current == null) return;
        AudioManager.current.SwitchMusic();
        Click();
        SetIcons();
    }

    /// <summary>The quit question, once per opening.</summary>
    public void RestButtonPress()
    {
        if (pressed) return;
        pressed = true;
        Click();
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenQuit();
    }

    /// <summary>The about window, once per opening.</summary>
    public void AdditionalButtonPress()
    {
        if (pressed) return;
        pressed = true;
        Click();
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenAdditional();
    }

    public void AchivementsButtonPress()
    {
        Click();
        if (GameCenter.current != null) GameCenter.current.ShowAchivements();
    }

    public void LeaderboardButtonPress()
    {
        Click();
        if (GameCenter.current != null) GameCenter.current.ShowLeaderBoard();
    }

    /// <summary>The bar opens: nothing pressed, the panel counted as closed.</summary>
    public void StartEvent()
    {
        pressed = false;
        opened = false;
    }

    public void EnableAnimator(bool b)
    {
        if (openButton != null) openButton.interactable = false;
        if (anim != null) anim.enabled = b;
    }

    internal static void SetClickable(Button[] buttons, bool on)
    {
        foreach (var b in buttons)
            if (b != null) b.interactable = on;
    }

    internal static void ResetStatics() => current = null;
}
