namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// Stands for the battle screen until it exists: receives the creatures' refresh messages by name and keeps
/// them, in order, so the rest of the game can be run and checked without a screen.
/// </summary>
public sealed class RecordingBattleView : Component
{
    /// <summary>One received message; <see cref="IsPlayer"/> is none for the message without argument.</summary>
    public readonly record struct Received(string Message, bool? IsPlayer)
    {
        public override string ToString() => IsPlayer is null ? Message : $"{Message}({(IsPlayer.Value ? "player" : "enemy")})";
    }

    public readonly List<Received> received = new();

    static RecordingBattleView()
    {
        foreach (var message in SideMessages)
            Operations.Register<RecordingBattleView, bool>(message, (view, isPlayer) => view.received.Add(new Received(message, isPlayer)));
        Operations.Register<RecordingBattleView>(Wyrmling.Messages.RefreshTrinket,
            view => view.received.Add(new Received(Wyrmling.Messages.RefreshTrinket, null)));
    }

    /// <summary>The refresh messages that carry the side as their one argument.</summary>
    public static readonly string[] SideMessages =
    {
        Wyrmling.Messages.RefreshHp, Wyrmling.Messages.RefreshCp, Wyrmling.Messages.RefreshSp,
        Wyrmling.Messages.RefreshSingleStates, Wyrmling.Messages.RefreshGroupStates, Wyrmling.Messages.RefreshStatsLevels,
        Wyrmling.Messages.RefreshTeam, Wyrmling.Messages.RefreshSkillSlots,
    };

    public void Clear() => received.Clear();
}
