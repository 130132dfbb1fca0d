/*
 * Runs a small script that hits, waits one step and reads the damage, twice over, across frame
 * rates, battle speeds and step lengths. The script is registered by name and started on a
 * sequence set up by hand.
 */
namespace Wyrmling.Game.Tests.Skills;

using System.Collections;
using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>A step after a hit reads that hit's damage at every frame rate and battle speed.</summary>
public sealed class HitOrderTests
{
    private static int scriptNumber;

    public static TheoryData<int, float, float> Rates()
    {
        // Gives 4 × 3 × 2 = 24 cases. At 10 frames per second a frame lasts 0.1 seconds, longer
        // than the 0.05 step.
        var data = new TheoryData<int, float, float>();
        foreach (int fps in new[] { 10, 30, 60, 144 })
            foreach (float speed in new[] { 0.5f, 1f, 2f })
                foreach (float wait in new[] { 0.25f, 0.05f })
                    data.Add(fps, speed, wait);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_step_after_a_hit_reads_its_damage(int fps, float speed, float wait)
    {
        using var scope = new ShippedCastScope(frameDelta: 1f / fps);
        Player.battleSpeed = speed;
        var model = scope.Start(3);
        var read = new List<int>();
        IEnumerator Script(SkillSequence s)
        {
            for (int i = 0; i < 2; i++)
            {
                s.DealDirectDamage();
                yield return s.Step(wait);
                read.Add(s.directDamage);
                // Overwritten so the second read cannot pass on the first hit's damage.
                s.directDamage = -1;
            }
            s.StartEndSkill();
        }
        var s = model.CreateSkillSequence(true)!;
        s.InitializeVariables();
        s.user = model.PlayerDragon;
        s.skill = model.PlayerDragon!.skillsNow[0];
        // Scripts are registered under a name, so each case takes a new number.
        string name = "HitOrder_" + Interlocked.Increment(ref scriptNumber);
        SkillSequence.RegisterScript(name, Script);
        s.StartScript(name);
        // Allows 20 seconds of frames at any rate, such as 600 at 30 per second.
        Assert.True(scope.Host.RunUntil(() => s.IsDestroyed, 20 * fps), "the script never ended");
        Assert.Equal(2, read.Count);
        Assert.All(read, d => Assert.True(d > 0, $"read {d} at {fps} frames/s, speed {speed}, step {wait}"));
    }
}
