namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Battle;

/// <summary>The scripts' draws given in order, each held to its draw's bounds, for as long as the scope lasts.</summary>
public sealed class ScriptedDraws : IDisposable
{
    private readonly Queue<int> left;
    private readonly IDisposable scope;

    public ScriptedDraws(params int[] values)
    {
        left = new Queue<int>(values);
        scope = SkillSequence.ScriptDraws((min, maxExclusive) =>
        {
            int n = left.Dequeue();
            Assert.InRange(n, min, maxExclusive - 1);
            return n;
        });
    }

    /// <summary>The values no draw has taken yet.</summary>
    public int Left => left.Count;

    public void Dispose() => scope.Dispose();
}
