/*
 * Triggers the button's vanishing animation on the level-complete event and rewinds its animator
 * when the active scene changes, listening to both only while enabled. The two drag methods block
 * and restore presses.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A button of the level display that disappears when the level-complete sequence starts.</summary>
public class DisaperButton : Behaviour
{
    public Animator? anim;
    public Button? but;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        but = GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        MapScoreManager.DestroyActionStartEventMethod += LevelComplete;
        SceneManager.activeSceneChanged += MyActiveSceneChanged;
    }

    protected override void OnDisable()
    {
        MapScoreManager.DestroyActionStartEventMethod -= LevelComplete;
        SceneManager.activeSceneChanged -= MyActiveSceneChanged;
    }

    public void LevelComplete()
    {
        // The field is null before Start or without an Animator, and the event then does nothing.
        if (anim != null) anim.SetTrigger("disapear");
    }

    public void MyActiveSceneChanged(Scene previous, Scene next)
    {
        if (anim == null) return;
        anim.SetBool("appear", false);
        // Layer 0 at normalized time 0 restarts the state from its beginning, even if it is
        // already playing.
        anim.Play("start", 0, 0f);
    }

    public void BlockDrag_StartDragginEventMethod()
    {
        if (but != null) but.interactable = false;
    }

    public void BlockDrag_EndDragginEventMethod()
    {
        if (but != null) but.interactable = true;
    }
}
