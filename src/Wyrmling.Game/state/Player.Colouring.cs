using System.Text;

namespace PlayerInformation;

// Keyword colouring of item descriptions. Replacements run one after another on the previous result, so a
// keyword inside an earlier one gets wrapped again (nested tags are valid rich text) and a keyword that
// contains an earlier one never matches. The order of the tables is therefore part of the result.
public static partial class Player
{
    private static readonly (string word, string colour)[] ChineseKeywords =
    {
        ("行动力", "2bc9ff"), ("最大体力", "e78100"), ("体力", "e78100"), ("技力", "e6afff"),
        ("直接伤害", "feb407"), ("效果伤害", "afafaf"), ("强化", "ff7202"), ("弱化", "095fac"),
        ("暴击", "ffe155"), ("威力", "31bfff"), ("回复", "00db70"), ("实攻", "CA9671"),
        ("实防", "71CA97"), ("幻攻", "CA71B7"), ("幻防", "7176CA"), ("敏捷", "CAC271"),
        ("全能力", "EC565C"), ("变革", "98b4c5"), ("净化", "62ca5f"), ("侵蚀", "8056d4"),
        ("实体技能", "CA9671"), ("幻体技能", "CA71B7"),
    };

    private static readonly (string word, string colour)[] EnglishKeywords =
    {
        ("CP", "2bc9ff"), ("MaxHP", "e78100"), ("HP", "e78100"), ("SP", "e6afff"),
        ("Direct DMG", "feb407"), ("Effect DMG", "afafaf"), ("Direct", "feb407"), ("Effect", "afafaf"),
        ("Enhanced", "ff7202"), ("Weakened", "095fac"), ("enhanced", "ff7202"), ("weakened", "095fac"),
        ("Enhancement", "ff7202"), ("Weakening", "095fac"), ("enhancement", "ff7202"), ("weakening", "095fac"),
        ("Enhance", "ff7202"), ("Weaken", "095fac"), ("enhance", "ff7202"), ("weaken", "095fac"),
        ("CRIT", "ffe155"), ("Potency", "31bfff"), ("Restore", "00db70"), ("restored", "00db70"),
        ("restore", "00db70"), ("Party Status", "c5c7ff"), ("Status", "c5c7ff"), ("Buff", "c5c7ff"),
        ("Debuff", "c5c7ff"), ("Physical and Ethereal ATK", "CA9671"), ("Physical and Ethereal DEF", "71CA97"),
        ("Physical ATK and DEF", "71CA97"), ("Ethereal ATK and DEF", "7176CA"), ("Physical ATK", "CA9671"),
        ("Physical DEF", "71CA97"), ("Ethereal ATK", "CA71B7"), ("Ethereal DEF", "7176CA"), ("Agility", "CAC271"),
        ("Stats", "EC565C"), ("Revolution", "98b4c5"), ("Purification", "62ca5f"), ("Erosion", "8056d4"),
        ("Physical Skill", "CA9671"), ("Ethereal Skill", "CA71B7"), ("Physical Skills", "CA9671"),
        ("Ethereal Skills", "CA71B7"),
    };

    private const string StateNameColour = "c5c7ff";

    /// <summary>The keyword pass in a given language, then every non-empty state name in list order.</summary>
    internal static string ColorKeywords(string desc, string language, IEnumerable<string?> stateNames)
    {
        var table = language == Chinese ? ChineseKeywords : language == English ? EnglishKeywords : Array.Empty<(string, string)>();
        foreach (var (word, colour) in table) desc = Wrap(desc, word, colour);
        foreach (var name in stateNames)
            if (!string.IsNullOrEmpty(name)) desc = Wrap(desc, name, StateNameColour);
        return desc;
    }

    private static string Wrap(string text, string word, string colour) =>
        text.Replace(word, new StringBuilder("<color=#").Append(colour).Append('>').Append(word).Append("</color>").ToString(), StringComparison.Ordinal);
}
