using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The lost-life window that ends a lost level: closing it takes the life (unless lives are endless).</summary>
public class GUILostLife : Behaviour, IWindowScreen
{
    public Animator? anim;
    public CanvasControl? ctrl;

    /// <summary>The window's message: a life lost, or none during an endless-life period.</summary>
    public Text? _text;

    /// <summary>The title ribbon's and the button's words, in the current language.</summary>
    public Text? titleText, okText;

    protected override void Awake()
    {
        ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;
        if (anim == null) anim = GetComponent<Animator>();
    }

    public void StartEvent()
    {
        if (Loader.current != null && Loader.current.IfMapScene()) return;
        if (GUILife.current != null) GUILife.current.BlockButtons();
        if (GUICoins.current != null) GUICoins.current.BlockButtons();
        bool infinity = Storage.current != null && Storage.current.InfinityLifeExist();
        if (anim != null && anim.HasParameter("infinity")) anim.SetBool("infinity", infinity);
        if (_text != null) _text.text = infinity ? LevelEndTexts.LostLifeInfinity : LevelEndTexts.LostLife;
        if (titleText != null) titleText.text = LevelEndTexts.LostLifeTitle;
        if (okText != null) okText.text = LevelEndTexts.LostLifeOk;
    }

    public void ScreenEnd()
    {
        // Hidden beneath another window, the level is not over yet.
        if (ctrl != null && ctrl.hide) ctrl.End();
        else ActivateLevelMenuGUIMain();
    }

    /// <summary>The window has closed: the level is over for good, and the counters work again.</summary>
    public void ActivateLevelMenuGUIMain()
    {
        GameManager.FullGameOver();
        if (ctrl != null) ctrl.End();
        if (GUILife.current != null && CommonCanvasGUI.current != null) GUILife.current.UnBlockButtons();
        if (GUICoins.current != null) GUICoins.current.UnBlockButtons();
    }
}
