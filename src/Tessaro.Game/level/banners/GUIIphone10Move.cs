using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Moves a banner below a screen's notch, then leaves its object.</summary>
public class GUIIphone10Move : Behaviour
{
    protected override void Start()
    {
        if (ScreenManager.notchScreenDetected)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.x, p.y + GlobalVariable._iPhone10TopYOffset, p.z);
        }
        Destroy(this);
    }
}

/// <summary>Gives a banner its notch-screen animations, then leaves its object.</summary>
public class GUIIphone10AnimatorSwitch : Behaviour
{
    public AnimatorController? iphone10;

    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (ScreenManager.notchScreenDetected && iphone10 != null && animator != null) animator.runtimeAnimatorController = iphone10;
        Destroy(this);
    }
}
