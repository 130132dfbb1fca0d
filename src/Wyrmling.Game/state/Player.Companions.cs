/*
 * Keeps the list of story companions with their situation and place, and the one support drawn
 * from them. Companions are looked up by item name: the setters change every entry of that name,
 * while most queries read the first and answer false or 0 when there is none. Situation and place
 * are stored separately, so the methods that move a companion write both. A companion leaving can
 * empty the party, which also removes the support.
 */
using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

// Story companions, their situations and whereabouts, and the support drawn from them.
public static partial class Player
{
    public static List<ItemCharacter> Characters { get => characters; set => characters = value; }

    private static ItemCharacter? FirstCharacter(string who) => characters.FirstOrDefault(c => c.itemName == who);

    /// <summary>
    /// Returns a copy, so the callers' loops hold even if a change to a companion alters the list.
    /// </summary>
    private static IEnumerable<ItemCharacter> CharactersNamed(string who) => characters.Where(c => c.itemName == who).ToList();

    /// <summary>Neither in the party, nor waiting, nor of unclear whereabouts.</summary>
    private static bool IsFree(ItemCharacter c) => !c.IsInParty && !c.IsWait && !c.IsUnknown;

    /// <summary>
    /// Adding a name twice keeps the existing entry and its progress; a name with no matching
    /// character item adds nothing.
    /// </summary>
    public static void AddCharacter(string name)
    {
        if (FirstCharacter(name) is not null) return;
        if (ItemSystemUtility.GetItemCopy(name, ItemType.Character) is ItemCharacter copy) characters.Add(copy);
    }

    public static void CharacterGainRelationship(string who, int num)
    {
        foreach (var c in CharactersNamed(who)) c.GainRelationshipPoints(num);
    }

    public static void CharacterLoseRelationship(string who, int num)
    {
        foreach (var c in CharactersNamed(who)) c.LoseRelationshipPoints(num);
    }

    public static void SetCharacterSituation(string who, string situation)
    {
        foreach (var c in CharactersNamed(who)) c.SetSituation(situation, true);
    }

    public static void CharacterTransformTo(string who, string where)
    {
        foreach (var c in CharactersNamed(who)) c.SetLocationName(where);
    }

    /// <summary>
    /// A companion in the party takes the player's present location, or an empty name when there is
    /// none.
    /// </summary>
    public static void SetCharacterSituationTogether(string who)
    {
        SetCharacterSituation(who, ItemCharacter.InParty);
        CharacterTransformTo(who, location?.itemName ?? "");
    }

    public static void SetCharacterSituationLeave(string who)
    {
        // The situation must change before the check, or the one leaving would still count as in
        // the party and the support would stay.
        SetCharacterSituation(who, ItemCharacter.Left);
        CheckAllNotTogether();
    }

    public static void SetCharacterSituationVisiting(string who)
    {
        SetCharacterSituation(who, ItemCharacter.Visiting);
        CharacterTransformTo(who, location?.itemName ?? "");
    }

    public static void SetCharacterSituationWait(string who) => SetCharacterSituation(who, ItemCharacter.Waiting);

    public static void SetCharacterSituationUnknown(string who) => SetCharacterSituation(who, ItemCharacter.Unknown);

    public static void CheckAllNotTogether()
    {
        if (!characters.Any(c => c.IsInParty)) RemoveSupport();
    }

    public static bool IsCharacterTogether(string who) => FirstCharacter(who)?.IsInParty ?? false;
    public static bool IsCharacterWait(string who) => FirstCharacter(who)?.IsWait ?? false;
    public static bool IsCharacterUnknown(string who) => FirstCharacter(who)?.IsUnknown ?? false;
    public static bool IsCharacterSpecial(string who) => FirstCharacter(who)?.IsSpecial ?? false;

    public static bool IsCharacterSituation(string who, string situation) => FirstCharacter(who)?.situation == situation;

    /// <summary>
    /// The free test is part of the search, so a companion in the party, waiting or unknown is at
    /// no location here, even if its stored place matches.
    /// </summary>
    public static bool IsCharacterLocation(string who, string location) =>
        characters.FirstOrDefault(c => c.itemName == who && IsFree(c)) is { } free && free.locationName == location;

    public static int CharacterStateNow(string who) => FirstCharacter(who)?.StateNow ?? 0;

    public static bool IsCharacterCanLeave(string who) => FirstCharacter(who)?.CanLeave ?? false;

    public static void SetCharacterCanLeave(string who, bool canLeave)
    {
        foreach (var c in CharactersNamed(who)) c.CanLeave = canLeave;
    }

    /// <summary>Re-rolls every free companion that is not in a special situation.</summary>
    public static void RandomCharacterSituation()
    {
        foreach (var c in characters.ToList())
        {
            if (!IsFree(c) || c.IsSpecial || c.probableSituations.Count == 0) continue;
            // One index serves both lists, so probableSituations and probableLocations must stay
            // parallel: a roll of 2 takes the third situation with the third place.
            int i = Runtime.Current.Simulation.Range(0, c.probableSituations.Count);
            SetCharacterSituation(c.itemName, c.probableSituations[i]);
            CharacterTransformTo(c.itemName, c.probableLocations[i]);
        }
    }

    /// <summary>Re-rolls one free companion so that it leaves its present place; special situations included.</summary>
    public static void RandomCharacterSituation(string name)
    {
        // Companions in the party, waiting or unknown are left as they are; unlike the overload
        // above, IsSpecial is not tested.
        var c = characters.LastOrDefault(x => x.itemName == name);
        if (c is null || IsCharacterTogether(name) || IsCharacterWait(name) || IsCharacterUnknown(name)) return;
        string? here = c.locationName;
        var moves = new List<int>();
        for (int i = 0; i < c.probableSituations.Count; i++)
        {
            string s = c.probableSituations[i];
            // An entry counts as a move if its place differs or its situation takes the companion
            // out of the free state. With ordinary situations at places A, B, A and the companion
            // at A, only index 1 qualifies.
            if (s is ItemCharacter.InParty or ItemCharacter.Waiting or ItemCharacter.Unknown || c.probableLocations[i] != here)
                moves.Add(i);
        }
        // Every entry would leave it where it is: nothing can move it, so it stays.
        if (moves.Count == 0) return;
        // The roll picks a position in moves, which holds the real index: with moves 1 and 3, a
        // roll of 1 gives entry 3.
        int pick = moves[Runtime.Current.Simulation.Range(0, moves.Count)];
        SetCharacterSituation(name, c.probableSituations[pick]);
        CharacterTransformTo(name, c.probableLocations[pick]);
    }

    // Support --------------------------------------------------------------------------------------------

    public static void SetSupport(string name)
    {
        // An empty name removes the support, while an unknown name keeps the present one. Stats
        // are recalculated in each case.
        if (string.IsNullOrEmpty(name)) RemoveSupport();
        else if (ItemSystemUtility.GetItemCopy(name, ItemType.Support) is ItemSupport copy) support = copy;
        RecalculateAllStats();
    }

    public static void RemoveSupport() => support = null;

    /// <summary>
    /// Holding the support is not enough: its character must be in the party now, and automatic
    /// control switches it off.
    /// </summary>
    public static bool HaveSupport(int id) =>
        support is not null && SupportID == id && support.CharacterOfTheSupportIsInParty && !IsAutoControlBattle;
}
