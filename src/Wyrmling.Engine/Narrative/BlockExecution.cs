/*
 * Runs one flowchart block as a small interpreter: Run steps Pc through the block's instructions
 * until the block ends or Waiting leaves None. The owner's Tick restarts Run when a timed wait is
 * over or the dialogue slot must be tried again, while says and menus continue through callbacks
 * given to their dialogs. DialogueSlot lets one execution hold the dialogue; it is given back on a
 * wait and when the block finishes, so consecutive says keep it. Natural ends, jumps, menu choices
 * and Stop all go through Finish, which marks the execution done before anything else reacts.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// Slot means the block is queued for the dialogue and retries each tick; Say and Menu mean it
/// holds the dialogue and waits for the player, so Tick leaves those two alone.
/// </summary>
internal enum ExecutionWait { None, Seconds, Slot, Say, Menu }

/// <summary>
/// One running block: a program counter over its flattened commands. Each command runs exactly once, when it is
/// reached; the counter moves past a command before its effects run, so a command that throws is not repeated.
/// </summary>
internal sealed partial class BlockExecution
{
    private readonly Flowchart owner;
    /// <summary>
    /// Set when a saved say or menu is shown again, so that its trace and log lines are not written
    /// a second time; the say or menu clears it once shown.
    /// </summary>
    private bool resuming;
    private SayDialog? sayDialog;
    private MenuDialog? menuDialog;

    public BlockExecution(Flowchart owner, FlowBlock block, int pc = 0)
    {
        this.owner = owner;
        Block = block;
        Pc = pc;
        StartedFrame = Time.FrameCount;
    }

    public FlowBlock Block { get; }
    public int Pc { get; private set; }
    public ExecutionWait Waiting { get; private set; }
    /// <summary>
    /// Absolute time on the Time.TimeSinceStart clock, meaningful only while Waiting is Seconds.
    /// Resume rebuilds it from the time left: 1.5 seconds left at time 10 gives 11.5.
    /// </summary>
    public double WaitUntil { get; private set; }
    public int StartedFrame { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>Picks up a saved execution: waits resume with their time left, a pending say or menu is shown again without running twice.</summary>
    public void Resume(ExecutionWait waiting, float remaining)
    {
        if (waiting == ExecutionWait.Seconds)
        {
            Waiting = ExecutionWait.Seconds;
            WaitUntil = Time.TimeSinceStart + remaining;
            return;
        }
        resuming = waiting is ExecutionWait.Say or ExecutionWait.Menu; // a block still queued for the dialogue has not said its line yet
        Run();
    }

    /// <summary>
    /// Gives the form that Resume takes back: a duration, not an end time. An overdue wait gives 0
    /// rather than a negative number.
    /// </summary>
    public float RemainingWait => Waiting == ExecutionWait.Seconds ? (float)Math.Max(0, WaitUntil - Time.TimeSinceStart) : 0f;

    /// <summary>Called every frame by the owner.</summary>
    public void Tick()
    {
        if (IsDone) return;
        switch (Waiting)
        {
            // The frame test makes even a wait of 0 seconds last until a later frame than the one
            // it began in; the small tolerance absorbs rounding in the summed time.
            case ExecutionWait.Seconds when Time.TimeSinceStart + 1e-6 >= WaitUntil && Time.FrameCount > StartedFrame:
                Waiting = ExecutionWait.None;
                Run();
                break;
            // Pc still points at the say or menu that failed to get the slot, so Run executes that
            // instruction again and either shows it or goes back to Slot.
            case ExecutionWait.Slot:
                Waiting = ExecutionWait.None;
                Run();
                break;
        }
    }

    public void Stop()
    {
        if (IsDone) return;
        // Finish resets Waiting, so the old state is kept to know which dialog, if any, this block
        // has open.
        var was = Waiting;
        Finish(natural: false);
        // The dialogs may already be gone with their scene.
        if (was == ExecutionWait.Say && sayDialog is { IsDestroyed: false }) sayDialog.Stop();
        if (was == ExecutionWait.Menu && menuDialog is { IsDestroyed: false }) menuDialog.Hide();
    }

    private void Finish(bool natural)
    {
        // IsDone comes first because the dialog callbacks, the slot's queue clean-up and the
        // owner's IsExecuting check all read it. From here a late callback does nothing and a
        // block of the same name may start.
        IsDone = true;
        Waiting = ExecutionWait.None;
        DialogueSlot.Current.Release(this);
        owner.ExecutionEnded(this);
        if (natural) owner.Trace("stop");
    }

    public void Run()
    {
        var code = Block.Instructions;
        // Both conditions are tested again after each instruction, since a call or a sent message
        // can stop this very block, and a say callback may already have moved it on.
        while (!IsDone && Waiting == ExecutionWait.None)
        {
            if (Pc >= code.Count) { Finish(natural: true); return; }
            var ins = code[Pc];
            switch (ins)
            {
                case SayInstruction say: Say(say); break;
                case MenuInstruction menu: Menu(menu); break;
                case SetInstruction set:
                {
                    // Moving on first means that a failing evaluation or conversion below leaves
                    // Pc past this command.
                    Pc++;
                    var decl = owner.Program!.Variable(set.Variable)!;
                    // As fits the result to the declared type: an int 3 stored in a float variable
                    // becomes 3f, while any other mismatch throws.
                    var value = set.Value.Evaluate(owner.GetValue).As(decl.Type);
                    owner.SetValue(set.Variable, value);
                    owner.Trace($"set {set.Variable} = {value}");
                    break;
                }
                case BranchInstruction br:
                    // A true condition falls through to the next instruction; a false one goes to
                    // ElseTarget, an index into the same instruction list.
                    Pc = br.Condition.Evaluate(owner.GetValue).Bool ? Pc + 1 : br.ElseTarget;
                    break;
                case GotoInstruction g:
                    Pc = g.Target;
                    break;
                case CallInstruction call:
                    Pc++;
                    owner.Trace(call.Argument is { } arg ? $"call {call.ObjectName}.{call.Operation} {arg}" : $"call {call.ObjectName}.{call.Operation}");
                    Call(call);
                    break;
                case SendInstruction send:
                    Pc++;
                    owner.Trace($"send {send.Message}");
                    // Blocks waiting for the message run their first commands inside this call. If
                    // one reaches a say while this block holds the slot, it queues.
                    Flowchart.Broadcast(send.Message);
                    break;
                case WaitInstruction w:
                    Pc++;
                    owner.Trace($"wait {w.Seconds.ToString(CultureInfo.InvariantCulture)}");
                    Waiting = ExecutionWait.Seconds;
                    WaitUntil = Time.TimeSinceStart + w.Seconds;
                    // Restarts the frame count for this wait, as the value from the constructor
                    // may be many frames old.
                    StartedFrame = Time.FrameCount;
                    DialogueSlot.Current.Release(this); // a waiting block lets other blocks talk
                    break;
                case JumpInstruction j:
                    owner.Trace($"jump {j.Block}");
                    // Ending before starting the target lets a block jump to itself, which
                    // ExecuteBlock would otherwise refuse as already executing, and frees the
                    // dialogue for the target's first say.
                    Finish(natural: false);
                    owner.ExecuteBlock(j.Block);
                    return;
                case StopInstruction:
                    Finish(natural: true);
                    return;
                case AudioInstruction a:
                    Pc++;
                    Audio(a);
                    break;
                case DialogInstruction d:
                    Pc++;
                    owner.SetSayDialog(d.ObjectName);
                    break;
                case LanguageInstruction l:
                    Pc++;
                    owner.Trace($"language {l.Language}");
                    NarrativeLocalization.SetActiveLanguage(l.Language);
                    break;
                default:
                    Pc++;
                    break;
            }
        }
    }

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Interpolation();

    /// <summary>
    /// Replaces {name} by the variable's current value and leaves unknown names as written: with
    /// Gold = 5, "{Gold} of {foo}" becomes "5 of {foo}". Inserted values are not scanned again.
    /// </summary>
    private string Fill(string text) =>
        Interpolation().Replace(text, m => owner.Program!.Variable(m.Groups[1].Value) is not null ? owner.GetValue(m.Groups[1].Value).ToString() : m.Value);

    private void Say(SayInstruction say)
    {
        var dialog = Flowchart.ResolveSayDialog();
        if (dialog is null)
        {
            Log.Error($"No say dialog for the say of block '{Block.Name}' in flowchart '{owner.Name}'.");
            Pc++;
            return;
        }
        // Pc is not moved here, so the same say is tried again on the next tick.
        if (!DialogueSlot.Current.TryAcquire(this)) { Waiting = ExecutionWait.Slot; return; }
        string? who = say.Character is null ? null : owner.TextOf(owner.Program!.Character(say.Character)!.Name);
        string text = Fill(owner.TextOf(say.Text));
        if (!resuming)
        {
            owner.Trace(who is null ? $"say {text}" : $"say {who}: {text}");
            NarrativeManager.Log?.AddLine(who ?? "", text);
        }
        resuming = false;
        // State is set before the dialog is called, because the callback does nothing unless
        // Waiting is already Say.
        Waiting = ExecutionWait.Say;
        sayDialog = dialog;
        dialog.Say(text, who, () =>
        {
            if (IsDone || Waiting != ExecutionWait.Say) return;
            Waiting = ExecutionWait.None;
            // Pc stays on the say until the line is finished, so an execution saved in the middle
            // of a line points at that line and can show it again.
            Pc++;
            Run();
        });
    }

    private void Menu(MenuInstruction menu)
    {
        var dialog = MenuDialog.GetMenuDialog();
        // Conditions are evaluated anew on each attempt, so a menu that queued for the slot shows
        // the choices valid when it finally opens.
        var shown = menu.Choices.Where(c => c.Condition is null || c.Condition.Evaluate(owner.GetValue).Bool).ToList();
        if (dialog is null || shown.Count == 0)
        {
            if (dialog is null) Log.Error($"No menu dialog for the menu of block '{Block.Name}' in flowchart '{owner.Name}'.");
            else Log.Warning($"Menu of block '{Block.Name}' in flowchart '{owner.Name}' has no choice to show.");
            Pc++;
            return;
        }
        if (!DialogueSlot.Current.TryAcquire(this)) { Waiting = ExecutionWait.Slot; return; }
        var texts = shown.Select(c => Fill(owner.TextOf(c.Text))).ToList();
        if (!resuming) owner.Trace("menu " + string.Join(" | ", texts));
        resuming = false;
        Waiting = ExecutionWait.Menu;
        menuDialog = dialog;
        dialog.Show(texts, index =>
        {
            // The index counts shown choices only: with the second of three hidden, index 1 picks
            // the third and is traced as "select 2". Finishing first lets the target be this same
            // block.
            if (IsDone || Waiting != ExecutionWait.Menu || index < 0 || index >= shown.Count) return;
            owner.Trace($"select {index + 1}");
            Finish(natural: false);
            owner.ExecuteBlock(shown[index].Target);
        });
    }

    private void Call(CallInstruction call)
    {
        // An active object of that name is preferred; inactive ones are searched only when none is
        // found.
        var go = GameObject.Find(call.ObjectName) ?? GameObject.Find(call.ObjectName, includeInactive: true);
        if (go is null)
        {
            Log.Error($"Flowchart '{owner.Name}' block '{Block.Name}': no object '{call.ObjectName}' to call '{call.Operation}' on.");
            return;
        }
        // Only the first live component that has the operation and accepts the argument is called;
        // a component whose operation does not fit the argument is passed over.
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            var op = Operations.Find(c.GetType(), call.Operation);
            if (op is null || !FlowchartChecker.ArgumentFits(op, call.Argument)) continue;
            // A failing operation is reported and the story goes on, rather than leaving the block stuck.
            try { Operations.Call(c, call.Operation, FlowchartChecker.ArgumentFor(op, call.Argument)); }
            catch (Exception e) { Runtime.Current.ReportException(c, call.Operation, e); }
            return;
        }
        Log.Error($"Flowchart '{owner.Name}' block '{Block.Name}': '{call.ObjectName}' has no operation '{call.Operation}'.");
    }

    private void Audio(AudioInstruction a)
    {
        var music = NarrativeManager.Music;
        // Loads on demand, so the stop and volume commands never touch the resources; a command
        // without a clip passes null to the music manager.
        AudioClipAsset? Clip() => a.Clip is null ? null : Runtime.Current.Resources.Load<AudioClipAsset>(a.Clip);
        switch (a.Command)
        {
            case AudioCommand.Music: owner.Trace($"music {a.Clip}"); music.PlayMusic(Clip(), a.Loop, a.Fade, a.At); break;
            case AudioCommand.Sound: owner.Trace($"sound {a.Clip}"); music.PlaySound(Clip(), a.Volume); break;
            case AudioCommand.Ambiance: owner.Trace($"ambiance {a.Clip}"); music.PlayAmbianceSound(Clip(), a.Loop, a.Volume); break;
            case AudioCommand.StopMusic: owner.Trace("stop music"); music.StopMusic(); break;
            case AudioCommand.StopAmbiance: owner.Trace("stop ambiance"); music.StopAmbiance(); break;
            case AudioCommand.Volume:
                owner.Trace($"volume {a.Volume.ToString(CultureInfo.InvariantCulture)} over {a.Fade.ToString(CultureInfo.InvariantCulture)}");
                music.SetAudioVolume(a.Volume, a.Fade, null);
                break;
        }
    }
}
