using System.Runtime.CompilerServices;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// One say or menu is pending at a time in a runtime: a block that reaches a say or a menu while another holds the
/// slot waits, in the order the blocks asked.
/// </summary>
internal sealed class DialogueSlot
{
    private static readonly ConditionalWeakTable<Runtime, DialogueSlot> slots = new();
    private readonly List<BlockExecution> queue = new();

    public static DialogueSlot Current => slots.GetValue(Runtime.Current, _ => new DialogueSlot());

    public BlockExecution? Holder { get; private set; }

    public bool TryAcquire(BlockExecution who)
    {
        if (Holder == who) return true;
        queue.RemoveAll(e => e.IsDone);
        if (Holder is { IsDone: true }) Holder = null;
        if (Holder is null && (queue.Count == 0 || queue[0] == who))
        {
            queue.Remove(who);
            Holder = who;
            return true;
        }
        if (!queue.Contains(who)) queue.Add(who);
        return false;
    }

    public void Release(BlockExecution who)
    {
        if (Holder == who) Holder = null;
        queue.Remove(who);
    }
}
