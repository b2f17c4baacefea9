using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Next to a walker: makes its objects where the flight ends, on arrival.</summary>
public class CreateObject : Behaviour
{
    public List<GameObject> obj = new();
    public SplineWalker? splineWalker;

    protected override void Start() => splineWalker = GetComponent<SplineWalker>();

    public void InstantiateObject()
    {
        if (splineWalker == null) splineWalker = GetComponent<SplineWalker>();
        var at = splineWalker != null ? splineWalker.GetEndPosition() : transform.position;
        foreach (var template in obj)
            if (template != null) Instantiate(template, at, Quaternion.identity);
    }
}
