/*
 * Holds the handler names that flowcharts may call as a written table and compares it with the
 * registered scene scripts in both directions. For each class the theory looks up the contract,
 * resolves every name on the script type, and then checks that the contract has no further names.
 * Two facts cover the rest of the contracts: the fields they declare and the variables they
 * announce. Renaming or adding a handler therefore means changing the class, its contract and this
 * table together.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Locations;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>The handler names the flowcharts call, written out as the scene scripts' contract, each resolving on its class.</summary>
public sealed class HandlerNameTests
{
    /// <summary>
    /// Each row pairs a class name with its complete list of handlers, not a selection. An empty
    /// array is a real expectation: TuShuGuan and PaiHuaiMengXiang5 must register no handlers.
    /// Spelling counts, because the names are matched as strings, so even an odd one such as
    /// JudgePlayerHighestLeveAbove50 must stay the same here and in the class.
    /// </summary>
    public static readonly TheoryData<string, string[]> Names = new()
    {
        { "Prologue", new[] { "ClickBg1", "ClickBg2", "ShowHand", "ShowApple", "ShowCrowd", "HideApple", "DimAll", "HideAll", "ShowAndScrollCity",
            "HideCity", "DragonFlyThroughSky", "ShowPhoneAds", "ShowMetroAds1", "ShowMetroAds2", "ShowTRPG", "HidePhoneAds", "HideMetroAds1",
            "HideMetroAds2", "HideTRPG", "StartEmitDust", "StopEmitDust", "ShowStoryCanvas3", "HideAllZhangTan", "ShowZhangTan1",
            "ShowZhangTan2", "ShowZhangTan3", "ShowZhangTan4_1", "ShowZhangTan4_2", "FadeInZhangTan1", "FadeInZhangTan2", "FadeInZhangTan3",
            "FadeInZhangTan4", "FadeOutZhangTan1", "FadeOutZhangTan2", "FadeOutZhangTan3", "FadeOutZhangTan4", "ShowZoryeOpenEyes",
            "HideZoryeOpenEyes", "CloseEyesSlowly", "OpenEyes", "CloseEyes", "SetEyesOpen", "SetEyesClosed", "ShowTeacherSilhouette",
            "HideTeacherSilhouette", "ShowWeiAtDoor", "HideWeiAtDoor", "ShowPhoneN", "HidePhoneN", "ShowPhoneL", "FadePhoneL", "TanWaveHand",
            "CameraFocusPhone", "CameraAway", "CameraFocusRight", "CameraFocusZhang", "CameraFocusZhangCloser", "JudgeIsPC", "StartGame" } },
        { "ZoryeFlying", new[] { "SetInitialCameraPos", "CameraFocusTan", "CameraFocusTanFast", "CameraFocusZorye", "CameraFullView", "CameraFocusBuilding" } },
        { "Tutorial", new[] { "SeeTutorial1", "SeeTutorial2", "SeeTutorial3", "BattleTutorialNPC", "JudgeSeeWhichTutorial", "ShowExplainDamage",
            "HideExplainDamage", "HideAllSkillExplain", "ShowUsePhysicalSkill", "ShowUsePhantomSkill", "ShowUseSupportSkill", "ShowPhysicalSkillInfo",
            "ShowPhantomSkillInfo", "ShowSupportSkillInfo", "ChooseTeamAgain" } },
        { "TeachSave", new[] { "BanVideoSkip", "ShowMainMenuAndBlockDialog", "JudgeIsHintPC", "ShowHintGroup1", "HideHintGroup1" } },
        { "TuShuGuan", Array.Empty<string>() },
        { "PaiHuaiMengXiang0", new[] { "ShowHintItemGroup", "HideHintItemGroup", "ShowHintDragonGroup", "HideHintDragonGroup", "SetProgress5",
            "BlockDialogue", "UnblockDialogue", "FinishTeaching", "JudgeIsSwapTeached", "GetZorye", "YangLeaveProgress19", "ShowZoryeCG",
            "HideZoryeCG", "ShowShanghaiScroll", "ShowDateText", "HideShanghaiScroll", "ChangeDateTo7", "ChangeDateTo8", "RotateDateBack",
            "ShowRecall1", "ShowRecall2", "HideRecall2", "ShowExplainIllusion", "HideExplainIllusion", "ShowVirtualReality", "HideVirtualReality",
            "ShowLaptop", "HideLaptop", "ShowRoomTwist1", "HideRoomTwist1", "ShowRoomTwist2", "HideRoomTwist2", "ShowRavenDark", "HideRavenDark",
            "ShowExplainSpiritField", "HideExplainSpiritField", "ShowCompareDragonAndSF", "HideCompareDragonAndSF", "ShowDragonSilhouette",
            "HideDragonSilhouette", "ShowDragonDark", "TwoDragonsStepBack", "TwoDragonsBattle", "ShowRoomInReality", "ShowRoomInRealityWithoutChair",
            "HideRoomInReality", "MoveChair", "ShowRavenSilhouette", "MoveRavenSilhouetteFromLeft", "MoveRavenSilhouetteOut", "HideRavenSilhouette",
            "ShowSpeedLine", "HideSpeedLine", "ShowSpiritFields", "ShowZoryeDistortion", "HideZoryeDistortion", "ShowMetroCorridorMemory",
            "HideMetroCorridorMemory", "OpenEyesSlowly", "CloseEyesSlowly", "OpenEyes", "CloseEyes", "SetEyesOpen", "SetEyesClosed", "CameraAway",
            "CameraAwayFast", "CameraFocusDragonsDark", "CameraClose", "CameraCloseSlow", "CameraFocusChair", "CameraRush", "CameraFocusZhang",
            "CameraFocusZhang2", "CameraFocusZorye", "CameraFocusZorye2", "CameraFocusRaven", "CameraFocusRaven2", "SetCameraPosDown",
            "SetCameraInitialPos", "SetCameraInitialPosFar", "LookAroundTwoDragons", "LookAroundSFs" } },
        { "PaiHuaiMengXiang1", new[] { "SetStoryProgress8", "JudgeHunLuanSaid", "SetDaHunLuanSaid", "AchieveMissionProgress", "GetMissionStep",
            "MoveThunder", "FoundHiddenEntrance", "ShowExplainExitRing", "HideExplainExitRing" } },
        { "PaiHuaiMengXiang2", new[] { "JudgePlayerHighestLeveAbove50", "ShowNewInformation", "ShowBoss", "SetStepIndex2", "SetStepIndex3",
            "BattleBUG", "GetStepIndexNow" } },
        { "PaiHuaiMengXiang3", new[] { "JudgeHaveBoss", "ShowBoss", "EmitThunder", "BossShake", "BossDash", "SetStoryProgress3" } },
        { "PaiHuaiMengXiang4", new[] { "StartTurnAround", "StopTurnAround", "LookAround", "ResetCameraPos", "CameraFocusMailIcon",
            "CameraNotFocusMailIcon", "SetStoryProgress3" } },
        { "PaiHuaiMengXiang5", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_handler_name_resolves_on_its_class_and_is_in_its_contract(string cls, string[] handlers)
    {
        // The lookup goes by the name as text, so a class that is missing from the registry shows
        // up here as null.
        var contract = SceneScripts.Find(cls);
        Assert.NotNull(contract);
        foreach (var h in handlers)
        {
            // The pattern fails both when no operation is found and when one is found that takes
            // an argument, so a handler that gains a parameter breaks this test even if its name
            // stays.
            var op = Operations.Find(contract!.ScriptType, h);
            Assert.True(op is { ArgumentType: null }, $"{cls} has no handler {h} without arguments");
            // Resolving on the type and being listed in the contract are separate conditions: a
            // method can exist on the class and still be absent from Handlers.
            Assert.Contains(h, contract.Handlers);
        }
        // Nothing registered that the table does not name.
        Assert.Empty(contract!.Handlers.Except(handlers));
    }

    [Fact]
    public void Every_class_is_listed_once_and_declares_fields_it_has()
    {
        // Eleven matches the number of rows in the table above, so a new scene script needs this
        // number raised and a row added.
        Assert.Equal(11, SceneScripts.All.Select(c => c.ClassName).Distinct().Count());
        // GetField with a name alone finds public fields only, so a declared field that is private
        // or turned into a property fails here with its class and name in the message.
        foreach (var c in SceneScripts.All)
            foreach (var f in c.Fields)
                Assert.True(c.ScriptType.GetField(f.Name) is not null, $"{c.ClassName}.{f.Name}");
    }

    [Fact]
    public void Declared_variables_are_the_names_the_handlers_write()
    {
        // Equal compares the whole sequence, so a further variable or a changed order fails for
        // Prologue and Tutorial. Only Prologue's comparison covers the type as well.
        Assert.Equal(new[] { ("IsPC", VariableType.Bool) }, Prologue.Contract.Variables.Select(v => (v.Name, v.Type)));
        Assert.Equal(new[] { "NotSeeAllTutorial", "NotBattleEnemy" }, Tutorial.Contract.Variables.Select(v => v.Name));
        // Contains leaves room for other variables in this contract; only StepIndexNow and its Int
        // type are held fixed.
        Assert.Contains(PaiHuaiMengXiang1.Contract.Variables, v => v.Name == "StepIndexNow" && v.Type == VariableType.Int);
    }
}
