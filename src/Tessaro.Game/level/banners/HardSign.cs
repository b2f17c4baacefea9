using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The hard-level sign: the coins a first win of a hard level pays, or that it pays no more.</summary>
public class HardSign : Behaviour
{
    public Text? _text;
    public int value;
    public Animator? anim;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        value = GlobalVariable._hardRewardValue;
    }

    protected override void Start()
    {
        value = GlobalVariable._hardRewardValue;
        if (_text != null) _text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => StartCoroutine(TriggerWhenReady());

    private IEnumerator TriggerWhenReady()
    {
        while (anim == null || !anim.isActiveAndEnabled) yield return null;
        bool paid = LevelController.current != null && LevelController.current.GetIfAlreadyCompleted();
        anim.SetTrigger(paid ? "no_coin" : "coin");
    }
}
