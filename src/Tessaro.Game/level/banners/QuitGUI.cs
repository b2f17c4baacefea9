using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The quit window of the back key and the menu: on the map it closes the application; in a level it leaves
/// the level, which costs a life once a turn has been completed.
/// </summary>
public class QuitGUI : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Text? _text;
    public Image? quit_text_image, resume_image, quit_image;
    public bool quit;
    public bool firstStart = true;

    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    public void StartEvent()
    {
        var lm = LanguageManager.current;
        if (firstStart && lm != null)
        {
            firstStart = false;
            Set(quit_text_image, lm.quitlevelImage);
            Set(quit_image, lm.quitImage);
            Set(resume_image, lm.resumeImage);
            if (_text != null && lm.mainFont != null) _text.font = lm.mainFont;
        }
        quit = false;
        if (_text != null && lm != null) _text.text = CostsLife() ? lm.ExitConfirmLostLife : lm.ExitConfirm;
        // The application may be closed next: the store is saved and the reminders handed over.
        if (InMapScene() && LocalPush.current != null)
        {
            Prefs.Save();
            LocalPush.current.SetAllNotificationsToOS();
        }
    }

    private static bool CostsLife() => GameManager.gameState == GameState.GameStart && GameManager.currentTurn != 0;

    private static bool InMapScene() => Loader.current == null || Loader.current.IfMapScene();

    private static void Set(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    public void ScreenEnd() => End();

    public void Quit() => quit = true;

    public void Resume() => quit = false;

    public void End()
    {
        if (ctrl != null) ctrl.End();
        if (!quit) return;
        if (InMapScene())
        {
            Application.Quit();
            return;
        }
        if (GameManager.currentTurn != 0)
        {
            GameManager.GameOver();
            return;
        }
        // A level started without the map has no map services; the map scene still loads.
        if (MapGUI.current != null) MapGUI.current.startlevel = false;
        if (Loader.current != null) Loader.current.LoadMap();
    }
}
