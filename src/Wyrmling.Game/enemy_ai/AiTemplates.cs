namespace Wyrmling.Game.EnemyAi;

using Wyrmling.Engine;

/// <summary>
/// The battle scene's list of decision-rule templates: position k carries the component of AI index k, 0 to
/// 28 for the enemy side and 29 for the automatic control of the player's side.
/// </summary>
public static class AiTemplates
{
    /// <summary>The component of each index, in index order.</summary>
    public static readonly IReadOnlyList<Func<PlanningAI>> Components =
    [
        () => new DefaultAI(),
        () => new TeachingAI(),
        () => new DuelbonfireJupiterMoonledAI(),
        () => new NeonyAI(),
        () => new FlortweenEternileAI(),
        () => new DrapeEmberthAlkaidAI(),
        () => new ShineprotoSpectraAI(),
        () => new CarpyNagaMurkdevilHHAI(),
        () => new SeabutterflyAI(),
        () => new DawnbreakHealyKarmaflameAI(),
        () => new DimcoalDazzlecorseBlackpearlAI(),
        () => new FirespineAutumleafAI(),
        () => new SunscaldOpalEmbelliAI(),
        () => new BestowalCoralDoubtieAI(),
        () => new VSWeiAI(),
        () => new VSZhangAI(),
        () => new VSYangAI(),
        () => new SilverbellMothlieCarmineAI(),
        () => new VSAvalonAI(),
        () => new PyrusflosAurumpythonAI(),
        () => new SmogfishGorgeaAI(),
        () => new VemonrosaSakuraGoldreamgonAI(),
        () => new WitchgonJudgemalStarbarrieAI(),
        () => new VSZhengAI(),
        () => new PilyScarlettFroztileAI(),
        () => new AndesAI(),
        () => new VSAiAI(),
        () => new PlatinumLuxurioAI(),
        () => new VSSalonAI(),
        () => new DefaultAIPlayerAutoControl(),
    ];

    /// <summary>One template per index, each named for its component.</summary>
    public static List<GameObject?> Create()
    {
        var list = new List<GameObject?>(Components.Count);
        foreach (var create in Components)
        {
            var ai = create();
            var template = GameObject.CreateTemplate(ai.GetType().Name);
            template.AddComponent(ai);
            list.Add(template);
        }
        return list;
    }
}
