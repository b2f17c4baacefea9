using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level display's top bar.</summary>
public class GameGUI
{
    public GameObject? main;
    public Animator? mainAnim;

    /// <summary>The hard-level sign.</summary>
    public GameObject? hard;

    public Text? turnText;
    public Text? scoreText;

    /// <summary>The localised word for goals.</summary>
    public Image? goalsImage;
}

/// <summary>The wand panel of the level display.</summary>
public class BonusGUI
{
    public GameObject? main;
}

/// <summary>The level's banners and what a later <see cref="GuiManager.Play"/> does: 0 play, 1 restart, 2 next level.</summary>
public class LevelMenuGUI
{
    public GameObject? gameOverEvent;
    public GameObject? movesOverEvent;
    public GameObject? levelCompleteEvent;
    public int nextScene;
}

/// <summary>The tile kind and colour a goal widget counts.</summary>
public class BlockStorage
{
    public FieldBricksType type;
    public BlockColours tag;
}

/// <summary>One goal widget of the top bar: where flying tiles of its goal end.</summary>
public class GoalsPositionStorage
{
    public BlockStorage block = new();
    public GameObject? obj;

    /// <summary>The widget's world position when it was built.</summary>
    public Vector3 pos;

    public GuiWinCondBlock? scriptRef;
}
