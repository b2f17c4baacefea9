/*
 * Drives the wand shop, from the labels to the purchase. A buy button calls its own press method,
 * which passes the pack's size to Purchase; that sets the latch, lets Storage.BuyWand decide, and
 * closes the window only on success. StartEvent releases the latch at the next showing.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wand shop: three packs of magic wands for coins, one purchase per showing. A bought pack closes the
/// window; a refused one (too few coins) changes nothing and leaves it open, still latched.
/// </summary>
public class ShopWand : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Image? Label;
    public Image? Buy, Buy14, Buy23;
    public Text? price, price14, price23;
    public Text? WandText;
    public bool pressed;

    /// <summary>
    /// Only the direct parent is searched, so the shop must sit immediately below the object with
    /// the CanvasControl; otherwise ctrl is null and the window cannot be closed from here.
    /// </summary>
    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        if (WandText != null)
        {
            WandText.text = lm.Wand;
            if (lm.mainFont != null) WandText.font = lm.mainFont;
        }
        SetSprite(Label, lm.wandPackImage);
        foreach (var b in new[] { Buy, Buy14, Buy23 }) SetSprite(b, lm.buyImage);
        // These prices are for display only: Purchase hands BuyWand a size and no price.
        SetPrice(price, GlobalVariable._wandPackPrice);
        SetPrice(price14, GlobalVariable._wand14PackPrice);
        SetPrice(price23, GlobalVariable._wand23PackPrice);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    private static void SetPrice(Text? text, int value)
    {
        if (text != null) text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void StartEvent() => pressed = false;

    public void PurchaseButtonPress() => Purchase(GlobalVariable._wandPackSize);

    public void Purchase14ButtonPress() => Purchase(GlobalVariable._wand14PackSize);

    public void Purchase23ButtonPress() => Purchase(GlobalVariable._wand23PackSize);

    private void Purchase(int size)
    {
        if (pressed) return;
        // Set before the purchase, so that a second tap while the window is closing cannot buy
        // another pack.
        pressed = true;
        if (Storage.BuyWand(size) && ctrl != null) ctrl.CloseWindow();
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }
}
