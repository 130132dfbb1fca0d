/*
 * Combines a state's fixed traits, copied from the database, with the timer of one application.
 * UpdateUniqueProperties leaves the timer out, so whoever applies the state sets OriginalDuration
 * first and Duration second, as ItemStateSave does.
 */
using System.Text.Json.Serialization;

namespace ItemSystem;

/// <summary>A state applied to a creature (type 7). Each copy is one application with its own timer.</summary>
public class ItemState : ItemBase
{
    public int category;
    /// <summary>
    /// The field starts at 5 while originalDuration starts at 0, so the first write through
    /// Duration without a length set brings it to 0.
    /// </summary>
    [JsonIgnore] public float duration = 5f;
    public bool permanent;
    public bool outsideBattle;
    public bool outsideBattleResetDuration;
    [JsonIgnore] public int tempParam;
    [JsonIgnore] public float originalDuration;

    public int Category => category;
    public bool Permanent => permanent;
    public bool OutsideBattle => outsideBattle;
    public bool OutsideBattleResetDuration => outsideBattleResetDuration;

    [JsonIgnore] public float OriginalDuration { get => originalDuration; set => originalDuration = value; }
    [JsonIgnore] public int TempParam { get => tempParam; set => tempParam = value; }

    /// <summary>Remaining seconds, kept within 0 and the full length of this application.</summary>
    [JsonIgnore]
    public float Duration
    {
        get => duration;
        // With a length of 8, writing 10 stores 8 and writing -1 stores 0.
        set => duration = MathF.Min(originalDuration, MathF.Max(value, 0f));
    }

    public bool IsSystem => category < 0;
    public bool IsBad => category is 1 or 2;
    public bool IsGood => category is 3 or 4;
    /// <summary>
    /// Odd categories are single and even ones group: 1 is bad and single, 2 bad and group, 3 good
    /// and single, 4 good and group.
    /// </summary>
    public bool IsSingle => (category & 1) != 0;
    public bool IsGroup => (category & 1) == 0;
    public string GoodBadText => IsGood ? "增益" : IsBad ? "减益" : "特殊";
    public string SingleGroupText => IsSingle ? "单体" : "群体";

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemState)itemToChangeTo;
        category = source.category;
        permanent = source.permanent;
        outsideBattle = source.outsideBattle;
        outsideBattleResetDuration = source.outsideBattleResetDuration;
    }
}
