using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level-complete banner: its end plays the level-complete effect, after which the level-won window may open.</summary>
public class GUILevelComplete : Behaviour
{
    public Image? image1, image2;

    protected override void Start() => StartCoroutine(ImagesWhenLoaded());

    private IEnumerator ImagesWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        if (image1 != null && LanguageManager.current.levelComplete1Image != null) image1.sprite = LanguageManager.current.levelComplete1Image;
        if (image2 != null && LanguageManager.current.levelComplete2Image != null)
        {
            image2.sprite = LanguageManager.current.levelComplete2Image;
            image2.color = Color.white;
        }
    }

    public void ActivateLevelMenuGUIMain()
    {
        // The level list learns that the level being left was won: going on then means the next level.
        if (LevelController.current != null) LevelController.current.SetLevelConditions(true);
        if (GuiManager.current != null) GuiManager.current.ActivateLevelMenuGUIMain(true);
    }
}
