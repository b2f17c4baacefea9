using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What shows one kind of item with its count: an inventory entry, or a prize on the wheel.</summary>
public class InventoryItem : Behaviour
{
    public InventoryItems type;
    public Text? _text;

    public void SetCount(string count)
    {
        if (_text != null) _text.text = count;
    }

    public void MoveAt(float x, float y, float z) => transform.localPosition = new Vector3(x, y, z);
}
