using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The score of the level being played and the best level score of all. Starts after <see cref="Storage"/>.</summary>
[ExecutionOrder(-700)]
public class PlayerVariable : Behaviour
{
    public delegate void ScoreChangedEvent();

    public static event ScoreChangedEvent? ScoreChangedEventMethod;

    public static PlayerVariable? current;
    public static int score;
    public static int bestscore;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void Start() => bestscore = Storage.bestscore;

    protected override void OnEnable()
    {
        GameManager.LevelCompleteEventMethod += LevelComplete;
        GameManager.GameOverEventMethod += GameOver;
        MapScoreManager.DestroyActionEndEventMethod += LevelComplete;
    }

    protected override void OnDisable()
    {
        GameManager.LevelCompleteEventMethod -= LevelComplete;
        GameManager.GameOverEventMethod -= GameOver;
        MapScoreManager.DestroyActionEndEventMethod -= LevelComplete;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public static void AddScore(int count)
    {
        score += count;
        ScoreChanged();
    }

    public static void SetScore(int count)
    {
        score = count;
        ScoreChanged();
    }

    public static void ScoreChanged() => ScoreChangedEventMethod?.Invoke();

    /// <summary>At level complete and again after the moves-left bonus: keeps the best level score.</summary>
    public void LevelComplete()
    {
        if (score > bestscore)
        {
            bestscore = score;
            Prefs.SetInt("bestscore", bestscore);
        }
        ScoreChanged();
    }

    // A lost level leaves the best score as it is.
    private void GameOver()
    {
    }

    internal static void ResetStatics()
    {
        current = null;
        score = 0;
        bestscore = 0;
        ScoreChangedEventMethod = null;
    }
}
