/*
 * Checks the player's team cards as a swap control: their colours and key hints, the number keys,
 * clicks, and the slides around a swap. The constructor puts a recording audio device into the
 * host before a test starts the battle, so refusals can be counted as "Banned" sounds. Tests set
 * the active creature's cp around the 10000 a swap needs, send a key or click, step the host, and
 * read the cards, the sound count and the battle situation.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The team cards: their look by swap rule, keys 1 to 4, clicks, and the slides around a swap.</summary>
public sealed class TeamCardTests : IDisposable
{
    /// <summary>
    /// Notes the name of each clip it is asked to start and returns no voice, so nothing plays and
    /// a test can count sounds afterwards.
    /// </summary>
    private sealed class ListeningDevice : IAudioDevice
    {
        public List<string> Heard { get; } = new();
        public bool IsAvailable => true;

        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Heard.Add(clip.ClipName);
            return null;
        }
    }

    private readonly HudScope hud = new();
    private readonly ListeningDevice device = new();

    public TeamCardTests() => hud.Host.Runtime.Audio.Device = device;

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Matches the end of the clip name, so any path in front of it does not matter.
    /// </summary>
    private int Heard(string clip) => device.Heard.Count(c => c.EndsWith(clip, StringComparison.Ordinal));

    private DragonCards Cards => hud.View.playerDragonCards!;

    /// <summary>
    /// Schedules the key for the coming frame and then steps into it, so the press has been handled
    /// once on return; with more than one frame the key stays held after that.
    /// </summary>
    private void Press(Key key, int frames = 1)
    {
        hud.Host.Input.Press(hud.Host.Frame + 1, key, frames);
        hud.Host.Step();
    }

    [Fact]
    public void Bench_cards_are_white_when_they_may_come_in_grey_when_not_and_nearly_black_when_fainted()
    {
        // Pictures and keys count the active creature as 0, but HP bar holders count bench places
        // only. So the fainted bench[1] has holder 1 and picture 2.
        hud.Start(bench: 2);
        var bench = Player.Team.NotActiveDragons;
        bench[1].Hp = 0;
        hud.View.RefreshTeam(true);
        Assert.Equal(0f, Cards.hpBarHolders[1]!.GetComponent<ProgressBar>()!.Value);
        HudScope.PlayerDragon.cp = 9000;
        hud.Host.Step();
        Assert.Equal(DragonCards.Grey, Cards.dragonPics[1]!.Color);
        Assert.Same(Cards.keySpriteGrey[1], Cards.keys[1]!.Sprite);
        Assert.Equal(DragonCards.Fainted, Cards.dragonPics[2]!.Color);

        // At exactly 10000 the living bench card turns white, while the fainted one stays dark and
        // key 1, the active creature's own, stays grey.
        HudScope.PlayerDragon.cp = 10000;
        hud.Host.Step();
        Assert.Equal(Color.White, Cards.dragonPics[1]!.Color);
        Assert.Same(Cards.keySprite[1], Cards.keys[1]!.Sprite);
        Assert.Same(Cards.keySpriteGrey[0], Cards.keys[0]!.Sprite);
        Assert.Equal(DragonCards.Fainted, Cards.dragonPics[2]!.Color);
    }

    [Fact]
    public void Key_1_is_always_refused_and_hints_beyond_the_bench_are_hidden_from_the_start()
    {
        // With one creature on the bench only hint 2 shows, and key 3 is refused even with a full
        // gauge, because no creature stands behind it.
        hud.Start(bench: 1);
        HudScope.PlayerDragon.cp = 10000;
        Press(Key.Alpha1);
        Assert.Equal(1, Heard("Banned"));
        Assert.True(Cards.keys[1]!.GameObject.ActiveSelf);
        Assert.False(Cards.keys[2]!.GameObject.ActiveSelf);
        Assert.False(Cards.keys[3]!.GameObject.ActiveSelf);
        Press(Key.Alpha3);
        Assert.Equal(2, Heard("Banned"));
        Assert.True(hud.Model.IsNormal);
        Assert.All(hud.View.enemyDragonCards!.keys, k => Assert.False(k!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The press at 9000 is refused with one sound. The key stays held while the running battle
    /// fills the gauge, and the swap then starts without a second refusal or a confirm sound.
    /// </summary>
    [Fact]
    public void A_held_2_swaps_silently_in_the_first_frame_the_gauge_reaches_10000()
    {
        hud.Start(bench: 1);
        var incoming = Player.Team.NotActiveDragons[0];
        HudScope.PlayerDragon.cp = 9000;
        hud.Host.Input.Press(hud.Host.Frame + 1, Key.Alpha2, 400);
        hud.Host.Step();
        Assert.Equal(1, Heard("Banned"));
        Assert.True(hud.Host.RunUntil(() => hud.Model.IsSequencing, 400), "the held key never swapped");
        Assert.Equal(1, Heard("Banned"));
        Assert.Equal(0, Heard("Confirm"));
        Assert.True(hud.Host.RunUntil(() => Player.Team.ActiveDragon == incoming, 600));
    }

    [Fact]
    public void A_click_swaps_and_an_auto_controlled_battle_refuses_every_click()
    {
        hud.Start(bench: 1);
        HudScope.PlayerDragon.cp = 10000;
        Cards.swapTriggers[1]!.OnPointerClick(new PointerEventData());
        Assert.True(hud.Model.IsSequencing);
        Assert.Equal(0, Heard("Banned"));

        Player.IsAutoControlBattle = true;
        hud.Host.RunUntil(() => hud.Model.IsNormal, 2000);
        // The gauge is set to 10000 again so that only auto control can be the reason for the
        // refusal.
        HudScope.PlayerDragon.cp = 10000;
        Cards.swapTriggers[1]!.ClickButton(true);
        Assert.Equal(1, Heard("Banned"));
        Assert.True(hud.Model.IsNormal);
    }

    /// <summary>
    /// The player's cards move 500 units left within a second and are back by 3.5 seconds. The
    /// enemy's cards, frozen just after the slide starts, are still out after 4 seconds.
    /// </summary>
    [Fact]
    public void Cards_slide_out_and_back_after_2_5_s_but_stay_out_once_the_battle_froze()
    {
        hud.Start();
        var rt = (RectTransform)Cards.Transform;
        Assert.Equal(new Vector2(220, 90), rt.AnchoredPosition);
        hud.View.MovePlayerCards();
        hud.Host.RunFor(1f);
        Assert.Equal(new Vector2(-280, 90), rt.AnchoredPosition);
        hud.Host.RunFor(2.5f);
        Assert.Equal(new Vector2(220, 90), rt.AnchoredPosition);

        var enemy = (RectTransform)hud.View.enemyDragonCards!.Transform;
        hud.View.MoveEnemyCards();
        hud.Model.SetSituationFrozen();
        hud.Host.RunFor(4f);
        Assert.Equal(new Vector2(280, -90), enemy.AnchoredPosition);
    }
}
