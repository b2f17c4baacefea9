using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A press in two phases with the map input: the touch starts the press animation, and only once it has
/// finished and the finger was lifted without scrolling is the level selected.
/// </summary>
public partial class LevelButton
{
    public bool pressByFinger;
    public bool pressedAnimationEnded;
    private Coroutine? pressRoutine;

    public void ButtonStartPress()
    {
        if (!unlocked)
        {
            Locked();
            return;
        }
        pressByFinger = false;
        pressedAnimationEnded = false;
        AnimTrigger("pressed");
        StopPress();
        pressRoutine = StartCoroutine(Press());
    }

    public void ButtonPress()
    {
        if (!unlocked)
        {
            Locked();
            return;
        }
        pressByFinger = true;
    }

    /// <summary>The finger scrolled the map, or the press has been served.</summary>
    public void ButtonNormalState()
    {
        pressByFinger = false;
        StopPress();
        AnimTrigger("appear");
    }

    /// <summary>The end of the "pressed" animation.</summary>
    public void PressedStateFinish() => pressedAnimationEnded = true;

    private IEnumerator Press()
    {
        while (!pressedAnimationEnded) yield return null;
        while (!pressByFinger) yield return null;
        pressRoutine = null;
        ButtonNormalState();
        if (AudioManager.current != null) AudioManager.current.Play_buttonClickSfx();
        if (MapGUI.current != null) MapGUI.current.SetStartLevel(true);
        if (LevelController.current != null) LevelController.current.SetActiveLevel(buttonNumber);
    }

    private void StopPress()
    {
        if (pressRoutine == null) return;
        StopCoroutine(pressRoutine);
        pressRoutine = null;
    }

    private void Locked() => Log.Info(buttonNumber + " Level locked or not ready yet");
}
