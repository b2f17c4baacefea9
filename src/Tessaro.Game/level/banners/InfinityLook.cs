using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Shows the endless-life heart instead of the normal one while the window's animator says "infinity".</summary>
public class InfinityLook : Behaviour
{
    public GameObject? normal;
    private Animator? animator;

    protected override void Awake() => animator = transform.root.GetComponent<Animator>();

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        bool endless = animator != null && animator.HasParameter("infinity") && animator.GetBool("infinity");
        var image = GetComponent<Image>();
        if (image != null) image.enabled = endless;
        if (normal != null) normal.SetActive(!endless);
    }
}
