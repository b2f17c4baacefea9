using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The coin counter of the top bar: the balance, a short animation at each change, and the point won coins fly to.</summary>
public class GUICoins : Behaviour
{
    public static GUICoins? current;

    public CanvasControl? ctrl;
    public GameObject? main;
    public Animator? anim;
    public Text? _text;
    public Button?[] disableButtonList = Array.Empty<Button?>();
    public Transform? coinImage;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void OnEnable()
    {
        Storage.CoinsBalanceChangedEventMethod += ActivateAnimation;
        ChestReward.ChestOpenWindowEventMethod += BlockButtons;
        ChestReward.ChestCloseWindowEventMethod += UnBlockButtons;
    }

    protected override void OnDisable()
    {
        Storage.CoinsBalanceChangedEventMethod -= ActivateAnimation;
        ChestReward.ChestOpenWindowEventMethod -= BlockButtons;
        ChestReward.ChestCloseWindowEventMethod -= UnBlockButtons;
    }

    protected override void Start() => UpdateCoinsText();

    /// <summary>The bar is shown: a change made while it was hidden shows now.</summary>
    public void StartEvent() => UpdateCoinsText();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    public void ShowMain()
    {
        if (main != null) main.SetActive(true);
    }

    public void UpdateCoinsText()
    {
        if (_text != null) _text.text = Storage.GetMoneyBalance().ToString(CultureInfo.InvariantCulture);
    }

    public void ActivateAnimation()
    {
        UpdateCoinsText();
        AnimTrigger("got");
    }

    public void AnimTrigger(string name)
    {
        if (anim == null) return;
        CanvasControl.ResetTriggers(anim);
        anim.SetTrigger(name);
    }

    public void BlockButtons() => GUILife.SetInteractable(disableButtonList, false);

    public void UnBlockButtons() => GUILife.SetInteractable(disableButtonList, true);

    /// <summary>Where flying coins end: the icon as it is drawn now.</summary>
    public Vector3 GetCoinImagePosition() => coinImage != null ? coinImage.position : transform.position;

    internal static void ResetStatics() => current = null;
}
