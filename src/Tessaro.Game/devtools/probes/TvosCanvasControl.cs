using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The game-pad tuning panel: steps the drag speed of game-pad input and switches the axis multiplier. This
/// build removes it at the end of its first frame, after it has shown the configured speed.
/// </summary>
public class TvosCanvasControl : Behaviour
{
    public static TvosCanvasControl? current;

    public Button? plus;
    public Button? minus;
    public PanelSwitch? _toggle;
    public Text? _value;
    public float value;
    public float minValue = PadPanelValues.MinSpeed;
    public float maxValue = PadPanelValues.MaxSpeed;
    public float stepValue = PadPanelValues.Step;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void Start()
    {
        Destroy(gameObject);
        value = GlobalVariable._JoysticSpeed;
        ShowValue();
        if (_toggle != null) _toggle.valueChanged = ToggleValueChangeCheck;
    }

    public void ButtonPlus()
    {
        if (value + stepValue <= maxValue) value += stepValue;
        ShowValue();
        GlobalVariable._JoysticSpeed = value;
    }

    public void ButtonMinus()
    {
        if (value - stepValue >= minValue) value -= stepValue;
        ShowValue();
        GlobalVariable._JoysticSpeed = value;
    }

    public void ToggleValueChangeCheck()
    {
        if (_toggle != null) GlobalVariable._UseJoisticAxisMultiplier = _toggle.isOn;
    }

    private void ShowValue()
    {
        if (_value != null) _value.text = value.ToString(CultureInfo.CurrentCulture);
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    internal static void ResetStatics() => current = null;
}

/// <summary>An on/off switch of a panel; <see cref="valueChanged"/> runs when the player flips it.</summary>
public class PanelSwitch : Behaviour
{
    public bool isOn;
    public Action? valueChanged;

    public void Set(bool on)
    {
        if (isOn == on) return;
        isOn = on;
        valueChanged?.Invoke();
    }
}

/// <summary>The game-pad panel's bounds and step of the drag speed (the settings' default speed is 5).</summary>
public static class PadPanelValues
{
    public const float MinSpeed = 1f;
    public const float MaxSpeed = 15f;
    public const float Step = 0.5f;
}

/// <summary>A text overlay for two scroll measurements; nothing in the game feeds it.</summary>
public class TestScrollCanvas : Behaviour
{
    public static TestScrollCanvas? current;

    public Text? _text;
    public Text? _text2;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    public void UpdateDistance(string val)
    {
        if (_text2 != null) _text2.text = "d: " + val;
    }

    public void UpdateSwipeTresold(string val)
    {
        if (_text != null) _text.text = "v: " + val;
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    internal static void ResetStatics() => current = null;
}

/// <summary>A creation-speed test: at start it makes many copies of one of two templates.</summary>
#pragma warning disable CS8981, IDE1006 // the component keeps the name scenes bind it by
public class fasttest : Behaviour
#pragma warning restore CS8981, IDE1006
{
    public int count = 10;
    public bool fas;
    public GameObject? fast;
    public GameObject? slow;

    protected override void Start()
    {
        var template = fas ? fast : slow;
        if (template == null) return;
        for (int i = 0; i < count; i++) Instantiate(template);
    }
}
