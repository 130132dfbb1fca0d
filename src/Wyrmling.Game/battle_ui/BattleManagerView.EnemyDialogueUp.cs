/*
 * Exposes the enemy dialogue flag to callers as a read-only property.
 */
namespace Wyrmling.Game.BattleUi;

public sealed partial class BattleManagerView
{
    public bool IsEnemyDialogueUp => HaveEnemyDialogue;
}
