using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The character-choice window: the first press of a character's button saves that character; once the
/// window has closed after a choice, its root object goes. Only <see cref="CommonCanvasGUI.OpenCharChoose"/>
/// queues it.
/// </summary>
public class CharChoose : Behaviour, IWindowScreen
{
    public delegate void CharChooseInitEvent();

    /// <summary>Raised when a character is chosen.</summary>
    public static event CharChooseInitEvent? CharChooseInitMethod;

    public CanvasControl? ctrl;
    public Image? chooseText;
    public GameObject? rootGO;
    public bool pressed;

    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void Start() => StartCoroutine(Heading());

    private IEnumerator Heading()
    {
        while (!LanguageManager.loaded) yield return null;
        var lm = LanguageManager.current;
        if (chooseText == null || lm == null || lm.characterImage == null) yield break;
        chooseText.sprite = lm.characterImage;
        chooseText.color = Color.white;
    }

    public void SelectPlayer(int num)
    {
        if (pressed) return;
        pressed = true;
        CharChooseInitMethod?.Invoke();
        if (Storage.current != null) Storage.current.SaveCharacter(num);
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
        if (pressed && rootGO != null) Destroy(rootGO);
    }

    internal static void ResetStatics() => CharChooseInitMethod = null;
}
