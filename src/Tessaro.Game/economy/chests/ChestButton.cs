/*
 * Passes clicks on a chest window's button to its ChestReward, which decides whether a press opens
 * or claims. Start caches the button and its animator, and endInProgress turns away a press that
 * arrives while another is still being handled.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The chest window's press button: it hands each press to the window, one at a time.</summary>
public class ChestButton : Behaviour
{
    public ChestReward? chestReward;
    public Animator? anim;
    public Button? b;
    public bool endInProgress;
    public Animator? buttonAnim;

    protected override void OnEnable() => endInProgress = false;

    protected override void Start()
    {
        buttonAnim = GetComponent<Animator>();
        b = GetComponent<Button>();
        if (b != null) b.navigation = new Navigation { mode = Navigation.Mode.None };
    }

    public void Press()
    {
        if (endInProgress) return;
        endInProgress = true;
        if (AudioManager.current != null) AudioManager.current.Play_buttonClickSfx();
        if (chestReward != null) chestReward.Press();
        // Press clears "appear" and Apear sets it again; the checks skip a missing or disabled
        // animator and one without that parameter.
        if (buttonAnim != null && buttonAnim.isActiveAndEnabled && buttonAnim.HasParameter("appear")) buttonAnim.SetBool("appear", false);
        endInProgress = false;
    }

    public void Apear()
    {
        if (buttonAnim != null && buttonAnim.isActiveAndEnabled && buttonAnim.HasParameter("appear")) buttonAnim.SetBool("appear", true);
        endInProgress = false;
    }
}
