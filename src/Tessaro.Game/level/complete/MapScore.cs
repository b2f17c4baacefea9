using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The text of a pooled score label.</summary>
public class MapScore : Behaviour
{
    public Text? _text;

    public void SetText(string value)
    {
        if (_text == null) _text = GetComponentInChildren<Text>(true);
        if (_text != null) _text.text = value;
    }
}
