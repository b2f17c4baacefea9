/*
 * Moves the event system's selection to the button on this object about a second after Select is
 * called; Start makes that call itself only when GlobalVariable._ForceJoysticInEditor is set.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Selects its button for the game pad: the title menu's at once, any other when asked again.</summary>
public class SetSelectedButton : Behaviour
{
    public const string TitleMenuName = "MainMenu";

    public Button? _but;
    public bool firstStart = true;
    public string parentName = "";

    protected override void Start()
    {
        var parent = transform.parent;
        parentName = parent == null ? "" : parent.gameObject.name;
        _but = GetComponent<Button>();
        if (GlobalVariable._ForceJoysticInEditor) Select();
    }

    public void Select()
    {
        if (firstStart)
        {
            // Cleared before the parent test, so a button outside MainMenu loses just its first
            // call.
            firstStart = false;
            if (parentName != TitleMenuName) return;
        }
        StartCoroutine(SelectLater());
    }

    private IEnumerator SelectLater()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForSeconds(1f);
        // Emptying the selection for a frame makes the next call a real change even if this button
        // was already selected.
        if (EventSystem.current != null) EventSystem.current.SetSelectedGameObject(null);
        yield return null;
        if (EventSystem.current != null && _but != null) EventSystem.current.SetSelectedGameObject(_but.gameObject);
    }
}
