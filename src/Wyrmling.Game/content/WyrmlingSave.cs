using ItemSystem;

namespace PlayerInformation;

/// <summary>
/// Save form of a creature. Writers store records by their per-type ID; the name fields serve the oldest saves.
/// Arrays and lists are read defensively: a shortened array or a null from a foreign file reads as empty.
/// </summary>
public sealed class WyrmlingSave
{
    public int exp;
    public List<ItemStateSave> sS = new();
    public string[] stNs = { "", "", "" };
    public int[] stIs = new int[3];
    public string tN = "";
    public int tI;
    public string? name;
    public int ID;
    public int hp;
    public float hpRate;
    public int[] sNNi = new int[4];
    public string[] sNNs = { "", "", "", "" };

    public WyrmlingSave() { }

    public WyrmlingSave(Wyrmling? originalDragon)
    {
        if (originalDragon is null) return;
        exp = originalDragon.exp;
        foreach (var s in originalDragon.states) sS.Add(new ItemStateSave(s));
        for (int i = 0; i < 3; i++) stIs[i] = originalDragon.stereotypes[i]?.ID ?? 0;
        tI = originalDragon.trinket?.ID ?? 0;
        ID = originalDragon.ID;
        hp = originalDragon.Hp;
        hpRate = (float)hp / originalDragon.Mhp;
        var skills = originalDragon.SkillsNow;
        for (int i = 0; i < 4; i++) sNNi[i] = skills[i]?.ID ?? 0;
    }

    /// <summary>
    /// Rebuilds the creature without a team and without its HP (callers apply <see cref="ApplyHpRule"/>); none
    /// when the species cannot be resolved. A missing list skips the parts that need it.
    /// </summary>
    // A species' ID is its place in the list; looked up without copying the list, once per creature of a large box.
    private static string? SpeciesName(int id) =>
        ItemSystemUtility.vidLists?.RecordsOf(ItemType.Dragon) is { } species && id >= 1 && id <= species.Count && species[id - 1].ID == id
            ? species[id - 1].itemName
            : null;

    public Wyrmling? ConvertToWyrmling(int saveVersion, IReadOnlyList<ItemSkill>? allSkills, IReadOnlyList<ItemStereotype>? allStereotypes,
        IReadOnlyList<ItemTrinket>? allTrinkets, IReadOnlyList<ItemState>? allStates, IReadOnlyList<int>? pinnedTrinkets)
    {
        bool byName = saveVersion == 0;
        string? speciesName = byName
            ? name
            : SpeciesName(ID);
        if (speciesName is null || Wyrmling.Create(speciesName, exp, Wyrmling.DefaultTemplate) is not { } dragon) return null;

        if (allStates is not null && sS is not null)
            foreach (var entry in sS)
                if (entry?.ConvertToItemState(saveVersion, allStates) is { } state)
                    dragon.AddState(state.itemName, state.Duration, state.OriginalDuration);

        for (int i = 0; i < 3; i++)
        {
            if (byName)
            {
                if (At(stNs, i) is { Length: > 0 } cardName)
                    dragon.SetStereotype(i, Records.Copy<ItemStereotype>(cardName, ItemType.Stereotype));
            }
            else if (allStereotypes is not null && At(stIs, i) != 0)
                dragon.SetStereotype(i, Records.Numbered(allStereotypes, At(stIs, i)));
        }

        if (byName)
        {
            if (!string.IsNullOrEmpty(tN)) dragon.trinket = Records.Copy<ItemTrinket>(tN, ItemType.Trinket);
        }
        else if (allTrinkets is not null && tI != 0 && Records.Numbered(allTrinkets, tI) is { } trinket)
        {
            if (pinnedTrinkets is not null && pinnedTrinkets.Contains(trinket.ID)) trinket.pinned = true;
            dragon.trinket = trinket;
        }

        for (int i = 0; i < 4; i++)
        {
            if (byName)
            {
                var skillName = At(sNNs, i);
                dragon.skillsNow[i] = string.IsNullOrEmpty(skillName) ? null : Records.Copy<ItemSkill>(skillName, ItemType.Skill);
            }
            else if (At(sNNi, i) == 0) dragon.skillsNow[i] = null;
            else if (allSkills is not null) dragon.skillsNow[i] = Records.Numbered(allSkills, At(sNNi, i));
        }
        return dragon;
    }

    /// <summary>
    /// HP after placing: at least the saved HP, or the saved share of the MHP if that is more, through the setter
    /// (a grown MHP keeps the ratio, a shrunk one caps it).
    /// </summary>
    internal void RepairNumbers()
    {
        hpRate = PlayerSave.Repaired(hpRate, r => r >= 0f && r <= 1f, hpRate > 1f ? 1f : 0f, "hpRate");
        sS ??= new();
        sS.RemoveAll(x => x is null);
        foreach (var st in sS)
        {
            st.oD = PlayerSave.Repaired(st.oD, null, 0f, "oD");
            st.du = PlayerSave.Repaired(st.du, null, 0f, "du");
        }
    }

    public void ApplyHpRule(Wyrmling dragon) => dragon.Hp = Math.Max(hp, (int)(hpRate * dragon.Mhp));

    private static int At(int[]? values, int i) => values is not null && i < values.Length ? values[i] : 0;
    private static string? At(string[]? values, int i) => values is not null && i < values.Length ? values[i] : null;
}
