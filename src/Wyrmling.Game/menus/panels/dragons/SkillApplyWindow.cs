/*
 * Fills a slot's list with one row per learned skill and clears it again when SkillButtonMenu
 * closes the list, handing each row the window and the slot it was opened for.
 */
namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>The list of a skill slot (objects "SkillApplyWindow"): every learned skill but the slot's own.</summary>
public sealed class SkillApplyWindow : Component
{
    public const string ObjectName = "SkillApplyWindow", RowTag = "SkillsLearned";

    /// <summary>Builds one row under the content.</summary>
    public Func<Transform, SkillsLearned>? rowTemplate;
    public RectTransform? content;
    public ItemSkill? originalSkill;

    public void InstantiateAllSkills(ItemSkill slotSkill, Wyrmling dragon, SkillButtonMenu slot)
    {
        originalSkill = slotSkill;
        if (rowTemplate is null || content is null) return;
        foreach (var name in dragon.SkillsLearned)
        {
            // Skills are matched by item name, so the slot's own skill is not offered.
            if (name == slotSkill.itemName) continue;
            if (ItemSystemUtility.GetItemCopy(name, ItemType.Skill) is not ItemSkill skill) continue;
            var row = rowTemplate(content);
            row.GameObject.Tag = RowTag;
            // Must be set before SetSkill, which reads originalSkill through it.
            row.applyWindow = this;
            row.skillButton = slot;
            row.SetSkill(skill, dragon);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    public void DestroyAllSkills()
    {
        // Finds the rows by their tag, not by their parent, so other objects must not carry
        // RowTag.
        foreach (var row in GameObject.FindGameObjectsWithTag(RowTag)) GameObject.Destroy(row);
    }
}
