/*
 * Holds the words that are drawn into images as plain data: one row per label, with a name prefix,
 * a drawing style and a text for each language. A label's text comes from picking a row of All and
 * passing one of the codes in Languages to that row's For, while the row's Style decides how
 * LabelPainter sizes and colours it. The set of languages is spelled out in the parameters of
 * LabelDef, the switch in For, the Languages array and the columns of every row, and these have to
 * change together. Nothing is computed here, and the rows are built once, when LabelTable is first
 * used.
 */
namespace Tessaro.ArtGen.Labels;

/// <summary>How a label is drawn: plain words for buttons and headers, or the big golden banner words.</summary>
public enum LabelStyle { Word, Banner }

/// <summary>One label sprite: its name prefix (the language code is appended) and its words in each language.</summary>
public sealed record LabelDef(string Prefix, LabelStyle Style, string EN, string RU, string UA, string PT, string ES, string FR, string DE)
{
    /// <summary>
    /// Picks the text by an exact, case-sensitive match on the code, so the row "buy_" gives
    /// "Kaufen" for "DE", while "de" or null falls to the last arm and throws. A code added to
    /// Languages without an arm here still compiles and fails only when a label is looked up. All
    /// the texts are strings, so an arm that returns the wrong property compiles too and shows up
    /// only as a wrong word in the picture. LabelPainter.FaceFor tests the same codes: a new
    /// Cyrillic language must be named there as well, or it gets the face meant for Latin scripts.
    /// </summary>
    public string For(string language) => language switch
    {
        "EN" => EN, "RU" => RU, "UA" => UA, "PT" => PT, "ES" => ES, "FR" => FR, "DE" => DE,
        _ => throw new ArgumentException($"unknown language {language}"),
    };
}

/// <summary>Words that live in images rather than in the localisation files, in the seven languages of the game.</summary>
public static class LabelTable
{
    /// <summary>
    /// The codes to pass to LabelDef.For, in the order of the text columns below. The lookup goes
    /// by code and not by position, so reordering this array changes only the order in which a loop
    /// visits the languages, never which text a code gets. Each code also ends up in a sprite name,
    /// as "best_" and "EN" make "best_EN", so changing the spelling of a code renames that
    /// language's sprites. The readonly keyword protects the reference alone: elements can still be
    /// overwritten, and every reader shares this one array, so treat it as fixed.
    /// </summary>
    public static readonly string[] Languages = ["EN", "RU", "UA", "PT", "ES", "FR", "DE"];

    /// <summary>
    /// Short names for the two styles, which keep the style column of the table one letter wide.
    /// The choice fixes the size in LabelPainter.Measure: W starts from a height of 0.75 units and
    /// an em of 0.75 * 0.62 = 0.465, with an outline of 0.12 em, about 0.056; B starts from 1.125
    /// units and an em of 0.6975, with an outline of 0.16 em, about 0.112. A label that would come
    /// out wider than 6 units keeps its height but gets a smaller em, so a long translation is
    /// drawn in smaller letters than a short one in the same row.
    /// </summary>
    const LabelStyle W = LabelStyle.Word, B = LabelStyle.Banner;

    /// <summary>
    /// Arguments are positional, and all the texts have the same type, so two swapped columns
    /// compile without a warning; check a new row against the header line. Prefixes must stay
    /// unique, since prefix plus code is the sprite name; "level_" and "level_complete1_" do not
    /// clash, because they give "level_EN" and "level_complete1_EN". Rows numbered 1 and 2 are
    /// halves of one phrase, split where each language allows: Spanish opens with "¡Sin" in
    /// "no_moves1_" and closes with "espacio!" in "no_moves2_". Edit both halves together, or the
    /// punctuation and grammar no longer match.
    /// </summary>
    public static readonly LabelDef[] All =
    [
        //  prefix                style  EN                     RU                       UA                        PT                        ES                           FR                          DE
        new("best_",              W, "Best",                 "Рекорд",                "Рекорд",                 "Recorde",                "Récord",                    "Record",                   "Rekord"),
        new("buy_",               W, "Buy",                  "Купить",                "Купити",                 "Comprar",                "Comprar",                   "Acheter",                  "Kaufen"),
        new("free_",              W, "Free",                 "Бесплатно",             "Безкоштовно",            "Grátis",                 "Gratis",                    "Gratuit",                  "Gratis"),
        new("full_",              W, "Full",                 "Полно",                 "Повно",                  "Cheio",                  "Lleno",                     "Plein",                    "Voll"),
        new("goals_",             W, "Goals",                "Цели",                  "Цілі",                   "Metas",                  "Objetivos",                 "Objectifs",                "Ziele"),
        new("hard_",              W, "Hard",                 "Сложный",               "Складний",               "Difícil",                "Difícil",                   "Difficile",                "Schwer"),
        new("level_complete1_",   B, "Level",                "Уровень",               "Рівень",                 "Nível",                  "¡Nivel",                    "Niveau",                   "Level"),
        new("level_complete2_",   B, "complete!",            "пройден!",              "пройдено!",              "concluído!",             "superado!",                 "terminé !",                "geschafft!"),
        new("level_",             W, "Level",                "Уровень",               "Рівень",                 "Nível",                  "Nivel",                     "Niveau",                   "Level"),
        new("next_",              W, "Next",                 "Далее",                 "Далі",                   "Próxima",                "Siguiente",                 "Suivant",                  "Nächste"),
        new("next2_",             W, "Next level",           "Следующий уровень",     "Наступний рівень",       "Próximo nível",          "Siguiente nivel",           "Niveau suivant",           "Nächstes Level"),
        new("no_moves1_",         B, "No space",             "Нет",                   "Немає",                  "Sem",                    "¡Sin",                      "Plus de",                  "Kein Platz"),
        new("no_moves2_",         B, "left!",                "места!",                "місця!",                 "espaço!",                "espacio!",                  "place !",                  "mehr!"),
        new("no_turns1_",         B, "Out of",               "Ходы",                  "Ходи",                   "Sem",                    "¡Sin",                      "Plus de",                  "Keine Züge"),
        new("no_turns2_",         B, "moves!",               "закончились!",          "скінчилися!",            "jogadas!",               "movimientos!",              "coups !",                  "mehr!"),
        new("play_",              W, "Play",                 "Играть",                "Грати",                  "Jogar",                  "Jugar",                     "Jouer",                    "Spielen"),
        new("playon_",            W, "Play on",              "Продолжить",            "Продовжити",             "Continuar",              "Continuar",                 "Continuer",                "Weiter"),
        new("retry_",             W, "Retry",                "Повторить",             "Повторити",              "Repetir",                "Repetir",                   "Rejouer",                  "Wiederholen"),
        new("score_",             W, "Score",                "Очки",                  "Очки",                   "Pontos",                 "Puntos",                    "Score",                    "Punkte"),
        new("so_close_",          B, "So close!",            "Почти получилось!",     "Майже вдалося!",         "Quase lá!",              "¡Casi lo logras!",          "Presque !",                "So knapp!"),
        new("try_again_",         W, "Try again",            "Попробуй ещё",          "Спробуй ще",             "Tentar de novo",         "Inténtalo de nuevo",        "Réessayer",                "Nochmal versuchen"),
        new("wand_pack_",         W, "Magic wands",          "Волшебные палочки",     "Чарівні палички",        "Varinhas mágicas",       "Varitas mágicas",           "Baguettes magiques",       "Zauberstäbe"),
        new("amazing_",           B, "Amazing!",             "Потрясающе!",           "Неймовірно!",            "Incrível!",              "¡Increíble!",               "Incroyable !",             "Fantastisch!"),
        new("wonderful_",         B, "Wonderful!",           "Чудесно!",              "Чудово!",                "Maravilhoso!",           "¡Maravilloso!",             "Merveilleux !",            "Wunderbar!"),
        new("bonus_",             B, "Bonus!",               "Бонус!",                "Бонус!",                 "Bônus!",                 "¡Bonus!",                   "Bonus !",                  "Bonus!"),
        new("quit_level_",        W, "Quit level?",          "Выйти из уровня?",      "Вийти з рівня?",         "Sair do nível?",         "¿Salir del nivel?",         "Quitter le niveau ?",      "Level verlassen?"),
        new("quit_",              W, "Quit",                 "Выйти",                 "Вийти",                  "Sair",                   "Salir",                     "Quitter",                  "Verlassen"),
        new("resume_",            W, "Resume",               "Продолжить",            "Продовжити",             "Continuar",              "Continuar",                 "Reprendre",                "Weiterspielen"),
        new("claim_",             W, "Claim",                "Забрать",               "Забрати",                "Coletar",                "Recoger",                   "Récupérer",                "Abholen"),
        new("open_",              W, "Open",                 "Открыть",               "Відкрити",               "Abrir",                  "Abrir",                     "Ouvrir",                   "Öffnen"),
        new("collected_",         W, "Left to collect",      "Осталось собрать",      "Залишилося зібрати",     "Falta coletar",          "Falta recoger",             "Reste à collecter",        "Noch zu sammeln"),
        new("character_",         W, "Choose your hero",     "Выбери героя",          "Обери героя",            "Escolha seu herói",      "Elige a tu héroe",          "Choisis ton héros",        "Wähle deinen Helden"),
        new("daily_reward_",      W, "Daily reward",         "Ежедневная награда",    "Щоденна нагорода",       "Recompensa diária",      "Recompensa diaria",         "Récompense du jour",       "Tagesbelohnung"),
        new("welcome_back_",      W, "Welcome back!",        "С возвращением!",       "З поверненням!",         "Bem-vindo de volta!",    "¡Bienvenido de nuevo!",     "Bon retour !",             "Willkommen zurück!"),
        new("hour_",              W, "Hours",                "Часы",                  "Години",                 "Horas",                  "Horas",                     "Heures",                   "Stunden"),
        // Shown when one goal tile is left to collect, not one move.
        new("only1left_",         B, "Only 1 left!",         "Остался 1!",            "Залишився 1!",           "Só falta 1!",            "¡Solo falta 1!",            "Plus qu'un !",             "Nur noch 1!"),
        new("map_chest_",         W, "Map chest",            "Сундук на карте",       "Скриня на мапі",         "Baú do mapa",            "Cofre del mapa",            "Coffre de la carte",       "Kartentruhe"),
        new("reach_level_",       W, "Reach level",          "Дойди до уровня",       "Дійди до рівня",         "Alcance o nível",        "Llega al nivel",            "Atteins le niveau",        "Erreiche Level"),
        new("royal_chest_",       W, "Royal chest",          "Королевский сундук",    "Королівська скриня",     "Baú real",               "Cofre real",                "Coffre royal",             "Königstruhe"),
        new("daily_star_chest_",  W, "Daily star chest",     "Звёздный сундук дня",   "Зоряна скриня дня",      "Baú de estrelas diário", "Cofre de estrellas diario", "Coffre d'étoiles du jour", "Tägliche Sternentruhe"),
        new("next_in_",           W, "Next in",              "Следующий через",       "Наступна через",         "Próximo em",             "Siguiente en",              "Prochain dans",            "Nächste in"),
        new("inventory_",         W, "Inventory",            "Инвентарь",             "Інвентар",               "Inventário",             "Inventario",                "Inventaire",               "Inventar"),
        new("spin_",              W, "Spin",                 "Крутить",               "Крутити",                "Girar",                  "Girar",                     "Tourner",                  "Drehen"),
        new("use_item_",          W, "Use",                  "Использовать",          "Використати",            "Usar",                   "Usar",                      "Utiliser",                 "Benutzen"),
        new("next_free_spin_",    W, "Next free spin",       "Бесплатно через",       "Безкоштовно через",      "Próximo giro grátis",    "Próximo giro gratis",       "Prochain tour gratuit",    "Nächster Gratis-Dreh"),
        new("no_lives_",          W, "Out of lives",         "Жизни закончились",     "Життя скінчилися",       "Sem vidas",              "Sin vidas",                 "Plus de vies",             "Keine Leben mehr"),
        new("refill_",            W, "Refill",               "Пополнить",             "Поповнити",              "Recarregar",             "Recargar",                  "Recharger",                "Auffüllen"),
    ];
}
