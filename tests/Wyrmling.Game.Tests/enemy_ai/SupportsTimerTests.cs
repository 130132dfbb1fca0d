/*
 * Measures when the support character steps in during a battle, using one support and one
 * companion made for the purpose. Interventions starts the battle, steps it for a given span of
 * scene time, pauses it once if asked, and returns the battle time at which each support sequence
 * began. Battle time stands still during pauses and sequences while scene time runs on, and the
 * tests rest on that difference.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The support character's timer: 6 s, then every 12 s, of normal battle time of the player's own battles.</summary>
public sealed class SupportsTimerTests
{
    private const int SupportID = 1;
    private const string Companion = "伙伴甲";

    private static void SupportRecord(Fixtures.ContentFixture f)
    {
        f.Put<ItemSupport>(ItemType.Support, SupportID, "伙伴甲的支援", s =>
        {
            s.characterName = Companion;
            s.supportTemplate = new AssetRef(Supports.TemplateFolder + "Support_" + SupportID);
        });
        f.Add<ItemCharacter>(ItemType.Character, Companion);
    }

    /// <summary>Battle times at which an intervention began, over that much scene time.</summary>
    private static List<float> Interventions(bool auto, float pauseAt, float pauseFor, float sceneSeconds)
    {
        using var scope = new BattleScope(1, SupportRecord);
        Player.AddCharacter(Companion);
        Player.SetCharacterSituationTogether(Companion);
        Player.SetSupport("伙伴甲的支援");
        var model = scope.StartBattle(autoControl: auto);
        scope.RunUntilNormal();
        // Holds for automatic battles too, so an empty result there means that the component did
        // not step in, not that it was absent.
        Assert.Single(GameObject.FindObjectsOfType<Supports>());
        var seen = new List<float>();
        GameObject? last = null;
        bool paused = false;
        float pausedAt = 0f;
        double end = scope.Host.Runtime.Time.TimeSinceStart + sceneSeconds;
        float t0 = model.RealTime;
        while (scope.Host.Runtime.Time.TimeSinceStart < end)
        {
            scope.Host.Step();
            // A sequence lasts for many steps, so its game object is compared with the last one
            // seen to count each intervention once.
            if (model.Sequence is { supportID: SupportID } s && s.GameObject != last)
            {
                last = s.GameObject;
                seen.Add(model.RealTime - t0);
            }
            // Pauses only from the normal situation and only once, so the pause never cuts into a
            // running sequence.
            if (!paused && pauseFor > 0f && model.IsNormal && model.RealTime - t0 >= pauseAt)
            {
                paused = true;
                model.SetSituationPaused();
                pausedAt = (float)scope.Host.Runtime.Time.TimeSinceStart;
            }
            // The pause is timed by scene time, because battle time does not advance while it
            // lasts.
            if (paused && model.IsPaused && scope.Host.Runtime.Time.TimeSinceStart - pausedAt >= pauseFor) model.SetSituationNormal();
        }
        return seen;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 4f)]
    public void The_first_intervention_comes_after_6_s_and_the_next_12_s_later_held_while_paused_or_sequencing(float pauseAt, float pauseFor)
    {
        // The first intervention's sequence takes several seconds of scene time that do not count.
        var seen = Interventions(auto: false, pauseAt, pauseFor, sceneSeconds: 30f + pauseFor);
        // A third intervention would be due at 30 s of battle time, which this run cannot reach
        // because the sequences use up part of its scene time.
        Assert.Equal(2, seen.Count);
        Assert.InRange(seen[0], 6f - 0.05f, 6f + 0.05f);
        Assert.InRange(seen[1], 18f - 0.05f, 18f + 0.05f);
    }

    [Fact]
    public void An_automatic_battle_has_no_interventions()
    {
        Assert.Empty(Interventions(auto: true, 0f, 0f, sceneSeconds: 30f));
    }
}
