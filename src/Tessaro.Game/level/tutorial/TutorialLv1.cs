using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// One step of a scripted tutorial: it names the tutorial cell, shows its pointers and texts, and hands over
/// to the next step when the player starts a turn (or, on the wand tutorial level, uses the wand). The last
/// step ends the tutorial and opens the level's goals.
/// </summary>
public partial class TutorialLv1
{
    /// <summary>The step being set up last: the one that runs now.</summary>
    public static TutorialLv1? current;

    public int xUse, yUse;
    public GameObject? nextStep;
    public GameObject[] activateGamobject = Array.Empty<GameObject>();

    /// <summary>The step starts at its set-up instead of waiting for the board's reveal.</summary>
    public bool activateOnEnable;

    public Animator? anim;
    public GameObject? obj;

    private bool waitsForBoard;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void OnEnable()
    {
        Singleton.ClaimPerScene(ref current, this);
        running = this;
        GameManager.StartTurnEventMethod += EndTurn;
        GameManager.GameOverEventMethod += GameOver;
        if (anim != null) anim.enabled = false;
        foreach (Transform child in transform) child.gameObject.SetActive(false);
        if (GetComponent<ManageSprite>() == null) gameObject.AddComponent<ManageSprite>();
        foreach (var go in activateGamobject)
            if (go != null) go.SetActive(false);
        x = xUse;
        y = yUse;
        if (nextStep != null) nextStep.SetActive(false);
        if (activateOnEnable)
        {
            ActivateGamobject();
            return;
        }
        Map.MapCreatedEventMethod += ActivateGamobject;
        waitsForBoard = true;
        if (GameTracker.current != null) GameTracker.current.TutorialStarted(LevelIndex());
    }

    protected override void OnDisable()
    {
        GameManager.StartTurnEventMethod -= EndTurn;
        GameManager.GameOverEventMethod -= GameOver;
        if (waitsForBoard) Map.MapCreatedEventMethod -= ActivateGamobject;
        waitsForBoard = false;
        if (ReferenceEquals(running, this)) running = null;
    }

    /// <summary>Shows the step's pointers and texts and tells the level that a tutorial step runs.</summary>
    public void ActivateGamobject()
    {
        foreach (Transform child in transform) child.gameObject.SetActive(true);
        foreach (var go in activateGamobject)
            if (go != null) go.SetActive(true);
        if (anim != null) anim.enabled = true;
        if (MenuGUI.current != null) MenuGUI.current.UnBlockControl();
        RaiseTutorialStart();
    }

    /// <summary>The player started a turn: the next step takes over, or the tutorial ends.</summary>
    public void EndTurn()
    {
        if (nextStep == null)
        {
            foreach (var go in activateGamobject)
                if (go != null) Destroy(go);
            if (GuiManager.current != null) GuiManager.current.SetGoals(true);
            RaiseTutorialOver();
            if (GameTracker.current != null) GameTracker.current.TutorialFinished(LevelIndex());
        }
        else
        {
            nextStep.SetActive(true);
        }
        gameObject.SetActive(false);
    }

    /// <summary>Ends the step as if a move had been made (the wand tutorial's first blast).</summary>
    public void ManualEnd() => EndTurn();

    /// <summary>The level is lost: the step goes away and the tutorial stays unfinished.</summary>
    public void GameOver() => gameObject.SetActive(false);

    private static int LevelIndex() => Loader.current != null ? Loader.current.GetCurrentLevelIndex() : SceneManager.GetActiveScene().buildIndex;
}
