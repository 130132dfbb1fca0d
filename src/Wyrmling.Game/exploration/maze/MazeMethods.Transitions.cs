/*
 * Starts the story block that follows a battle and carries the player out of a maze to a battle,
 * the metro, another location or a fresh copy of the same maze. The exits share one pattern: store
 * what the next scene needs, start TerminateScene beside the exit's own routine, wait a little
 * longer than the fade, then ask for the next scene. The waits are matched by hand: TerminateScene
 * kills the tweens 0.01 s after the fade and the exit moves on 0.05 s after it, so changing one
 * time means checking the other. What passes between scenes travels in static members of Player
 * and Enemy.
 */
using System.Collections;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

// The after-battle block and every scene change out of a maze.
public sealed partial class MazeMethods
{
    public const string MetroLocation = "地铁站";

    /// <summary>The block the enemy holder names for the last battle's result; names and result are cleared in every case.</summary>
    public void StartPreInitialBlock()
    {
        SetChoiceLengthByLanguage();
        switch (Player.battleResult)
        {
            case Player.ResultWin when Enemy.winBlock.Length > 0:
                HideMenuTriangle();
                Player.StartBlock(Enemy.winBlock);
                break;
            case Player.ResultLose when Enemy.loseBlock.Length > 0:
                HideMenuTriangle();
                Player.RecoverAfterLose();
                Player.StartBlock(Enemy.loseBlock);
                break;
            case Player.ResultEscape when Enemy.escapeBlock.Length > 0:
                HideMenuTriangle();
                Player.StartBlock(Enemy.escapeBlock);
                break;
        }
        Player.ResetBattleResult();
        Enemy.ClearBlock();
    }

    private static void SetChoiceLengthByLanguage()
    {
        // Inactive objects are searched too, so the width can be set while the group is hidden. In
        // a language other than these two the width stays as it is.
        if (GameObject.Find(ButtonGroupObject, includeInactive: true)?.Transform is not RectTransform group) return;
        if (Player.Language == Player.Chinese) group.SizeDelta = group.SizeDelta with { X = 645 };
        else if (Player.Language == Player.English) group.SizeDelta = group.SizeDelta with { X = 945 };
    }

    /// <summary>The scene's end: plate, eyes, interface, music, camera and the mask to black over <paramref name="time"/>.</summary>
    public IEnumerator TerminateScene(float time, bool fadeMusic, bool outScreen)
    {
        if (GameObject.Find(SubMenu.ObjectName)?.GetComponent<CanvasGroup>() is { } plate) plate.TweenAlpha(0f, 1f);
        Player.ShowLoadingDot = false;
        CloseEyes(time);
        HideMenuTriangle();
        if (fadeMusic)
        {
            NarrativeManager.Music.SetAudioVolume(0f, 1f, null);
            NarrativeManager.Music.StopAmbiance();
        }
        Buttons?.StopCamera();
        if (outScreen) Buttons?.OutScreen();
        // AfterMaskCleared switched the mask off at the start of the scene, so it must be active
        // again before its colour can run to black.
        if (frozenMask is not null)
        {
            frozenMask.SetActive(true);
            frozenMask.GetComponent<Image>()?.TweenColor(Color.Black, time);
        }
        // The extra 0.01 s lets the mask reach black before KillAll stops every running tween.
        // With a time of 0.75 the tweens die at 0.76 s, and GoToBattleSceneDo loads at 0.8 s.
        yield return new WaitForSeconds(time + 0.01f);
        Runtime.Current.Tweens.KillAll();
        // Upkeep skips inactive panels, so hiding them after KillAll keeps it from starting new
        // alpha tweens on them.
        infiniteMazeInfo?.SetActive(false);
        infiniteMazeInfoMax?.SetActive(false);
        timeLimitedMazeInfo?.SetActive(false);
        yield return new WaitForSeconds(time + 0.04f);
    }

    public void GoToBattleScene() => StartRoutine(GoToBattleSceneDo(null));

    public void GoToBattleSceneWild(int battleID) => StartRoutine(GoToBattleSceneDo(battleID));

    /// <summary>
    /// A null battleID means the number comes from the scene flowchart's "BattleID", or is 0
    /// without that flowchart. A wild battle passes its own number, and the flowchart is then not
    /// asked.
    /// </summary>
    private IEnumerator GoToBattleSceneDo(int? battleID)
    {
        // The view position is stored while the panorama can still give it; the other exits store
        // 0 or a position named by the flowchart.
        Player.CameraPositionX = MazePosition;
        StartRoutine(TerminateScene(0.75f, true, false));
        yield return new WaitForSeconds(0.8f);
        // Set after the wait, so the battle speed does not take hold during the maze's fade.
        Time.TimeScale = Player.battleSpeed;
        Enemy.BattleID = battleID ?? Flowchart.Named(FlowchartContract.Flowchart)?.GetIntegerVariable("BattleID") ?? 0;
        Player.LoadBattle = true;
        Runtime.Current.Scenes.LoadScene(Player.LoadingScene);
    }

    public void GoToMetro() => StartRoutine(GoToMetroDo());

    private IEnumerator GoToMetroDo()
    {
        LeaveInfiniteMaze();
        // A zero count makes UpdateCountDown return at its first test, so the timer cannot call
        // for the metro again during the fade.
        Player.CountDown = 0f;
        StartRoutine(TerminateScene(1f, true, true));
        yield return new WaitForSeconds(1.05f);
        Player.CameraPositionX = 0f;
        Player.TransformTo(MetroLocation, true, 0, true, true);
    }

    public void GoToTargetLocation() => GoToTargetLocationDo(false);

    public void GoToTargetLocationWithBGM() => GoToTargetLocationDo(true);

    // A target without a location record would fade the maze out for good: the maze stays, its interface back.
    private void GoToTargetLocationDo(bool alwaysFadeMusic)
    {
        string target = Flowchart.Named(FlowchartContract.Flowchart)?.GetStringVariable("TargetLocation") ?? "";
        if (ItemSystemUtility.GetItemCopy(target, ItemType.Location) is not ItemLocation record)
        {
            Log.Error("前往的地点不存在，留在迷宫：" + target);
            ShowMenuTriangleForce();
            return;
        }
        // Music plays on only from maze to maze through GoToTargetLocation; a target that is no
        // maze, or a call through GoToTargetLocationWithBGM, fades it.
        StartRoutine(GoToTargetLocationRoutine(target, !record.IsMaze || alwaysFadeMusic, record.IsMaze));
    }

    private IEnumerator GoToTargetLocationRoutine(string target, bool fadeMusic, bool targetIsMaze)
    {
        // Between mazes the endless maze's state and the remaining time are kept; only a target
        // outside the mazes ends both.
        if (!targetIsMaze)
        {
            LeaveInfiniteMaze();
            Player.CountDown = 0f;
        }
        StartRoutine(TerminateScene(1f, fadeMusic, true));
        yield return new WaitForSeconds(1.05f);
        // "PosX" and "SceneIndex" are optional, and each counts as 0 when the flowchart or the
        // variable is missing. They are read after the fade, so a value set during it still
        // counts.
        var f = Flowchart.Named(FlowchartContract.Flowchart);
        Player.CameraPositionX = f?.HasVariable("PosX") == true ? f.GetFloatVariable("PosX") : 0f;
        int index = f?.HasVariable("SceneIndex") == true ? f.GetIntegerVariable("SceneIndex") : 0;
        Player.TransformTo(target, true, index, true, true);
    }

    public void RefreshMaze() => StartRoutine(RefreshMazeDo());

    private IEnumerator RefreshMazeDo()
    {
        // The location is taken before the wait, and the same name and scene index are asked for
        // again. The new random layout is made before the transfer, so the scene that loads starts
        // from it.
        var here = Player.location;
        StartRoutine(TerminateScene(1f, !(here?.IsMaze ?? false), true));
        yield return new WaitForSeconds(1.05f);
        Player.CameraPositionX = 0f;
        Player.RandomizeInfiniteMaze();
        if (here is not null) Player.TransformTo(here.itemName, true, Player.SceneIndex, true, true);
    }
}
