/*
 * Shows which chest the player can reach next, on a widget with a map mode and a royal mode. Once
 * the language images are loaded, the current level picks the mode; after that, a paid bonus
 * refreshes the map chest's level, and the chest-level event switches to the royal chest. The
 * switches tolerate unset references, so a layout may omit parts.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The next-chest widget: below the chest level it names the next level with an untaken map chest; from
/// the chest level on it shows the royal chest.
/// </summary>
public class GUIMapChest : Behaviour
{
    public GameObject? chestMode, mapMode;
    public GameObject? mapChest, royalChest;
    public Image? chestImage, mapImage, levelImage;
    public Text? levelText;

    protected override void OnEnable()
    {
        BonusManager.BonusItemPayedMethod += Refresh;
        LevelController.ChestLevelReadyEventMethod += SetRoyalChestMode;
    }

    protected override void OnDisable()
    {
        // Both events are static and would otherwise keep calling the disabled widget.
        BonusManager.BonusItemPayedMethod -= Refresh;
        LevelController.ChestLevelReadyEventMethod -= SetRoyalChestMode;
    }

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        Label(chestImage, lm.mapRoyalChestImage);
        Label(mapImage, lm.mapChestImage);
        Label(levelImage, lm.mapChestLevelImage);
        // The mode is chosen here, after the wait, and a current level equal to the chest level
        // already counts as royal.
        if (Storage.GetCurrentLevel() < Loader.GetChestLevel()) SetMapMode();
        else SetRoyalChestMode();
    }

    private static void Label(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    public void SetMapMode()
    {
        Show(chestMode, false);
        Show(mapMode, true);
        Show(chestImage?.gameObject, false);
        Show(mapImage?.gameObject, true);
        Refresh();
    }

    /// <summary>The next map chest's level; the royal chest once no map chest lies before the chest level.</summary>
    public void Refresh()
    {
        if (BonusManager.current == null) return;
        int chestLevel = Loader.GetChestLevel();
        int n = BonusManager.current.GetNearestMapLevel(Storage.GetCurrentLevel());
        // A result of 0 or less leaves the previous number standing.
        if (n > 0 && levelText != null) levelText.text = n.ToString(CultureInfo.InvariantCulture);
        // The two conditions are opposites, so exactly one chest is switched on. With a chest
        // level of 10, a nearest level of 7 shows the map chest, while 10 or more shows the royal
        // one.
        Show(mapChest, n < chestLevel);
        Show(royalChest, n >= chestLevel);
    }

    public void SetRoyalChestMode()
    {
        Show(mapMode, false);
        Show(chestMode, true);
        Show(mapImage?.gameObject, false);
        Show(chestImage?.gameObject, true);
        Show(mapChest, false);
        Show(royalChest, true);
    }

    private static void Show(GameObject? go, bool b)
    {
        if (go != null) go.SetActive(b);
    }
}
