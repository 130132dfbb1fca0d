namespace ItemSystem;

/// <summary>A contract condition (type 11).</summary>
public class ItemCondition : ItemBase
{
    /// <summary>The condition build mode judges instead of a flagged one.</summary>
    public const string BuildModeCondition = "只需击败";

    public bool changeConditionWhenBuildMode;

    public bool ChangeConditionWhenBuildMode => changeConditionWhenBuildMode;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        changeConditionWhenBuildMode = ((ItemCondition)itemToChangeTo).changeConditionWhenBuildMode;
    }
}
