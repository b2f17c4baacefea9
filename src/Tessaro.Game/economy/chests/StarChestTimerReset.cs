/*
 * Runs the window in which a watched video restarts the star event's period. StartEvent blocks the
 * star bar's plus button and the coin and life buttons, and EndEvent frees them again, so the two
 * belong together as a pair. The video's outcome arrives in RewardedSucsess or RewardedFiled; both
 * close the window, but only success reaches GUIStartChest.ResetTimer.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The window that offers a rewarded video to start the star event's period again, keeping the stars.</summary>
public class StarChestTimerReset : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Text? mainText;
    public Image? titleImage;

    protected override void Awake() => ctrl = GetComponentInParent<CanvasControl>();

    protected override void Start() => StartCoroutine(TextsWhenLoaded());

    /// <summary>
    /// Waits for the language data, because the text, the font and the title picture come from it.
    /// </summary>
    private IEnumerator TextsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        if (mainText != null)
        {
            mainText.text = lm.StarChestTimerResetText;
            if (lm.mainFont != null) mainText.font = lm.mainFont;
        }
        if (titleImage != null && lm.starChestEventImage != null)
        {
            titleImage.sprite = lm.starChestEventImage;
            titleImage.color = Color.white;
        }
    }

    public void StartEvent()
    {
        if (GUIStartChest.current != null) GUIStartChest.current.BlockButton(true);
        if (GUICoins.current != null) GUICoins.current.BlockButtons();
        if (GUILife.current != null) GUILife.current.BlockButtons();
    }

    public void EndEvent()
    {
        if (GUIStartChest.current != null) GUIStartChest.current.BlockButton(false);
        if (GUICoins.current != null) GUICoins.current.UnBlockButtons();
        if (GUILife.current != null) GUILife.current.UnBlockButtons();
    }

    public void RewardedSucsess()
    {
        // ResetTimer stores a new start time and leaves the star count alone, unlike
        // ResetEventMode, which empties it.
        if (GUIStartChest.current != null) GUIStartChest.current.ResetTimer();
        if (ctrl != null) ctrl.CloseWindow();
    }

    public void RewardedFiled()
    {
        if (ctrl != null) ctrl.CloseWindow();
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }
}
