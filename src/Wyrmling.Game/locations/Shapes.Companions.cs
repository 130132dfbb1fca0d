using PlayerInformation;

namespace Wyrmling.Game.Locations;

/// <summary>A companion as handler names (code), records (name) and story variables (word) call it.</summary>
public sealed record Companion(string Code, string Name, string Word, string SparringWord)
{
    public string Sparring => "和" + SparringWord + "切磋";
    public string SparringWon => "和" + SparringWord + "切磋获胜";
    public string SparringBonus => SparringWord + "切磋好感";
    public string AfterBattleBlock => "AfterBattle" + Code;

    /// <summary>A chat topic's variable: the companion's word, "闲聊" and the topic in Chinese numerals.</summary>
    public string Chat(int topic) => Word + "闲聊" + Shapes.ChineseNumeral(topic);
}

public static partial class Shapes
{
    public static readonly Companion Zhang = new("Zhang", "zod", "大张", "大张");
    public static readonly Companion Wei = new("Wei", "魏央", "魏央", "魏央");
    public static readonly Companion Zheng = new("Zheng", "vu", "班长", "班长");
    public static readonly Companion Yang = new("Yang", "杨斌", "杨斌", "杨斌");
    public static readonly Companion Lv = new("Lv", "吕清成", "老师", "老吕");
    public static readonly Companion An = new("An", "安德斯", "安德斯", "安德斯");
    public static readonly Companion Ai = new("Ai", "艾格妮丝", "艾格妮丝", "艾格妮丝");

    public static readonly IReadOnlyList<Companion> Companions = new[] { Zhang, Wei, Zheng, Yang, Lv, An, Ai };

    /// <summary>The sparring battles, by companion code.</summary>
    public static readonly IReadOnlyDictionary<string, int> SparringBattles = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Wei"] = 111, ["Lv"] = 112, ["Zhang"] = 113, ["Zheng"] = 114, ["Yang"] = 115, ["Ai"] = 195, ["An"] = 255,
    };

    private static readonly string[] Digits = { "", "一", "二", "三", "四", "五", "六", "七", "八", "九" };

    /// <summary>1 .. 99 in Chinese numerals (11 is "十一", 20 is "二十").</summary>
    public static string ChineseNumeral(int n)
    {
        if (n is < 1 or > 99) throw new ArgumentOutOfRangeException(nameof(n), n, "a chat topic is 1 to 99");
        if (n < 10) return Digits[n];
        return (n / 10 == 1 ? "" : Digits[n / 10]) + "十" + Digits[n % 10];
    }

    public static void JudgeIsHere(Companion c, string location) => Judge("Is" + c.Code + "Here", Player.IsCharacterLocation(c.Name, location));

    public static void JudgeIsTogether(Companion c) => Judge("Is" + c.Code + "Together", Player.IsCharacterTogether(c.Name));

    public static void AnswerChosen(Companion c, int topic) => Flag(c.Chat(topic));

    public static void JudgeAnswered(Companion c, int topic) => Judge("Is" + c.Code + "Answered" + topic, Player.VariableIs(c.Chat(topic), true));

    /// <summary>Back from sparring: the in-progress flag goes off first, so the next visit opens normally.</summary>
    public static void JudgeWin(Companion c)
    {
        Flag(c.Sparring, false);
        Judge("Win" + c.Code, Player.VariableIs(c.SparringWon, true));
    }

    public static bool BattleRelationGot(Companion c) =>
        Player.VariableIs(c.SparringBonus, true) && Player.StoryProgress < SparringBonusEndsAt || Player.BuildMode;

    public static void JudgeBattleRelationGot(Companion c) => Judge(c.Code + "BattleRelationGot", BattleRelationGot(c));

    public static void SetBattleRelationGot(Companion c) => Flag(c.SparringBonus);

    /// <summary>The opening rule of a scene where one may spar: its after-battle block while the sparring flag is on.</summary>
    public static OpeningRule AfterSparring(Companion c) => OpeningRule.If(() => Player.VariableIs(c.Sparring, true), c.AfterBattleBlock);
}
