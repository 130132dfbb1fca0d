/*
 * Exposes the enemy line's flag, HaveEnemyDialogue, as a read-only property.
 */
namespace Wyrmling.Game.BattleUi;

public sealed partial class RecordingBattleView
{
    public bool IsEnemyDialogueUp => HaveEnemyDialogue;
}
