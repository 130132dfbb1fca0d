/*
 * Describes a companion by fixed content (names, stage words, likely places, pictures) and by
 * run-time state (situation, location, relationship). The relationship is a stage from 0 to 4 plus
 * points within it: writing RelationshipPoints carries over into StateNow, which in turn raises
 * the best stage. Situations are compared as raw Chinese strings, so the stored value must stay
 * untranslated; the Translated properties look up display text when read.
 */
using System.Text.Json.Serialization;
using PlayerInformation;

namespace ItemSystem;

/// <summary>A story companion (type 19). The player's copies carry the relationship at run time.</summary>
public class ItemCharacter : ItemBase
{
    public const string InParty = "同行中";
    public const string Waiting = "待机中";
    public const string Left = "离开";
    public const string Visiting = "登门拜访";
    public const string Unknown = "动向不明";

    public IReadOnlyList<string> supportNames = Array.Empty<string>();
    public IReadOnlyList<string> wordStrings = Array.Empty<string>();
    public IReadOnlyList<string> wordStringsEn = Array.Empty<string>();
    public IReadOnlyList<string> probableLocations = Array.Empty<string>();
    public IReadOnlyList<string> probableSituations = Array.Empty<string>();
    public AssetRef? fullPortraitInMenu;
    public AssetRef? supportFaceInMenu;
    [JsonIgnore] public int stateNow;
    [JsonIgnore] public int relationshipPoints;
    [JsonIgnore] public string? situation;
    [JsonIgnore] public string? locationName;
    [JsonIgnore] public int bestStateEver;
    [JsonIgnore] public bool canLeave;
    /// <summary>
    /// IsSpecial tests against this list. Each instance gets it from the initializer, not from the
    /// copied record.
    /// </summary>
    [JsonIgnore] public IReadOnlyList<string> specialSituationsNotRandomnize = new[] { "寻找vu", "备战中", "应急处理", "昏迷", "敌对" };

    public IReadOnlyList<string> SupportNames => supportNames;
    public IReadOnlyList<string> ProbableLocations => probableLocations;
    public IReadOnlyList<string> ProbableSituations => probableSituations;
    public string? Situation => situation;
    public string? LocationName => locationName;
    public AssetRef? FullPortraitInMenu => fullPortraitInMenu;
    public AssetRef? SupportFaceInMenu => supportFaceInMenu;

    [JsonIgnore] public int BestStateEver { get => bestStateEver; set => bestStateEver = value; }
    [JsonIgnore] public bool CanLeave { get => canLeave; set => canLeave = value; }

    public bool IsInParty => situation == InParty;
    public bool IsWait => situation == Waiting;
    public bool IsLeave => situation == Left;
    public bool IsVisiting => situation == Visiting;
    public bool IsUnknown => situation == Unknown;
    public bool IsSpecial => situation is not null && specialSituationsNotRandomnize.Contains(situation);

    public IReadOnlyList<string> WordStrings => IsChinese ? wordStrings : wordStringsEn;
    /// <summary>
    /// The stage is used directly as an index, so the word list of the current language needs an
    /// entry for each stage that can be reached, five for stages 0 to 4.
    /// </summary>
    public string WordOfStateNow => WordStrings[stateNow];

    /// <summary>
    /// Looks the raw situation up as a Phrase record and shows its name in the current language;
    /// without a record the raw text is shown, and null stays null.
    /// </summary>
    public string? SituationTranslated =>
        situation is null ? null : ItemSystemUtility.GetItemCopy(situation, ItemType.Phrase)?.ItemName ?? situation;

    public string? LocationNameTranslated =>
        locationName is null ? null : ItemSystemUtility.GetItemCopy(locationName, ItemType.Location)?.ItemName ?? locationName;

    /// <summary>Relationship stage 0 to 4; the best stage ever follows it up, never down.</summary>
    [JsonIgnore]
    public int StateNow
    {
        get => stateNow;
        set
        {
            stateNow = Math.Clamp(value, 0, 4);
            if (stateNow > bestStateEver) bestStateEver = stateNow;
        }
    }

    /// <summary>Points within the stage; a write moves the stage by one step at most.</summary>
    [JsonIgnore]
    public int RelationshipPoints
    {
        get => relationshipPoints;
        set
        {
            // Stored first because the steps below adjust the field. Writing 130 at stage 1 gives
            // stage 2 with 30 points; writing -20 at stage 2 gives stage 1 with 80.
            relationshipPoints = value;
            if (value >= 100)
            {
                // The top stage has nothing to carry into, so its points stop at 100.
                if (stateNow == 4)
                {
                    relationshipPoints = 100;
                    return;
                }
                StateNow = stateNow + 1;
                relationshipPoints -= 100;
            }
            if (relationshipPoints < 0)
            {
                // Stage 0 is the floor: with no lower stage to borrow 100 points from, the points
                // become 0.
                if (stateNow > 0)
                {
                    StateNow = stateNow - 1;
                    relationshipPoints += 100;
                }
                else relationshipPoints = 0;
            }
        }
    }

    /// <summary>
    /// The cap of 50 fits the single step of the setter: from 99 points a gain of 80 counts as 50,
    /// and 149 becomes 49 in the next stage.
    /// </summary>
    public void GainRelationshipPoints(int points) => RelationshipPoints = RelationshipPoints + Math.Min(points, 50);

    public void LoseRelationshipPoints(int points) => RelationshipPoints = RelationshipPoints - Math.Min(points, 50);

    public void SetSituation(string name, bool refreshLocation)
    {
        situation = name;
        // Joining the party can also move the companion to the player's location. Loading a save
        // passes false, as the saved location is set separately.
        if (name == InParty && refreshLocation && Player.location is { } here) locationName = here.itemName;
    }

    public void SetLocationName(string name) => locationName = name;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        // Only content is copied; stage, points, situation and location keep the values this
        // instance already has.
        var source = (ItemCharacter)itemToChangeTo;
        supportNames = source.supportNames;
        wordStrings = source.wordStrings;
        wordStringsEn = source.wordStringsEn;
        probableLocations = source.probableLocations;
        probableSituations = source.probableSituations;
        fullPortraitInMenu = source.fullPortraitInMenu;
        supportFaceInMenu = source.supportFaceInMenu;
    }
}
