/*
 * Moves the player out of a narrative scene and in and out of the trader menus. The exits read
 * their destination from the scene's main flowchart, run TerminateScene alongside themselves to
 * darken the picture, wait for about its length, and then load the next place. Trader menus are
 * opened by a routine that waits for the sub menu to fade, and closing one broadcasts a message
 * that lets flowchart blocks continue. The menu tab slides away for both and returns when a trader
 * menu closes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using NPCGenerator;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// The menu tab, leaving the scene for a battle or another place, and the two trader menus.
public sealed partial class NarrativeMethods
{
    public const string CloseShopMessage = "CloseShop", CloseStereotypeMessage = "CloseStereotype";

    private static Flowchart? SceneFlowchart => Flowchart.Named(FlowchartContract.Flowchart);

    // Menu tab ---------------------------------------------------------------------------------------------------

    private RectTransform? Tab => MainMenu?.Transform as RectTransform;

    /// <summary>
    /// With no tab in the scene, the follow-up runs at once, so callers don't depend on the tab
    /// existing.
    /// </summary>
    private void SlideTab(float x, Action? done)
    {
        if (Tab is not { } tab)
        {
            done?.Invoke();
            return;
        }
        // Ends a slide still under way, so two tweens don't pull the tab to different places.
        Runtime.Current.Tweens.Kill(tab);
        var t = tab.TweenAnchorPos(new Vector2(x, 0), TabSlide);
        if (done is not null) t.OnComplete(done);
    }

    /// <summary>
    /// Clicks are accepted only once the tab has arrived; HideMenuTriangle withdraws them before
    /// its slide starts.
    /// </summary>
    public void ShowMenuTriangle() => SlideTab(TabShownX, () => MenuClicks = true);

    public void HideMenuTriangle()
    {
        AutoCloseReview();
        // An open menu is closed first and the method calls itself again after 0.26 seconds; the
        // tab slides only once MenuIsOpen is false.
        if (MenuIsOpen)
        {
            CloseMainMenu();
            Invoke(nameof(HideMenuTriangle), 0.26f);
            return;
        }
        MenuClicks = false;
        SlideTab(TabHiddenX, null);
    }

    // Scene end --------------------------------------------------------------------------------------------------

    public IEnumerator TerminateScene(bool withBGM)
    {
        if (GameObject.Find(Menus.SubMenu.ObjectName) is { } subMenu)
            FadeSubMenu(0f, () => ClearSubMenuAssets(subMenu));
        StopAutoPlay();
        StopSkipNarrative();
        FrozenMask?.SetActive(true);
        if (GameObject.Find(BackgroundCameraObject) is { } camera)
        {
            Player.ShowLoadingDot = false;
            var cut = camera.GetComponent<SoftCutoff>() ?? camera.AddComponent<SoftCutoff>();
            cut.Enabled = true;
            cut.Cutoff = 0f;
            cut.Falloff = 0.5f;
            // The mask turns black before the cutoff is disabled, otherwise the scene would show
            // again when the effect ends.
            cut.TweenCutoff(1f, 1f).OnComplete(() =>
            {
                if (MaskImage is { } mask) mask.Color = Color.Black;
                cut.Enabled = false;
            });
        }
        else TweenMask(Color.Black, 1f);
        HideMenuTriangle();
        if (!withBGM)
        {
            NarrativeManager.Music.SetAudioVolume(0f, 1f, null);
            NarrativeManager.Music.StopAmbiance();
        }
        // Slightly longer than the one-second fades, so a caller that waits this long finds them
        // finished.
        yield return new WaitForSeconds(1.05f);
    }

    public IEnumerator GoToBattleScene()
    {
        StartRoutine(TerminateScene(false));
        yield return new WaitForSeconds(1f);
        // Set after the wait, which runs on scaled time and would otherwise change length with the
        // battle speed.
        Time.TimeScale = Player.battleSpeed;
        // A missing flowchart gives -1, which is treated like a negative ID; 0 is a valid battle.
        int battle = SceneFlowchart?.GetIntegerVariable("BattleID") ?? -1;
        // A negative ID keeps the enemy side a block prepared earlier.
        if (battle >= 0) Enemy.BattleID = battle;
        Player.LoadBattle = true;
        Runtime.Current.Scenes.LoadScene(Player.LoadingScene);
    }

    public IEnumerator GoToTargetLocation() => GoToTarget(false);

    public IEnumerator GoToTargetLocationWithBGM() => GoToTarget(true);

    private IEnumerator GoToTarget(bool withBGM)
    {
        var f = SceneFlowchart;
        string target = f?.GetStringVariable("TargetLocation") ?? "";
        // Checked before the scene fades: a place without a record would leave it dark for good.
        if (ItemSystemUtility.GetItemCopy<ItemLocation>(target, ItemType.Location) is not { } location)
        {
            Log.Error("找不到要前往的地点：" + target + "，留在本场景。");
            // Brings back the tab and the dialogs so the player can carry on here after the failed
            // lookup.
            ShowMenuTriangle();
            ShowSayDialogs();
            yield break;
        }
        // Started without being awaited; the wait below runs in parallel and matches its length.
        StartRoutine(TerminateScene(withBGM));
        yield return new WaitForSeconds(1.05f);
        AutoCloseReview();
        Player.CameraPositionX = f?.GetFloatVariable("PosX") ?? 0f;
        // PosX matters only for mazes; any other location starts with the camera at 0.
        if (!location.IsMaze) Player.CameraPositionX = 0f;
        Player.TransformTo(target, true, f?.GetIntegerVariable("SceneIndex") ?? 0, true, true);
    }

    // Trader menus -----------------------------------------------------------------------------------------------

    public void OpenShopMenu()
    {
        StopAutoPlay();
        StopSkipNarrative();
        ChoiceMenu?.SetActive(false);
        // The trader is generated from the flowchart's number before the menu is shown; a missing
        // flowchart gives 0.
        ShopNPCGenerator.Generate(SceneFlowchart?.GetIntegerVariable("ShopNPCID") ?? 0);
        HideMenuTriangle();
        StartRoutine(OpenTraderMenu(ShopMenu));
    }

    public void OpenStereotypeMenu()
    {
        StopAutoPlay();
        StopSkipNarrative();
        ChoiceMenu?.SetActive(false);
        StereotypeNPCGenerator.Generate(SceneFlowchart?.GetIntegerVariable("StereotypeNPCID") ?? 0);
        HideMenuTriangle();
        StartRoutine(OpenTraderMenu(StereotypeMenu));
    }

    private IEnumerator OpenTraderMenu(GameObject? menu)
    {
        FadeSubMenu(0f);
        // Gives the sub menu time to fade before the cameras blur and the trader menu appears.
        yield return new WaitForSeconds(0.3f);
        Player.BlurCameras();
        if (menu is null) yield break;
        menu.SetActive(true);
        ShowTraderMenu(menu);
    }

    public void CloseShopMenu() => CloseTraderMenu(ShopMenu, CloseShopMessage);

    public void CloseStereotypeMenu() => CloseTraderMenu(StereotypeMenu, CloseStereotypeMessage);

    /// <summary>
    /// Undoes the opening steps and broadcasts last, so blocks that react find the trader menu
    /// already closed.
    /// </summary>
    private void CloseTraderMenu(GameObject? menu, string message)
    {
        FadeSubMenu(1f);
        ShowChoiceMenu(true);
        Player.RecoverCameras();
        ShowMenuTriangle();
        menu?.SetActive(false);
        // For a main character with id 3, closing the shop sends "CloseShop3"; for other traders
        // it sends plain "CloseShop".
        Player.StartBlock(CloseMessage(message));
    }

    /// <summary>The close message, with the trader's number when the trader is a story character.</summary>
    public static string CloseMessage(string message) =>
        NPC.isMainCharacter ? message + NPC.id.ToString(CultureInfo.InvariantCulture) : message;
}
