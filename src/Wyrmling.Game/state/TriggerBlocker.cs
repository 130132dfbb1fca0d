/*
 * Turns a component's responsing flag off at once and on again after a delay, with both steps also
 * registered by name in Operations.
 */
using System.Collections;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>Holds a title entry's command number and whether it reacts to the pointer.</summary>
public sealed class TriggerBlocker : Component
{
    public bool responsing = true;
    public int commandIndex;
    public bool unblockMoment;

    static TriggerBlocker()
    {
        Operations.Register<TriggerBlocker>(nameof(Block), b => b.Block());
        Operations.RegisterRoutine<TriggerBlocker, float>(nameof(UnBlock), (b, t) => b.UnBlock(t));
    }

    public void Block() => responsing = false;

    public IEnumerator UnBlock(float time)
    {
        // Both flags change only when the wait ends; until then responsing keeps its value.
        yield return new WaitForSeconds(time);
        responsing = true;
        unblockMoment = true;
    }
}
