/*
 * Labels the endless-life window once the language data is loaded and passes closing on to the
 * canvas control of its parent; the remaining time is shown by a CountdownTimer that LifeTemplates
 * puts on a text of its own.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The window that announces an endless-life period; its own button closes it.</summary>
public class InfinityCanvas : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Image? buttonImage;
    public Text? messageText;

    /// <summary>
    /// Stays null without a parent, and End then does nothing.
    /// </summary>
    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        if (messageText != null)
        {
            messageText.text = lm.InfinityLifeText;
            if (lm.mainFont != null) messageText.font = lm.mainFont;
        }
        // Without a claim sprite the image keeps its built look.
        if (buttonImage != null && lm.claimImage != null)
        {
            buttonImage.sprite = lm.claimImage;
            buttonImage.color = Color.white;
        }
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }
}
