/*
 * Registers two start scenes, Chinese and English, that stage battle feedback for a window check.
 * Each creates a Driver whose Start sets up the player and the enemy battle and loads the battle
 * scene. The driver survives that load, and its Update then waits for the battle's model and view,
 * removes the AI objects, dismisses banners and fires the staged feedback by the clock. Three
 * flags keep the one-time steps from repeating.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// "BattleFeedbackFixture" (and "BattleFeedbackFixtureEnglish"): battle 2 at the metro station with nobody acting;
/// the condition banner is sent off as soon as it takes a key, then at 8 s a skill caption, popups on both sides,
/// a skill effect, an enemy line and the support box are staged at once, and at 12 s the basic help fades in.
/// </summary>
public static class BattleFeedbackScenes
{
    public const string Fixture = "BattleFeedbackFixture", FixtureEnglish = "BattleFeedbackFixtureEnglish";
    /// <summary>
    /// Seconds on the runtime's clock, not counted from the start of the battle. If the battle
    /// turns normal only after 8 s, staging happens on the first normal frame.
    /// </summary>
    public const float StageAt = 8f, HelpAt = 12f;
    /// <summary>
    /// The support name is a lookup key for the item database, so it stays the same in both
    /// languages; the enemy line is plain text and has one version for each.
    /// </summary>
    public const string Support = "吕清成的支援", EnemyLine = "你逃不掉的。", EnemyLineEnglish = "You will not get away.";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Fixture, _ => new GameObject("BattleFeedbackDriver").AddComponent<Driver>());
        runtime.Scenes.Register(FixtureEnglish, _ =>
        {
            // Start reads english to pick the language, so the flag has to be set before Start
            // runs.
            var driver = new GameObject("BattleFeedbackDriver").AddComponent<Driver>();
            driver.english = true;
        });
    }

    private sealed class Driver : Component
    {
        public bool english;
        private bool staged, helped, quiet;

        protected override void Start()
        {
            // Update does its work inside the battle scene, so this object has to outlive the
            // LoadScene call below.
            GameObject.DontDestroyOnLoad(GameObject);
            // No options file is read: it could resize the window the check asked for.
            Player.Language = english ? Player.English : Player.Chinese;
            ItemSystemUtility.LoadItemDatabase();
            Player.SetInitialDataForNonStory();
            Player.location = ItemSystemUtility.GetItemCopy<ItemLocation>(BattleHudScenes.Station, ItemType.Location);
            Player.IsAutoControlBattle = false;
            Player.CountDown = 0f;
            Enemy.BattleID = BattleHudScenes.WildBattle;
            Runtime.Current.Scenes.LoadScene(BattleScene.Name);
        }

        protected override void Update()
        {
            // Runs each frame and returns until the battle model exists; the view and a normal
            // battle are required only further down, because banners must be dismissed before
            // that.
            if (GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>() is not { } model) return;
            if (!quiet)
            {
                // Nobody acts, so the staged feedback is all there is to see.
                foreach (var ai in GameObject.FindObjectsOfType<Wyrmling.Game.EnemyAi.DefaultAI>()) GameObject.Destroy(ai.GameObject);
                quiet = true;
            }
            foreach (var banner in GameObject.FindObjectsOfType<ContractCondition>())
                if (banner.canLeave)
                {
                    // Clearing the flag first keeps the next frame from starting the leaving
                    // routine again on the same banner.
                    banner.canLeave = false;
                    banner.StartRoutine(banner.EndEnterAnim());
                }
            if (GameObject.Find(BattleManagerView.ObjectName)?.GetComponent<BattleManagerView>() is not { } view || !model.IsNormal) return;
            double now = Runtime.Current.Time.TimeSinceStart;
            if (!staged && now >= StageAt)
            {
                // Set before the call, so the feedback is staged at most once.
                staged = true;
                Stage(model, view);
            }
            if (!helped && now >= HelpAt)
            {
                helped = true;
                view.ShowHelpBasic();
            }
        }

        private void Stage(BattleManagerModel model, BattleManagerView view)
        {
            var player = Player.Team.ActiveDragon;
            var enemy = Enemy.Team.ActiveDragon;
            var skill = player.SkillsNow.First(s => s is not null)!;
            view.ShowSequenceAnim(player, skill);
            view.EmitSkillEffect(skill, enemy.FrontPos + new System.Numerics.Vector3(0f, 1.5f, 0f), System.Numerics.Vector3.Zero, player);
            Popup(model, view, SkillSequence.NumberPopup, false, 1, p => p.GetComponent<HpSpCp>()!.SetContents(1, false, 120, false));
            Popup(model, view, SkillSequence.StatePopup, false, 2, p => p.GetComponent<StatesAddRemove>()!.SetContents("灼伤", true, 10f));
            Popup(model, view, SkillSequence.NumberPopup, true, 1, p => p.GetComponent<HpSpCp>()!.SetContents(3, true, 25, false));
            Popup(model, view, SkillSequence.StatsPopup, true, 2, p => p.GetComponent<StatsLevelPopup>()!.SetContents(1, 2, true, false));
            view.ShowParallelEnemyDialogue(english ? EnemyLineEnglish : EnemyLine, 4f);
            var support = ItemSystemUtility.GetItemCopy<ItemSupport>(Support, ItemType.Support)!;
            view.ShowParallelSupportDialogue(support.Words, support.characterPortrait, 4f);
        }

        /// <summary>
        /// Copies a template onto the UI canvas, sets side and line, then lets fill write the
        /// contents. A null template entry is skipped silently and fill does not run.
        /// </summary>
        private static void Popup(BattleManagerModel model, BattleManagerView view, int template, bool isPlayer, int line, Action<GameObject> fill)
        {
            if (model.popupTemplates[template] is not { } t) return;
            var popup = view.InstantiateAndSetToUICanvas(t);
            var move = popup.GetComponent<PopupMove>()!;
            move.IsPlayer = isPlayer;
            move.Line = line;
            fill(popup);
        }
    }
}
