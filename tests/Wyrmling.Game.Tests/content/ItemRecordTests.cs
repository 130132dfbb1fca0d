/*
 * Pins down the rules that item records apply when they are read or written: language choice,
 * clamping, classification words, copy semantics and relationship stages. ItemRecordTests builds
 * records directly, or adds them to the content fixture where a rule looks something up by name.
 * Its language cases go through the static Player.Language, which the properties consult at each
 * read, so one object can be asked again after a switch. TrinketWearerTests needs real creatures
 * in a team and a box and therefore sets up a CreatureWorld of its own.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Content;

public class ItemRecordTests : ContentScope
{
    /// <summary>
    /// Only 简体中文 selects the Chinese fields. Any other value tried here, even an empty or
    /// unsupported one, gives English.
    /// </summary>
    [Theory]
    [InlineData("简体中文", "名", "描述", "额外")]
    [InlineData("English", "Name", "Desc", "Extra")]
    [InlineData("", "Name", "Desc", "Extra")]
    [InlineData("Deutsch", "Name", "Desc", "Extra")]
    public void Text_properties_follow_the_language(string language, string name, string desc, string extra)
    {
        var item = new ItemSkill
        {
            itemName = "名", itemNameEn = "Name", itemDescription = "描述", itemDescriptionEn = "Desc",
            itemExtraDescription = "额外", itemExtraDescriptionEn = "Extra",
        };
        Player.Language = language;
        Assert.Equal((name, desc, extra), (item.ItemName, item.ItemDescription, item.ItemExtraDescription));
    }

    /// <summary>
    /// Keywords and state names get different colours, and matching uses the words of the current
    /// language: the added state is found as 灼伤 in Chinese and as Burn in English. An empty text
    /// stays empty and gets no tags.
    /// </summary>
    [Theory]
    [InlineData("简体中文", "<color=#00db70>回复</color>并<color=#c5c7ff>灼伤</color>", "<color=#c5c7ff>灼伤</color>")]
    [InlineData("English", "<color=#00db70>Restore</color> and <color=#c5c7ff>Burn</color>", "")]
    public void Coloured_descriptions_mark_keywords_and_state_names(string language, string desc, string extra)
    {
        Fixture.Add<ItemState>(ItemType.State, "灼伤", s => s.itemNameEn = "Burn");
        var item = new ItemCommon
        {
            itemDescription = "回复并灼伤", itemDescriptionEn = "Restore and Burn",
            itemExtraDescription = "灼伤", itemExtraDescriptionEn = "",
        };
        Player.Language = language;
        Assert.Equal((desc, extra), (item.ItemDescriptionColored, item.ItemExtraDescriptionColored));
    }

    /// <summary>
    /// A missing translation shows as empty text; there is no fallback to the Chinese name.
    /// </summary>
    [Fact]
    public void An_empty_english_name_stays_empty()
    {
        Player.Language = "English";
        Assert.Equal("", new ItemPhrase { itemName = "名" }.ItemName);
    }

    /// <summary>
    /// Trinket, Stereotype, Material and Important have words of their own here, and the other
    /// types tried share 普通物品, including 99, which is cast in to stand outside the named types. The
    /// words stay Chinese under English too.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Generic, "普通物品")]
    [InlineData(ItemType.Talent, "普通物品")]
    [InlineData(ItemType.Trinket, "渊兽加护")]
    [InlineData(ItemType.Condition, "普通物品")]
    [InlineData(ItemType.Common, "普通物品")]
    [InlineData(ItemType.Stereotype, "认知模板")]
    [InlineData(ItemType.Material, "加工材料")]
    [InlineData(ItemType.Important, "重要物品")]
    [InlineData(ItemType.Mission, "普通物品")]
    [InlineData(ItemType.Phrase, "普通物品")]
    [InlineData((ItemType)99, "普通物品")]
    public void Category_text_by_type_in_every_language(ItemType type, string text)
    {
        var item = new ItemBase { itemType = type };
        Player.Language = "English";
        Assert.Equal(text, item.CategoryText);
        Player.Language = "简体中文";
        Assert.Equal(text, item.CategoryText);
    }

    /// <summary>
    /// A new record has ID -1 but itemID 0, two separate numbers. The type is Generic even for an
    /// ItemMission, so itemType says nothing about the class until something sets it.
    /// </summary>
    [Fact]
    public void A_constructed_record_is_blank_and_unnumbered()
    {
        var r = new ItemMission();
        Assert.Equal((-1, "", "", 0, ItemType.Generic), (r.ID, r.itemName, r.itemNameEn, r.itemID, r.itemType));
    }

    /// <summary>
    /// The value is written through the property and read from the field, which shows that clamping
    /// to 0 to 100 happens on write. New armor starts at 100.
    /// </summary>
    [Theory]
    [InlineData(150, 100)]
    [InlineData(-5, 0)]
    [InlineData(42, 42)]
    public void Armor_condition_is_clamped(int written, int stored)
    {
        var armor = new ItemArmor();
        Assert.Equal(100, armor.Condition);
        armor.Condition = written;
        Assert.Equal(stored, armor.condition);
    }

    /// <summary>
    /// Writes are clamped to the range from 0 to OriginalDuration. A new state holds 5 with a full
    /// length of 0, a pair no write could produce, and writing 3 then gives 0. Set OriginalDuration
    /// first, as done here with 8, after which 10 is cut to 8 and 6.5 is kept.
    /// </summary>
    [Fact]
    public void State_duration_is_clamped_to_the_full_length()
    {
        var state = new ItemState();
        Assert.Equal((5f, 0f), (state.Duration, state.OriginalDuration));
        state.Duration = 3;
        Assert.Equal(0f, state.Duration); // the full length was never set
        state.OriginalDuration = 8;
        state.Duration = 10;
        Assert.Equal(8f, state.Duration);
        state.Duration = -2;
        Assert.Equal(0f, state.Duration);
        state.Duration = 6.5f;
        Assert.Equal(6.5f, state.Duration);
    }

    /// <summary>
    /// In these rows odd categories are single and even ones group. 1 and 2 are bad, 3 and 4 good,
    /// and the negative ones system. 0 and 5 are none of the three, yet they share the word 特殊 with
    /// the system states.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false, true, "特殊", "群体")]
    [InlineData(-1, true, false, false, true, false, "特殊", "单体")]
    [InlineData(-2, true, false, false, false, true, "特殊", "群体")]
    [InlineData(1, false, true, false, true, false, "减益", "单体")]
    [InlineData(2, false, true, false, false, true, "减益", "群体")]
    [InlineData(3, false, false, true, true, false, "增益", "单体")]
    [InlineData(4, false, false, true, false, true, "增益", "群体")]
    [InlineData(5, false, false, false, true, false, "特殊", "单体")]
    public void State_category_classification(int category, bool system, bool bad, bool good, bool single, bool group,
        string goodBad, string singleGroup)
    {
        var s = new ItemState { category = category };
        Assert.Equal((system, bad, good, single, group, goodBad, singleGroup),
            (s.IsSystem, s.IsBad, s.IsGood, s.IsSingle, s.IsGroup, s.GoodBadText, s.SingleGroupText));
    }

    /// <summary>
    /// Type 4 falls back to the word of type 0, and category 0 to the word of category 1, each with
    /// a logged error. Note the wording: a wrong type is reported as 属性 and a wrong category as 类型.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "空无", "实体", null)]
    [InlineData(3, 3, "侵蚀", "辅助", null)]
    [InlineData(4, 2, "空无", "幻体", "技能属性不正确！")]
    [InlineData(1, 0, "变革", "实体", "技能类型不正确！")]
    public void Skill_words_fall_back_with_an_error(int type, int category, string typeName, string categoryName, string? error)
    {
        var skill = new ItemSkill { type = type, category = category };
        Assert.Equal((typeName, categoryName), (skill.TypeName, skill.CategoryName));
        // Valid values must leave the log free of errors altogether, not just of these two
        // messages.
        if (error is null) Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
        else Assert.True(Log.Contains(error, LogLevel.Error));
    }

    /// <summary>
    /// With ID -3 the front path drops spaces and the apostrophe from the name and has no "-Front"
    /// part; with ID 7 the name is used as it is. The back path and the error path are the same for
    /// both IDs.
    /// </summary>
    [Theory]
    [InlineData(-3, "SkeletonDatas/ItsaGreatOne_SkeletonData")]
    [InlineData(7, "SkeletonDatas/It's a Great One-Front_SkeletonData")]
    public void Skeleton_paths(int id, string front)
    {
        var species = new ItemDragon { ID = id, itemNameEn = "It's a Great One" };
        Assert.Equal(front, species.SkeletonFilePathFront);
        Assert.Equal("SkeletonDatas/It's a Great One-Back_SkeletonData", species.SkeletonFilePathBack);
        Assert.Equal("SkeletonDatas/Debugdbb_SkeletonData", species.ErrorFilePath);
    }

    /// <summary>
    /// Two rules stand side by side. Hints know only Chinese and English and are empty for anything
    /// else, while supports use English for every language tried other than Chinese.
    /// </summary>
    [Theory]
    [InlineData("简体中文", "中", "建中", "吕", "话")]
    [InlineData("English", "en", "build en", "Lv", "words")]
    [InlineData("日本語", "", "", "Lv", "words")]
    public void Language_rules_of_hints_and_supports(string language, string hint, string buildHint, string who, string words)
    {
        var species = new ItemDragon { getHint = "中", getHintEn = "en", getHintInBuildMode = "建中", getHintEnInBuildMode = "build en" };
        var support = new ItemSupport { characterName = "吕", characterNameEn = "Lv", words = "话", wordsEn = "words" };
        Player.Language = language;
        Assert.Equal((hint, buildHint, who, words),
            (species.GetHint, species.GetHintInBuildMode, support.CharacterNameTranslated, support.Words));
    }

    /// <summary>
    /// One record mixes both rules: the station name and description are empty in an unlisted
    /// language, while the scene names fall back to English.
    /// </summary>
    [Theory]
    [InlineData("简体中文", "站", "描述", "场景")]
    [InlineData("English", "Station", "Desc", "Scene")]
    [InlineData("other", "", "", "Scene")]
    public void Location_language_rules(string language, string show, string desc, string sceneName)
    {
        var l = new ItemLocation
        {
            showName = "站", showNameEn = "Station", stationDesc = "描述", stationDescEn = "Desc",
            sceneMapNames = new[] { "场景" }, sceneMapNamesEn = new[] { "Scene" },
        };
        Player.Language = language;
        Assert.Equal((show, desc, sceneName), (l.ShowName, l.StationDesc, l.SceneMapNames![0]));
    }

    /// <summary>
    /// Each GetItemCopy call gives a separate object. Clearing drops the names of both languages,
    /// hence the second check after the switch to English, and the other copy still has its own.
    /// </summary>
    [Fact]
    public void Clearing_scene_map_names_touches_only_that_copy()
    {
        Fixture.Add<ItemLocation>(ItemType.Location, "花园", l => { l.sceneMapNames = new[] { "花园" }; l.sceneMapNamesEn = new[] { "Garden" }; });
        var first = (ItemLocation)ItemSystemUtility.GetItemCopy("花园", ItemType.Location)!;
        var second = (ItemLocation)ItemSystemUtility.GetItemCopy("花园", ItemType.Location)!;
        first.ClearSceneMapNames();
        Assert.Null(first.SceneMapNames);
        Player.Language = "English";
        Assert.Null(first.SceneMapNames);
        Assert.Equal("Garden", second.SceneMapNames![0]);
    }

    [Fact]
    public void A_support_names_its_absent_companion_before_the_description()
    {
        // The warning text comes from a phrase record that is looked up by name, so the test gives
        // it a known value first.
        Fixture.Lists.autoPhrase.First(p => p.itemName == ItemSupport.NotInPartyPhrase).itemDescription = "【未同行】";
        var support = new ItemSupport { characterName = "魏央", itemDescription = "恢复体力。" };
        Assert.False(support.CharacterOfTheSupportIsInParty);
        Assert.Equal("【未同行】恢复体力。", support.DescInMenu);

        var companion = new ItemCharacter { itemName = "魏央" };
        // Party membership is read from Player.characters at each access, so the same support
        // object changes its answer without being touched.
        companion.SetSituation(ItemCharacter.InParty, false);
        Player.characters.Add(companion);
        Assert.True(support.CharacterOfTheSupportIsInParty);
        Assert.Equal("恢复体力。", support.DescInMenu);

        // The last companion of that name decides.
        var later = new ItemCharacter { itemName = "魏央" };
        later.SetSituation(ItemCharacter.Waiting, false);
        Player.characters.Add(later);
        Assert.False(support.CharacterOfTheSupportIsInParty);
    }

    /// <summary>
    /// One write moves the stage by at most one and carries 100 points. Stage 1 with 20 losing 40
    /// reaches -20, which becomes stage 0 with 80; setting 250 at stage 0 gives stage 1 with 150,
    /// the rest staying above 100. The ends do not carry: stage 4 stops at 100 points and stage 0
    /// at 0. The best stage follows a rise but not a fall.
    /// </summary>
    [Theory]
    [InlineData(4, 90, "gain", 30, 4, 100, 4)]
    [InlineData(4, 100, "gain", 10, 4, 100, 4)]
    [InlineData(2, 80, "gain", 70, 3, 30, 3)]
    [InlineData(1, 20, "lose", 40, 0, 80, 1)]
    [InlineData(0, 20, "lose", 40, 0, 0, 0)]
    [InlineData(0, 0, "set", 250, 1, 150, 1)]
    [InlineData(3, 10, "set", -30, 2, 70, 3)]
    public void Relationship_points_move_one_stage_at_most(int stage, int points, string op, int amount,
        int stageAfter, int pointsAfter, int best)
    {
        var c = new ItemCharacter();
        // The stage is written before the points because writing points can itself move the stage.
        c.StateNow = stage;
        c.RelationshipPoints = points;
        switch (op)
        {
            case "gain": c.GainRelationshipPoints(amount); break;
            case "lose": c.LoseRelationshipPoints(amount); break;
            // A plain write to the property applies the stage move as well, not just the two
            // methods.
            default: c.RelationshipPoints = amount; break;
        }
        Assert.Equal((stageAfter, pointsAfter, best), (c.StateNow, c.RelationshipPoints, c.BestStateEver));
    }

    [Theory]
    [InlineData("简体中文", "挚友")]
    [InlineData("English", "Close friend")]
    [InlineData("日本語", "Close friend")]
    public void Stage_words_are_english_for_any_other_language(string language, string word)
    {
        var c = new ItemCharacter
        {
            wordStrings = new[] { "陌生", "相识", "朋友", "挚友", "知己" },
            wordStringsEn = new[] { "Stranger", "Acquaintance", "Friend", "Close friend", "Confidant" },
        };
        c.StateNow = 3;
        Player.Language = language;
        Assert.Equal(word, c.WordOfStateNow);
    }

    /// <summary>
    /// Stages run from 0 to 4, so 7 is stored as 4 and -1 as 0. The best stage records the clamped
    /// value, 4 and not 7, and the later drop leaves it alone.
    /// </summary>
    [Fact]
    public void Stage_writes_clamp_and_never_lower_the_best_stage()
    {
        var c = new ItemCharacter();
        c.StateNow = 7;
        Assert.Equal((4, 4), (c.StateNow, c.BestStateEver));
        c.StateNow = -1;
        Assert.Equal((0, 4), (c.StateNow, c.BestStateEver));
    }

    /// <summary>
    /// The second argument asks for the current location to be taken over, but that happens only
    /// together with InParty: Waiting with true keeps 书店, and so does InParty with false. 昏迷 counts
    /// as a special situation, whereas a character with no situation does not.
    /// </summary>
    [Fact]
    public void Situations_and_the_current_location()
    {
        Player.location = new ItemLocation { itemName = "地铁站", itemNameEn = "Metro" };
        var c = new ItemCharacter();
        c.SetLocationName("书店");
        c.SetSituation(ItemCharacter.InParty, false);
        Assert.Equal("书店", c.LocationName);
        c.SetSituation(ItemCharacter.Waiting, true);
        Assert.Equal("书店", c.LocationName);
        c.SetSituation(ItemCharacter.InParty, true);
        Assert.Equal("地铁站", c.LocationName);
        Assert.True(c.IsInParty);
        c.SetSituation("昏迷", false);
        Assert.True(c.IsSpecial);
        Assert.False(new ItemCharacter().IsSpecial); // no situation matches nothing
    }

    /// <summary>
    /// A word without a matching record, like 发呆中, is shown unchanged. 地铁站 has a record, so its
    /// English name is used.
    /// </summary>
    [Fact]
    public void Situation_and_location_translate_through_records_or_stand_as_they_are()
    {
        Player.Language = "English";
        var c = new ItemCharacter();
        c.SetSituation("发呆中", false);
        c.SetLocationName("地铁站");
        Assert.Equal("发呆中", c.SituationTranslated);
        Assert.Equal("地铁站 (en)", c.LocationNameTranslated);
    }

    /// <summary>
    /// Both the constructor and the setter clamp to 0 to 99. In the second half only the start of
    /// -4 gives a value within range, 96; 150 and 7 become 250 and 107 and are cut to 99.
    /// </summary>
    [Theory]
    [InlineData(150, 99)]
    [InlineData(-4, 0)]
    [InlineData(7, 7)]
    public void Item_structure_counts_are_clamped(int count, int held)
    {
        var entry = new ItemStructure("地铁站", count, false, (int)ItemType.Location);
        Assert.Equal(held, entry.Number);
        entry.Number = count + 100;
        Assert.Equal(Math.Clamp(count + 100, 0, 99), entry.number);
    }

    /// <summary>
    /// An entry finds its record by name and type together, so the same name under Common is no
    /// capsule. ItemData returns a new copy on each read, which is why the price of 999 written to
    /// one copy is gone on the next.
    /// </summary>
    [Fact]
    public void Item_structure_reads_its_record_fresh_each_time()
    {
        Fixture.Add<ItemImportant>(ItemType.Important, "扭蛋", i => i.isGashapon = true);
        Player.Language = "English";
        var capsule = new ItemStructure("扭蛋", 1, false, (int)ItemType.Important);
        var sameNameAsCommon = new ItemStructure("扭蛋", 1, false, (int)ItemType.Common);
        Assert.True(capsule.IsGashapon);
        Assert.False(sameNameAsCommon.IsGashapon);
        Assert.Equal("扭蛋 (en)", capsule.ItemName);
        var first = capsule.ItemData!;
        first.price = 999;
        Assert.NotSame(first, capsule.ItemData);
        Assert.Equal(0, capsule.ItemData!.price);
    }

    /// <summary>
    /// The species sets only its front vector, so the experience rate of 1 and the ten skill slots
    /// are defaults of a new record.
    /// </summary>
    [Fact]
    public void Trinket_text_and_species_vectors()
    {
        Assert.Equal("被动", new ItemTrinket { passive = true }.PassiveOrNotText);
        Assert.Equal("主动", new ItemTrinket().PassiveOrNotText);
        var d = new ItemDragon { skeletonFrontPos = new Vector3(1, 2, 3) };
        Assert.Equal(new Vector3(1, 2, 3), d.SkeletonFrontPos);
        Assert.Equal(1f, d.ExpRate);
        Assert.Equal(10, d.SkillsToLearn.Count);
    }
}

public sealed class TrinketWearerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test class object for each test, so every test gets its own world and
    /// Dispose tears it down.
    /// </summary>
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Writing true to Equiped makes the trinket search for the creature wearing this very object,
    /// going through the team and then the box, with a later match replacing an earlier one.
    /// EquipDragon is thus only as current as the last write: changing a creature's trinket does
    /// not update it.
    /// </summary>
    [Fact]
    public void The_last_wearer_found_wins_the_box_after_the_team_and_only_false_forgets_it()
    {
        var trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("Trinket#1", ItemType.Trinket)!;
        var first = CreatureWorld.Make();
        var second = CreatureWorld.Make();
        var boxed = CreatureWorld.Make();
        Player.team.AddDragon(first);
        Player.team.AddDragon(second);
        Player.boxDragons.Add(boxed);
        first.trinket = second.trinket = trinket;
        // The second creature comes later in the team, so it would win if records were compared by
        // name. The expected result is the first one, which shows that identity counts.
        second.trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("Trinket#1", ItemType.Trinket); // same record, another object

        trinket.Equiped = true;
        Assert.Same(first, trinket.EquipDragon);
        // Now all three wear the same object, and the boxed one is found last.
        second.trinket = boxed.trinket = trinket;
        trinket.Equiped = true;
        Assert.Same(boxed, trinket.EquipDragon);

        // With no match the search leaves EquipDragon as it was, so Equiped still reads true.
        // Writing false is what clears it.
        first.trinket = second.trinket = boxed.trinket = null;
        trinket.Equiped = true;
        Assert.Same(boxed, trinket.EquipDragon); // nobody wears it: the last wearer stays
        Assert.True(trinket.Equiped);
        trinket.Equiped = false;
        Assert.Null(trinket.EquipDragon);
        Assert.False(trinket.Equiped);
    }
}
