using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A window item worth some coins, granted when the window's rewarded video succeeds.</summary>
public class ItemRewarded : Behaviour
{
    public int rewardedValue = 200;
    public Text? _text;

    protected override void Start()
    {
        if (_text != null) _text.text = rewardedValue.ToString(CultureInfo.InvariantCulture);
    }

    public void CloseAndAddBonus() => Storage.GiveMoney(rewardedValue);
}
