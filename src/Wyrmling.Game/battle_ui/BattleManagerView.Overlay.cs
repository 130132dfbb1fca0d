namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// The banners, effects, lines and help. Their widgets are not part of the screen yet: the banners keep their
/// timing (<see cref="InterimOverlay"/>) so a battle runs its course, and the rest shows nothing.
/// </summary>
public sealed partial class BattleManagerView
{

    public void HideSpcpHelp() => spcpHelp?.SetActive(false);
    public void HideTagHelp() => tagHelp?.SetActive(false);

    public void ShowTypeAnim(bool isPlayer) { }
    public void ShowSequenceAnim(Wyrmling user, ItemSkill skill) { }
    public void ShowSequenceAnim(Wyrmling user, ItemTrinket trinket) { }
    public void ShowSequenceAnim(ItemSupport support) { }
    public void ShowParallelEnemyDialogue(string text, float seconds) { }
    public void ShowParallelPlayerDialogue(string text, float seconds) { }
    public void ShowParallelSupportDialogue(string words, AssetRef? portrait, float seconds) { }
    public void ShowHelpSkill() { }
    public void HideHelpSkill() { }
    public void ShowHelpBasic() { }
    public void HideHelpBasic() { }
    public void ShowHelpTeam() { }
    public void HideHelpTeam() { }
    public void PermanentShowHelp() { }
    public void EmitSystemEffect(int index, Vector3 position, bool isPlayer) { }
    public void EmitSkillEffect(ItemSkill skill, Vector3 position, Vector3 rotation, Wyrmling user) { }
    public void EmitHCPEffect(int index, bool isPlayer) { }
    public void ShowStatsPopupAnim(bool isPlayer, bool isUp) { }
}
