using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A star of the level-won window: the coins a new star pays, and the star sounds of its animation.</summary>
public class StarsSfx : Behaviour
{
    public Text? _text;
    public int value;

    protected override void Start()
    {
        value = GlobalVariable._starRewardValue;
        if (_text != null) _text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayEnableSfx(int num)
    {
        if (AudioManager.current != null) AudioManager.current.Play_starSfx(num);
    }

    public void PlayEnableSfxAddCoin(int num)
    {
        if (AudioManager.current != null) AudioManager.current.Play_starSfx(num);
    }
}
