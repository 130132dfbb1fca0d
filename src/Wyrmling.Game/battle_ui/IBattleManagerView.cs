namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// What the battle rules ask of the battle screen's presenter (the component on the object "BattleManagerView").
/// Only the objects it makes and the skeleton objects it exposes feed back into the rules.
/// </summary>
public interface IBattleManagerView
{
    GameObject? PlayerDragonSkeleton { get; }
    GameObject? EnemyDragonSkeleton { get; }
    Transform UICanvas { get; }

    bool HelpSkillCanvasActive { get; }

    /// <summary>Copies the template at the origin with its own rotation, on the interface canvas, at scale 1.</summary>
    GameObject InstantiateAndSetToUICanvas(GameObject template);

    void HideFrozenMask();
    /// <summary>A fresh veil over the battle, remembering whether it was paused (the escape question goes on it).</summary>
    void ShowFrozenMask(bool fromPause);
    void ShowEscapeAsk();
    /// <summary>Hides the veil of a confirmed escape without putting the battle back to normal.</summary>
    void HideFrozenMaskAndEscape();
    void CloseHintWindow();
    void MoveEnemySkeletonPosAfterCameraOffset();
    void TheMomentToNormal();
    void HideSystemButtons();
    void ShowCondition();
    void ShowContract();
    void ShowTerminateAnimation();
    void ShowTypeAnim(bool isPlayer);
    void ShowSequenceAnim(Wyrmling user, ItemSkill skill);
    void ShowSequenceAnim(Wyrmling user, ItemTrinket trinket);
    void ShowSequenceAnim(ItemSupport support);
    void HideSpcpHelp();
    void HideTagHelp();
    void ShowParallelEnemyDialogue(string text, float seconds);
    /// <summary>An enemy line's bubble is on screen, so a new enemy line would be refused.</summary>
    bool IsEnemyDialogueUp { get; }
    void ShowParallelPlayerDialogue(string text, float seconds);
    void ShowParallelSupportDialogue(string words, AssetRef? portrait, float seconds);
    void ShowHelpSkill();
    void HideHelpSkill();
    void ShowHelpBasic();
    /// <summary>Fades the basic help out over 3 s.</summary>
    void HideHelpBasic();
    void ShowHelpTeam();
    void HideHelpTeam();
    void PermanentShowHelp();
    void EmitSystemEffect(int index, Vector3 position, bool isPlayer);
    /// <summary>The same, turned by Euler angles in degrees; a presenter without turned emitters plays it unturned.</summary>
    void EmitSystemEffect(int index, Vector3 position, Vector3 rotation, bool isPlayer) => EmitSystemEffect(index, position, isPlayer);
    void EmitSkillEffect(ItemSkill skill, Vector3 position, Vector3 rotation, Wyrmling user);
    void EmitHCPEffect(int index, bool isPlayer);
    void ShowStatsPopupAnim(bool isPlayer, bool isUp);
    void ShakeHp(bool isPlayer);
    void ShakeCp(bool isPlayer);
    void ShakeSp(bool isPlayer);
    void MovePlayerCards();
    void MoveEnemyCards();
    void ExchangeHpBar(bool isPlayer);
    void ExchangeSkillSlots();
    void RefreshSkeleton(bool isPlayer);
}
