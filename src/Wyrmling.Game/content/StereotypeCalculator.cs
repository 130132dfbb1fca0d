namespace SpecialStatsCalculator;

using ItemSystem;
using PlayerInformation;

/// <summary>Persona cards: summed rates and amounts, then the named cards' own rules, clamped at the end.</summary>
public static class StereotypeCalculator
{
    public static Wyrmling? calculatedDragon;

    private const int M = Wyrmling.MhpIndex, A = Wyrmling.AtkIndex, D = Wyrmling.DefIndex,
        P = Wyrmling.PatIndex, F = Wyrmling.PdfIndex, G = Wyrmling.AgiIndex;

    // Card name: the target grows by a share of the source, both read at that moment. (A class as the value: a
    // dictionary of tuples has its code compiled at run time on the first stat recompute.)
    private sealed record Transfer(int source, float factor, int target);

    private static readonly Dictionary<string, Transfer> Transfers = new(StringComparer.Ordinal)
    {
        ["喀戎"] = new(P, 0.15f, G),
        ["石像鬼"] = new(A, 0.2f, D),
        ["不死鸟"] = new(G, 0.15f, P),
        ["尼斯湖水怪"] = new(D, 0.2f, F),
        ["卓卡"] = new(G, 0.15f, A),
        ["蒙面英雄"] = new(A, 0.15f, G),
        ["鸟嘴医生"] = new(P, 0.2f, D),
        ["美杜莎"] = new(F, 0.2f, D),
        ["吸血鬼"] = new(F, 0.4f, M),
        ["黑胡子"] = new(A, 0.2f, F),
        ["莫扎特"] = new(F, 0.35f, P),
        ["肖邦"] = new(D, 0.35f, A),
        ["贝多芬"] = new(D, 0.35f, P),
        ["巴赫"] = new(F, 0.35f, A),
    };

    // Per stat, the sum of (rate - 1) and of the amounts over the filled slots, into the caller's places: a battle
    // recomputes stats every step. The shares are summed first and 1 added last: in single precision the order
    // changes the result.
    private static void Sum(Wyrmling dragon, Span<float> shares, Span<int> nums)
    {
        foreach (var card in dragon.stereotypes)
        {
            if (card is null) continue;
            for (int i = 0; i < Wyrmling.StatCount && i < card.statsChangeRate.Count; i++) shares[i] += card.statsChangeRate[i] - 1f;
            for (int i = 0; i < Wyrmling.StatCount && i < card.statsChangeNum.Count; i++) nums[i] += card.statsChangeNum[i];
        }
    }

    public static void CalculateStats(Wyrmling dragon)
    {
        calculatedDragon = dragon;
        var stats = dragon.stats;
        Span<float> shares = stackalloc float[Wyrmling.StatCount];
        Span<int> num = stackalloc int[Wyrmling.StatCount];
        Sum(dragon, shares, num);
        for (int i = 0; i < Wyrmling.StatCount; i++) stats[i] = (int)((1f + shares[i]) * stats[i]) + num[i];
        DoSpecial();
        for (int i = 0; i < Wyrmling.StatCount; i++) stats[i] = Math.Clamp(stats[i], 1, 9999);
    }

    /// <summary>The named cards' rules, slot by slot; the extremes are found again after each slot's transfer.</summary>
    public static void DoSpecial()
    {
        if (calculatedDragon is null) return;
        var stats = calculatedDragon.stats;
        foreach (var card in calculatedDragon.stereotypes)
        {
            if (card is null) continue;
            if (Transfers.TryGetValue(card.itemName, out var t)) stats[t.target] += (int)(t.factor * stats[t.source]);
            int h = 0, w = 0;
            for (int i = 1; i < Wyrmling.StatCount; i++)
            {
                if (stats[i] > stats[h]) h = i;
                if (stats[i] < stats[w]) w = i;
            }
            switch (card.itemName)
            {
                case "九头蛇": stats[h] = (int)(stats[h] * 1.2f); break;
                case "海怪": stats[w] += 135; break;
                case "但他林": stats[h] += (int)(stats[w] * 0.4f); break;
                case "巴巴托斯": stats[w] += (int)(stats[h] * 0.25f); break;
            }
        }
    }
}
