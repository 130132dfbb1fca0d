namespace Wyrmling.Game.Battle;

using System.Globalization;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Scenes;

/// <summary>
/// Plays one battle to its end on a headless host, with the automatic control on the player's side and the
/// decision rules on the enemy's, and tells what happened. Content must be loaded and the player's team set.
/// </summary>
public static class HeadlessBattleRunner
{
    /// <summary>The kind of run (<see cref="JitProfile"/>) of a program that plays a headless battle.</summary>
    public const string ProfileKind = "headless-battle";

    /// <summary>Battle time after which an undecided battle is called as time up.</summary>
    public const float TimeLimit = 900f;

    public sealed record Outcome(string Result, float BattleSeconds, float SceneSeconds, int FixedSteps, IReadOnlyList<string> Lines);

    public static string ResultWord(int battleResult) => battleResult switch
    {
        Player.ResultWin => "win",
        Player.ResultLose => "lose",
        Player.ResultEscape => "escape",
        Player.ResultTimesUp => "timeup",
        _ => "none",
    };

    /// <summary>
    /// Why the battle cannot be played, or none: an ID with no enemy team, or an empty player team. Without
    /// <paramref name="autoControl"/> the player's side waits for the player.
    /// </summary>
    public static string? Prepare(int battleID, bool autoControl = true)
    {
        Player.IsAutoControlBattle = autoControl;
        Player.ResetBattleResult();
        Player.CountDown = 0f;
        if (battleID == EnemyTeamGenerator.TeamGenerator.MirrorBattle && Player.Team.Dragons.Count == 0)
            return "the player's team is empty: the mirror battle has no team to copy";
        if (battleID == EnemyTeamGenerator.TeamGenerator.BettingBattle) EnemyTeamGenerator.TeamGenerator.SetUpBettingBattle(2);
        else Enemy.BattleID = battleID;
        if (Enemy.Team.Dragons.Count == 0) return $"unknown battle ID {battleID}: it has no enemy team in this content";
        if (Player.Team.Dragons.Count == 0) return "the player's team is empty";
        return null;
    }

    /// <summary>
    /// Loads the shipped content when none is loaded, gives an empty player team the build-mode starter, and
    /// prepares the battle; why it cannot be played, or none.
    /// </summary>
    public static string? PrepareWithShippedContent(int battleID, bool autoControl = true)
    {
        if (ItemSystem.Database.StartupCheck.LoadShipped() is { } damaged) return damaged;
        if (Player.Team.Dragons.Count == 0 && Wyrmling.Create(Player.BuildModeStarter, 1500, Wyrmling.DefaultTemplate) is { } starter)
            Player.Team.AddDragon(starter);
        return Prepare(battleID, autoControl);
    }

    /// <summary>
    /// Chooses the support record of that ID, with its character travelling in the party; why it cannot, or none.
    /// </summary>
    public static string? ChooseSupport(int supportID)
    {
        var record = ItemSystem.ItemSystemUtility.vidLists?.RecordsOf(ItemSystem.ItemType.Support)
            .OfType<ItemSystem.ItemSupport>().FirstOrDefault(r => r.ID == supportID);
        if (record is null) return $"unknown support ID {supportID}";
        Player.AddCharacter(record.characterName);
        Player.SetCharacterSituationTogether(record.characterName);
        Player.SetSupport(record.itemName);
        return Player.support is { CharacterOfTheSupportIsInParty: true } ? null
            : $"support {supportID}: its character {record.characterName} cannot travel (no record)";
    }

    /// <summary>A key with no meaning in battle, pressed to let the condition banner go.</summary>
    public const Key BannerKey = Key.F9;

    /// <summary>
    /// Plays the battle set up by <see cref="Prepare"/> (the "Battle" scene must be registered). A reference run
    /// lifts the automatic control's 180 s end, so only this runner's own limit calls the battle. With
    /// <paramref name="playForPlayer"/> a battle that is the player's own (not automatic) is played by the
    /// automatic rules the runner adds itself, with no 180 s end, and the runner presses a key whenever the
    /// condition banner is up, so nothing waits for a player.
    /// </summary>
    public static Outcome Play(HeadlessHost host, int maxFrames = 2_000_000, bool liftTimeUp = false, bool playForPlayer = false)
    {
        var lines = new List<string>();
        var runtime = host.Runtime;
        if (!runtime.Scenes.Has(BattleScene.Name)) GameScenes.RegisterAll(runtime);
        lines.Add($"battle {Enemy.battleID}: {Describe(Player.Team)} vs {Describe(Enemy.Team)}");
        runtime.Scenes.LoadScene(BattleScene.Name);
        host.Step();

        BattleManagerModel? model = null;
        GameObject? seenSequence = null;
        float battleSeconds = 0f, sceneSeconds = 0f;
        int steps = 0;
        // Every creature seen on either side and its HP at the last step: a few, looked up every step, so a plain
        // list searched by reference (as the creatures compare), not a hash table.
        var seen = new List<Wyrmling>();
        var seenHp = new List<int>();
        int Seen(Wyrmling d)
        {
            for (int i = 0; i < seen.Count; i++)
                if (ReferenceEquals(seen[i], d)) return i;
            return -1;
        }
        Wyrmling? playerOnField = Player.Team.ActiveOrNone, enemyOnField = Enemy.Team.ActiveOrNone;
        // A creature that comes in after its side's creature fainted is sent out; any other change is a swap.
        void WatchField(DragonTeam team, ref Wyrmling? onField)
        {
            var now = team.ActiveOrNone;
            if (now == onField || now is null) return;
            string how = onField is { hp: <= 0 } ? "sends out" : "swaps to";
            lines.Add($"{Stamp(model!)} {(team.IsPlayer ? "player" : "enemy")} {how} {now.name}");
            onField = now;
        }
        void Watch()
        {
            if (model is null)
            {
                model = GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
                if (model is null) return;
                if (playForPlayer && !Player.IsAutoControlBattle && model.aiAssets[BattleManagerModel.AutoControlIndex] is { } auto)
                    GameObject.Instantiate(auto);
            }
            if (playForPlayer && model.showingCondition && host.Frame % 2 == 0) host.Input.Press(host.Frame + 1, BannerKey);
            steps++;
            battleSeconds = model.RealTime;
            sceneSeconds = model.totalTime;
            if (model.Sequence is { } s && s.GameObject != seenSequence)
            {
                seenSequence = s.GameObject;
                if (s.user is { } u && s.skill is { } k) lines.Add($"{Stamp(model)} {Side(u)} {u.name} uses {k.itemName}");
                else if (s.eventID > 0) lines.Add($"{Stamp(model)} event {s.eventID}");
                else if (s.supportID > 0) lines.Add($"{Stamp(model)} support {s.supportID}");
            }
            // Plain loops over both teams, player first: this runs every step.
            void NoteFaints(List<Wyrmling> dragons)
            {
                foreach (var d in dragons)
                {
                    int now = d.hp, at = Seen(d);
                    if (at >= 0 && seenHp[at] > 0 && now == 0) lines.Add($"{Stamp(model)} {Side(d)} {d.name} faints");
                }
            }
            void RememberHp(List<Wyrmling> dragons)
            {
                foreach (var d in dragons)
                {
                    int at = Seen(d);
                    if (at >= 0) seenHp[at] = d.hp;
                    else
                    {
                        seen.Add(d);
                        seenHp.Add(d.hp);
                    }
                }
            }
            NoteFaints(Player.Team.Dragons);
            NoteFaints(Enemy.Team.Dragons);
            WatchField(Player.Team, ref playerOnField);
            WatchField(Enemy.Team, ref enemyOnField);
            RememberHp(Player.Team.Dragons);
            RememberHp(Enemy.Team.Dragons);
            if (model.RealTime > TimeLimit && model.IsNormal)
            {
                lines.Add($"{Stamp(model)} time limit reached");
                model.TimesUp();
            }
        }
        runtime.AfterFixedStep += Watch;
        DefaultAIPlayerAutoControl.timeUpLifted = liftTimeUp || playForPlayer;
        try
        {
            host.RunUntil(() => Player.battleResult != Player.ResultNone && !Player.isInBattle, maxFrames);
            // Let the scene change that ends the battle happen.
            host.Step(2);
        }
        finally
        {
            runtime.AfterFixedStep -= Watch;
            DefaultAIPlayerAutoControl.timeUpLifted = false;
            // The betting battle's borrowed team belongs to that one battle.
            if (Enemy.battleID == EnemyTeamGenerator.TeamGenerator.BettingBattle) Player.TempTeam.Clear();
        }
        string result = ResultWord(Player.battleResult);
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"battle time {battleSeconds:F2} s, scene time {sceneSeconds:F2} s; now in scene {runtime.Scenes.ActiveSceneName}"));
        lines.Add("result: " + result);
        return new Outcome(result, battleSeconds, sceneSeconds, steps, lines);
    }

    // Formatted by the float itself: an interpolated float goes through framework code compiled at run time.
    private static string Stamp(BattleManagerModel model) => "[" + model.RealTime.ToString("F2", CultureInfo.InvariantCulture).PadLeft(7) + "]";
    private static string Side(Wyrmling d) => d.IsPlayer ? "player" : "enemy";

    private static string Describe(DragonTeam team) =>
        string.Join(", ", team.Dragons.Select(d => $"{d.name} Lv{d.level} HP {d.Hp}"));
}
