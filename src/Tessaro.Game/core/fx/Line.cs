using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Two points kept on scene objects while authoring; the game gives it no behaviour.</summary>
public class Line : Behaviour
{
    public Vector3 p0;
    public Vector3 p1;
}
