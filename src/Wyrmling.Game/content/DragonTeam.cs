using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>An ordered group of creatures with one active member, a side, and that side's skill points.</summary>
public sealed class DragonTeam
{
    public const int NotFound = 65535;
    /// <summary>Creatures a team holds.</summary>
    public const int MaxDragons = 4;
    public const int SkillPointCap = 100;
    public const int RaisedSkillPointCap = 150;

    public bool isPlayer;
    public float sp;
    public List<Wyrmling> Dragons = new();
    public int activateIndex;

    public DragonTeam(bool isPlayer) => this.isPlayer = isPlayer;

    public bool IsPlayer => isPlayer;

    /// <summary>Skill points, capped at 150 while the active creature holds state 121, else at 100.</summary>
    public float Sp
    {
        get => sp;
        set
        {
            float cap = ActiveOrNone is { } active && active.HaveState(StateIDs.WaterCycle) ? RaisedSkillPointCap : SkillPointCap;
            sp = MathF.Min(cap, MathF.Max(value, 0f));
        }
    }

    public int ActivateIndex => activateIndex;

    /// <summary>The active creature. Battle code only asks a team that has one.</summary>
    public Wyrmling ActiveDragon =>
        ActiveOrNone ?? throw new InvalidOperationException($"A team of {Dragons.Count} has no creature at index {activateIndex}.");

    /// <summary>The active creature, or none for an empty team.</summary>
    public Wyrmling? ActiveOrNone => activateIndex >= 0 && activateIndex < Dragons.Count ? Dragons[activateIndex] : null;

    /// <summary>The bench: every member but the active one, in team order; a fresh list each read.</summary>
    public List<Wyrmling> NotActiveDragons
    {
        get
        {
            var bench = new List<Wyrmling>(Dragons.Count);
            for (int i = 0; i < Dragons.Count; i++) if (i != activateIndex) bench.Add(Dragons[i]);
            return bench;
        }
    }

    /// <summary>The bench's size and its member <paramref name="k"/>: what <see cref="NotActiveDragons"/> holds, without a list (the cards read it every frame).</summary>
    public int BenchCount => ActiveOrNone is null ? Dragons.Count : Dragons.Count - 1;

    public Wyrmling BenchMember(int k) => ActiveOrNone is not null && k >= activateIndex ? Dragons[k + 1] : Dragons[k];

    public int dragonCount => Dragons.Count;

    /// <summary>Members above 0 HP (each read clamps that member's HP).</summary>
    public int aliveDragonCount => Dragons.Count(d => d.Hp > 0);

    public int IndexOfThisDragon(Wyrmling dragon)
    {
        int i = Dragons.IndexOf(dragon);
        if (i >= 0) return i;
        Log.Error("找不到该渊兽的index！");
        return NotFound;
    }

    /// <summary>The 1-based bench position; the active creature has none.</summary>
    public int CardIndexOfThisDragon(Wyrmling dragon)
    {
        int i = NotActiveDragons.IndexOf(dragon);
        if (i >= 0) return i + 1;
        Log.Error("找不到该渊兽的card index！");
        return NotFound;
    }

    public bool HaveDragon(string name) => Dragons.Any(d => d.name == name);

    public void AddDragon(Wyrmling dragon)
    {
        dragon.team = this;
        Dragons.Add(dragon);
    }

    public void AddDragonWithTrinket(Wyrmling dragon, string trinketName)
    {
        dragon.trinket = Records.Copy<ItemTrinket>(trinketName, ItemType.Trinket);
        AddDragon(dragon);
    }

    public void RemoveDragon(Wyrmling dragon)
    {
        dragon.team = null;
        Dragons.Remove(dragon);
    }

    /// <summary>Empties the list; the removed creatures keep their back reference.</summary>
    public void Clear() => Dragons.Clear();

    /// <summary>Makes the bench member with that card index active and tells the battle view.</summary>
    public void SwapTo(int cardIndex)
    {
        var bench = NotActiveDragons;
        if (cardIndex < 1 || cardIndex > bench.Count)
        {
            Log.Error($"换上的渊兽不在后备中：{cardIndex}");
            return;
        }
        var leaving = ActiveDragon;
        leaving.StatsClear();
        leaving.Timer = 0f;
        leaving.OnFieldTimerSingle = 0f;
        activateIndex = Dragons.IndexOf(bench[cardIndex - 1]);

        if (Player.viewObject is not { IsDestroyed: false } view) return;
        view.SendMessage(Wyrmling.Messages.RefreshTeam, isPlayer);
        view.SendMessage(Wyrmling.Messages.RefreshSkillSlots, isPlayer);
        view.SendMessage(Wyrmling.Messages.RefreshHp, isPlayer);
        view.SendMessage(Wyrmling.Messages.RefreshSingleStates, isPlayer);
        view.SendMessage(Wyrmling.Messages.RefreshStatsLevels, isPlayer);
        view.SendMessage(Wyrmling.Messages.RefreshTrinket);
    }

    public void ResetIndex() => activateIndex = 0;
}
