using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

// Using a consumable on a creature outside battle: every effect is a 0.5 s tween, and the use ends, once,
// when the last of them has finished.
public static partial class Player
{
    public const float ItemUseDuration = 0.5f;

    // Common items with an effect of their own, by per-type ID.
    public const int HalveHpItemID = 63;
    public const int HpToOneItemID = 64;
    public const int SubconsciousItemID = 78;

    public static bool ItemEffective(Wyrmling? target, ItemCommon item)
    {
        if (target is null || usingItem) return false;
        if (item.HpRecoverNum > 0 && target.Hp < target.Mhp) return true;
        if (item.HpRecoverPercent > 0f && target.Hp < target.Mhp) return true;
        if (item.ExpGain > 0 && target.Exp < target.MaxExp) return true;
        if (!string.IsNullOrEmpty(item.OutBattleStateName) && !target.HaveState(item.OutBattleStateName)) return true;
        if (!string.IsNullOrEmpty(item.OutBattleStateName) && target.GetStateByName(item.OutBattleStateName) is { } held && held.Duration < item.StateDuration)
            return true;
        if (item.SpecialEffect)
        {
            if (item.ID == HalveHpItemID && target.Hp > 1) return true;
            if (item.ID == HpToOneItemID && target.Hp > 1) return true;
            if (item.ID == SubconsciousItemID && target.Hp > 300 && IsInfiniteMazeRandomed) return true;
        }
        return false;
    }

    public static void UseItem(Wyrmling target, ItemCommon item, bool lastItem)
    {
        if (StoryProgress == 5) StoryProgress = 6;
        var menu = GameObject.Find(MainMenuItems.ObjectName)?.GetComponent<MainMenuItems>();
        usingItem = true;

        var tweens = Runtime.Current.Tweens;
        int running = 0;
        bool ended = false;

        void End()
        {
            if (ended) return;
            ended = true;
            usingItem = false;
            LoseItem(item.itemName, 1);
            if (lastItem && menu is not null)
            {
                menu.SelectedThing = null;
                menu.RefreshContentsUp();
            }
        }

        void TweenTo(Func<int> get, Action<int> set, int end)
        {
            running++;
            tweens.To(get, set, end, ItemUseDuration, target).OnKill(() =>
            {
                if (--running == 0) End();
            });
        }

        // Every tween starts from the values of this moment.
        int hp = target.Hp;
        int mhp = target.Mhp;
        Func<int> getHp = () => target.Hp;
        Action<int> setHp = v => target.Hp = v;

        if (item.HpRecoverNum > 0) TweenTo(getHp, setHp, hp + item.HpRecoverNum);
        if (item.HpRecoverPercent > 0f) TweenTo(getHp, setHp, (int)(hp + item.HpRecoverPercent * mhp));
        if (item.ExpGain > 0) TweenTo(() => target.Exp, v => target.Exp = v, target.Exp + item.ExpGain);
        if (!string.IsNullOrEmpty(item.OutBattleStateName))
        {
            target.ClearStatesOutBattle();
            target.AddState(item.OutBattleStateName, item.StateDuration);
            target.CalculateLevel();
            target.CalculateStats();
            // The state acts at once; this tween only times the end of the use.
            TweenTo(getHp, setHp, target.Hp);
        }
        if (item.SpecialEffect && item.ID == HalveHpItemID) TweenTo(getHp, setHp, hp / 2);
        if (item.SpecialEffect && item.ID == HpToOneItemID) TweenTo(getHp, setHp, 1);
        if (item.SpecialEffect && item.ID == SubconsciousItemID)
        {
            GainItem("潜意识", 2, ItemType.Important, false);
            TweenTo(getHp, setHp, hp - 300);
        }

        // An item with none of these effects still ends its use (and is consumed).
        if (running == 0) End();
    }
}
