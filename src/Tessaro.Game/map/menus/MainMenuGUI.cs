using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The title menu's animated panel: it shows the chosen character's picture and the play label of the
/// language, and at the end of its closing animation hands the map over to the game.
/// </summary>
public class MainMenuGUI : Behaviour
{
    /// <summary>The title menu's root object, destroyed once play has started.</summary>
    public GameObject? mainMenu;

    /// <summary>The play button's label.</summary>
    public Image? play;

    /// <summary>One picture per character; the index is the character's number.</summary>
    public GameObject[] players = Array.Empty<GameObject>();

    private bool ended;

    protected override void Start()
    {
        foreach (var p in players)
            if (p != null) p.SetActive(false);
        int shown = PlayerIndex(Storage.currentPlayer, players.Length);
        if (shown >= 0 && players[shown] != null) players[shown].SetActive(true);
        StartCoroutine(PlayLabel());
    }

    /// <summary>
    /// The picture for the stored character: the first for none chosen (−1); a stored number with no picture
    /// (an edited or newer save) shows the first too, with a log line, instead of failing.
    /// </summary>
    public static int PlayerIndex(int currentPlayer, int pictures)
    {
        if (pictures == 0) return -1;
        if (currentPlayer == -1) return 0;
        if (currentPlayer >= 0 && currentPlayer < pictures) return currentPlayer;
        Log.Warning("MainMenuGUI::Start character " + currentPlayer + " has no picture; the first is shown");
        return 0;
    }

    private IEnumerator PlayLabel()
    {
        while (!LanguageManager.loaded) yield return null;
        var lm = LanguageManager.current;
        if (play == null || lm == null || lm.playImage == null) yield break;
        play.sprite = lm.playImage;
        play.color = Color.white;
    }

    /// <summary>The end of the closing animation: play starts on the map, once.</summary>
    public void End()
    {
        if (ended) return;
        ended = true;
        if (BonusManager.current != null) BonusManager.current.AddBonusFreeStartBonus();
        if (MapCamera.current != null) MapCamera.current.SetCameraState(1);
        var avatar = PlayerController.current;
        if (avatar != null)
        {
            avatar.Create();
            if (InputMap.current != null) InputMap.current.playerTarget = avatar.transform;
        }
        if (AndroidBackButton.current != null) AndroidBackButton.current.ActivateEscapeButton();
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.InstantiateGameGUI();
        played = true;
        if (mainMenu != null) Destroy(mainMenu);
    }

    /// <summary>Play has started in this run: a map opened later gets no title menu.</summary>
    public static bool played;

    internal static void ResetStatics() => played = false;
}
