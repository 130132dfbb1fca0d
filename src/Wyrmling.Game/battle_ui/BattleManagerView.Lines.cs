/*
 * Puts up sequence captions for skills, trinkets and supports, and the dialogue boxes of both
 * creatures and of supports. Three flags, HaveEnemyDialogue, HavePlayerDialogue and
 * HaveSupportDialogue, tie the methods together: the ShowParallel methods read them to drop a
 * line, the Show methods set them, and skill and trinket captions give way to creature dialogue.
 * Each box is made from a template and then runs its own timed routine on this view.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

// Sequence captions and battle lines: one caption at a time, one line of each kind at a time; a line that comes
// while one of its kind is up is dropped, not queued.
public sealed partial class BattleManagerView
{
    public static readonly Vector3 SkillFlashAt = new(-1.65f, 1.57f, -9.5f), TrinketFlashAt = new(0f, -0.27f, -5.07f);

    public GameObject? enemyDialogueTemplate, supportDialogueTemplate;
    public GameObject? sequenceBackgroundTemplate, sequenceTextTemplate, sequenceBackground, sequenceText;

    /// <summary>
    /// Replaces the caption pair as a whole, then lets the caller fill each text line. Without a
    /// text template the background may still be built, but fill never runs.
    /// </summary>
    private void NewCaption(Action<SequenceText> fill)
    {
        if (sequenceBackground is { IsDestroyed: false } oldBack) GameObject.Destroy(oldBack);
        if (sequenceText is { IsDestroyed: false } oldText) GameObject.Destroy(oldText);
        sequenceBackground = sequenceBackgroundTemplate is { } back ? GameObject.Instantiate(back, Vector3.Zero, back.Transform.Rotation) : null;
        sequenceText = sequenceTextTemplate is { } text ? GameObject.Instantiate(text, Vector3.Zero, text.Transform.Rotation) : null;
        if (sequenceText is null) return;
        // Inactive lines are included, so a line that starts hidden still gets its contents.
        foreach (var line in sequenceText.GetComponentsInChildren<SequenceText>(includeInactive: true)) fill(line);
    }

    /// <summary>
    /// Support dialogue does not count here, so it does not hold back a skill or trinket caption.
    /// </summary>
    private bool LineOnScreen => HaveEnemyDialogue || HavePlayerDialogue;

    /// <summary>
    /// Only the caption yields to dialogue; the banner effect plays either way, on the side of the
    /// user.
    /// </summary>
    public void ShowSequenceAnim(Wyrmling user, ItemSkill skill)
    {
        if (!LineOnScreen) NewCaption(line => line.SetUserAndSkill(user, skill));
        EmitSystemEffect(SystemAnimAssets.SkillBanner, SkillFlashAt, user.IsPlayer);
    }

    public void ShowSequenceAnim(Wyrmling user, ItemTrinket trinket)
    {
        if (!LineOnScreen) NewCaption(line => line.SetUserAndTrinket(user, trinket));
        EmitSystemEffect(SystemAnimAssets.TrinketOrSupport, TrinketFlashAt, user.IsPlayer);
    }

    /// <summary>
    /// Unlike skills and trinkets, a support replaces the caption even during dialogue, and is
    /// credited to the player's active creature.
    /// </summary>
    public void ShowSequenceAnim(ItemSupport support)
    {
        NewCaption(line => line.SetUserAndSupport(PlayerDragon, support));
        EmitSystemEffect(SystemAnimAssets.TrinketOrSupport, TrinketFlashAt, true);
    }

    /// <summary>A phrase record named by the text gives its description in the current language; other text stands.</summary>
    private static string LineText(string text) => ItemSystemUtility.GetItemCopy(text, ItemType.Phrase)?.ItemDescription ?? text;

    public void ShowParallelEnemyDialogue(string text, float seconds)
    {
        if (HaveEnemyDialogue) return;
        ShowEnemyDialogue(LineText(text), seconds);
    }

    public void ShowParallelPlayerDialogue(string text, float seconds)
    {
        if (HavePlayerDialogue) return;
        ShowPlayerDialogue(LineText(text), seconds);
    }

    /// <summary>
    /// The words are shown as given; the phrase lookup of the creature lines is not done here.
    /// </summary>
    public void ShowParallelSupportDialogue(string words, AssetRef? portrait, float seconds)
    {
        if (HaveSupportDialogue) return;
        ShowSupportDialogue(words, portrait, seconds);
    }

    /// <summary>
    /// Calling this directly skips the check for a line already up; ShowParallelEnemyDialogue is
    /// the guarded way in.
    /// </summary>
    public void ShowEnemyDialogue(string text, float seconds) => ShowLine(text, seconds, true);

    public void ShowPlayerDialogue(string text, float seconds) => ShowLine(text, seconds, false);

    private void ShowLine(string text, float seconds, bool isEnemy)
    {
        // Without a bubble no flag is set, since nothing would clear it.
        if (enemyDialogueTemplate is null) return;
        if (isEnemy) HaveEnemyDialogue = true;
        else HavePlayerDialogue = true;
        // Both sides share the enemy template; isEnemy tells the bubble whose line it is.
        var bubble = InstantiateAndSetToUICanvas(enemyDialogueTemplate).GetComponent<EnemyDialogue>()!;
        bubble.SetContentsAndShow(text, isEnemy);
        StartRoutine(bubble.ReserveDisappear(seconds, isEnemy));
    }

    /// <summary>
    /// Sets the flag only once a template is known to exist, and hides the trinket button for the
    /// box. A null portrait gives a box without a sprite.
    /// </summary>
    public void ShowSupportDialogue(string words, AssetRef? portrait, float seconds)
    {
        if (supportDialogueTemplate is null) return;
        HaveSupportDialogue = true;
        HideTrinket();
        var box = InstantiateAndSetToUICanvas(supportDialogueTemplate).GetComponent<SupportDialogue>()!;
        box.SetContentsAndShow(words, portrait is null ? null : Sprite.Load(portrait.Path));
        StartRoutine(box.ReserveDisappear(seconds));
    }
}
