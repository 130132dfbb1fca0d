/*
 * Tracks a mission from unactivated (state 0) through ongoing (1) to completed (2), with one
 * progress count per step. InitializeParams must run before progress is made, and
 * TriggerThisMission before AchieveProgress has any effect. Progress then goes through CheckStep,
 * which advances stepIndexNow or completes the mission and, if asked, announces it. Targets turns
 * the same state into menu text. ItemMissionSave rebuilds a mission by replaying AchieveProgress,
 * so a change to how steps advance also changes how saves load.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using PlayerInformation;
using Wyrmling.Engine;

namespace ItemSystem;

/// <summary>What shows the mission banner of a scene (the object "NewMissionCanvas").</summary>
public interface IMissionBanner
{
    void SetMissionAndShow(string name, bool isAdd);
}

/// <summary>A mission (type 18): fixed steps from the content, progress per step at run time.</summary>
public class ItemMission : ItemBase
{
    /// <summary>
    /// These tags are data as well as names: they are compared with the tag of each content step,
    /// and ChineseObjective prints some of them as the verb. Changing one here without the content
    /// would stop its steps from being recognised.
    /// </summary>
    public const string Inquiry = "调查";
    public const string Contract = "契约";
    public const string Defeat = "击败";
    public const string Render = "交纳";
    public const string Talk = "对话";
    public const string GoTo = "前往";
    public const string BannerObjectName = "NewMissionCanvas";

    /// <summary>One step of a mission.</summary>
#pragma warning disable CS8981 // the content names this record kind "step"
    public struct step
    {
        public string tag = "";
        public string target = "";
        public string targetEn = "";
        public string toWhom = "";
        public string toWhomEn = "";
        public int paramGoal;
        public string hint = "";
        public string hintEn = "";

        /// <summary>
        /// C# requires an explicit constructor in a struct with field initializers. A default(step)
        /// or a new array element bypasses it and has null strings instead of empty ones.
        /// </summary>
        public step()
        {
        }
    }
#pragma warning restore CS8981

    public IReadOnlyList<step> steps = Array.Empty<step>();
    public int minLevel;
    public bool isMainQuest;
    public bool isHard;
    public bool isAutoTrigger;
    public string specialLevel = "";
    public bool hideInBuildMode;
    /// <summary>
    /// The four fields from here on are run-time state, absent from both JSON and
    /// UpdateUniqueProperties, so a copied mission starts unactivated at step 0 with no progress
    /// list.
    /// </summary>
    [JsonIgnore] public int stepIndexNow;
    [JsonIgnore] public int state;
    [JsonIgnore] public bool isChecked;
    [JsonIgnore] public List<int>? paramOfSteps;

    public IReadOnlyList<step> Steps => steps;
    public int StepIndexNow => stepIndexNow;
    public bool IsMainQuest => isMainQuest;
    public bool IsHard => isHard;
    public bool IsAutoTrigger => isAutoTrigger;
    public bool HideInBuildMode => hideInBuildMode;
    public string SpecialLevel => specialLevel;
    public int MinLevel => minLevel;
    public int State => state;
    public bool IsChecked => isChecked;
    public bool IsUnactivated => state == 0;
    public bool IsOngoing => state == 1;
    public bool IsCompleted => state == 2;
    /// <summary>
    /// Throws when the mission has no steps. After completion the index stays on the last step, so
    /// this and the tag checks below still work.
    /// </summary>
    public step StepNow => steps[stepIndexNow];
    public string TargetNow => steps[stepIndexNow].target;
    public bool IsInquiry => StepNow.tag == Inquiry;
    public bool IsContract => StepNow.tag == Contract;
    public bool IsDefeat => StepNow.tag == Defeat;
    public bool IsRender => StepNow.tag == Render;
    public bool IsTalk => StepNow.tag == Talk;
    public bool IsGoTo => StepNow.tag == GoTo;

    /// <summary>
    /// Sum over all steps, 0 before InitializeParams. Counts of 3, 1 and 0 give 4, and this sum is
    /// all the progress that a save keeps.
    /// </summary>
    public int totalParams => paramOfSteps?.Sum() ?? 0;

    /// <summary>
    /// Builds a new list with one zero per step, discarding earlier counts, but leaves the state
    /// and step index as they are.
    /// </summary>
    public void InitializeParams() => paramOfSteps = Enumerable.Repeat(0, steps.Count).ToList();

    public void TriggerThisMission()
    {
        if (state != 0)
        {
            Log.Error("正在激活进行中或者已完成的任务，请检查！");
            return;
        }
        state = 1;
    }

    public void AchieveProgress(bool show)
    {
        if (state is 0 or 2) Log.Error("正在增加未激活或者已完成的任务进度，请检查！");
        // States 0 and 2 have been logged above; either way nothing changes unless the mission is
        // ongoing.
        if (state != 1) return;
        var progress = paramOfSteps!;
        int k = stepIndexNow;
        // The count stops at the goal, but CheckStep runs regardless, so a step with goal 0 passes
        // on its first call. With goals 2 and 0, the second call passes step 0 and the third
        // completes the mission.
        if (progress[k] < steps[k].paramGoal) progress[k]++;
        CheckStep(show);
    }

    public void SetParamsOfStepsNow(int count, bool show)
    {
        // Adds to the present count instead of replacing it, and does not stop at the goal. At 2
        // of 3, a count of 5 gives 7; the step passes and the surplus is not carried into the next
        // one.
        paramOfSteps![stepIndexNow] += count;
        CheckStep(show);
    }

    public void ClearParamsOfStepsNow() => paramOfSteps![stepIndexNow] = 0;

    public void Check() => isChecked = true;

    // Passes at most one step per call.
    private void CheckStep(bool show)
    {
        int k = stepIndexNow;
        if (paramOfSteps![k] < steps[k].paramGoal) return;
        // On the last step the index must not move, since StepNow would then read past the end.
        if (k == steps.Count - 1)
        {
            state = 2;
            if (show) AnnounceCompletion();
        }
        else stepIndexNow = k + 1;
    }

    private void AnnounceCompletion()
    {
        // Without a running engine there is no scene to search. When no banner is found, the name
        // is left in Player.ReservedMissionComplete instead.
        var banner = Runtime.CurrentOrNull is null ? null : GameObject.Find(BannerObjectName)?.GetComponent<IMissionBanner>();
        if (banner is not null) banner.SetMissionAndShow(itemName, false);
        else Player.ReservedMissionComplete = itemName;
    }

    /// <summary>The objective text of the mission menu, one line per step.</summary>
    public string Targets
    {
        get
        {
            bool chinese = IsChinese;
            if (!chinese && !IsEnglish) return "";
            var text = new StringBuilder();
            for (int j = 0; j < steps.Count; j++)
            {
                if (j > 0) text.Append('\n');
                // Later steps show only question marks, which keeps their targets and goals hidden
                // until they are reached.
                if (j > stepIndexNow)
                {
                    text.Append(chinese ? "？？？" : "???");
                    continue;
                }
                var s = steps[j];
                text.Append(chinese ? ChineseObjective(s) : EnglishObjective(s));
                text.Append(" ( ")
                    .Append((paramOfSteps?[j] ?? 0).ToString(CultureInfo.InvariantCulture))
                    .Append(" / ")
                    .Append(s.paramGoal.ToString(CultureInfo.InvariantCulture))
                    .Append(" )  ");
                // Marks the current step of an ongoing mission only, giving for example "( 1 / 3 )
                // ← ".
                if (state == 1 && j == stepIndexNow) text.Append("← ");
                if (chinese && !string.IsNullOrEmpty(s.hint))
                    text.Append("【<color=#feb407>提示：</color>").Append(s.hint).Append('】');
                // The English hint starts a line of its own, while the Chinese one stays on the
                // line of its step.
                if (!chinese && !string.IsNullOrEmpty(s.hintEn))
                    text.Append("\n[<color=#feb407>Hint:</color> ").Append(s.hintEn).Append(']');
            }
            return text.ToString();
        }
    }

    /// <summary>
    /// Four kinds read as tag plus target, so the tag itself serves as the verb. An unknown tag
    /// gives an empty text, and Targets then shows just the counter.
    /// </summary>
    private static string ChineseObjective(step s) => s.tag switch
    {
        Inquiry or Contract or Defeat or GoTo => s.tag + s.target,
        Render => "交纳" + s.target + "给" + s.toWhom,
        Talk => "和" + s.target + "对话",
        _ => "",
    };

    private static string EnglishObjective(step s) => s.tag switch
    {
        Inquiry => "Investigate " + s.targetEn,
        Contract => "Seal a Pact with " + s.targetEn,
        Defeat => "Defeat " + s.targetEn,
        GoTo => "Head to " + s.targetEn,
        Render => "Hand " + s.targetEn + " To " + s.toWhomEn,
        Talk => "Talk to " + s.targetEn,
        _ => "",
    };

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemMission)itemToChangeTo;
        steps = source.steps;
        minLevel = source.minLevel;
        isMainQuest = source.isMainQuest;
        isHard = source.isHard;
        isAutoTrigger = source.isAutoTrigger;
        specialLevel = source.specialLevel;
        hideInBuildMode = source.hideInBuildMode;
    }
}
