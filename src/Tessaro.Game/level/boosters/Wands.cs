namespace Tessaro.Game;

/// <summary>The wand kinds; a template's name is "bonus/" followed by the kind's name.</summary>
public enum Wands
{
    Wand_1 = 0,
    SuperWand_2 = 1,
    SuperWand_3 = 2,
}
