/*
 * Resolves a scene-script class name, matched case-sensitively, to its contract; a class missing
 * from the table yields null from the lookup.
 */
namespace Wyrmling.Game.Locations;

/// <summary>Every scene-script class a scene file may name, by class name.</summary>
public static class SceneScripts
{
    /// <summary>
    /// Built on first access; two contracts with the same class name make ToDictionary throw, and
    /// Lazy rethrows that failure on later accesses.
    /// </summary>
    private static readonly Lazy<Dictionary<string, SceneScriptContract>> Table = new(() =>
        new SceneScriptContract[]
        {
            Prologue.Contract, ZoryeFlying.Contract, Tutorial.Contract, TeachSave.Contract, TuShuGuan.Contract,
            PaiHuaiMengXiang0.Contract, PaiHuaiMengXiang1.Contract, PaiHuaiMengXiang2.Contract, PaiHuaiMengXiang3.Contract,
            PaiHuaiMengXiang4.Contract, PaiHuaiMengXiang5.Contract,
        }.ToDictionary(c => c.ClassName, StringComparer.Ordinal));

    public static IEnumerable<SceneScriptContract> All => Table.Value.Values;

    public static SceneScriptContract? Find(string className) => Table.Value.GetValueOrDefault(className);
}
