/*
 * Shows one creature, or an entry without a creature, for two panels. In the Items panel
 * EquipTrinket gives the selected trinket to the creature. In the creatures panel's box tab
 * ClickSquare runs a small state machine over the panel's SelectedDragon and draggedDragon, which
 * the squares share: a first click selects, a second starts moving, and a third cancels or picks
 * the target. Update, HoverSquare and ExitSquare read that same state to colour the picture, turn
 * the rings and word the note.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// A creature square: in the creatures panel's box tab it is selected and moved (rings and a note), in the Items
/// panel's creature list it takes the selected trinket. The standby, join and take-off entries have no creature.
/// </summary>
public sealed class TrinketDragonSquare : Component
{
    public Image? background, border, cover, dragonPic, trinketIcon;
    public Text? dragonName;
    public Image? circle, orangeCircle;
    public Text? level, note;
    /// <summary>
    /// False for box creatures and also for the standby, join and take-off entries, which ShowEntry
    /// resets.
    /// </summary>
    public bool isInTeam = true;
    public Sprite? backgroundSpriteOrange, backgroundSpriteBrown, borderSpriteOrange, borderSpriteBrown, coverSpriteOrange, coverSpriteBrown;
    public Wyrmling? myDragon;
    public GameObject? nullIcon;
    public MainMenuItems? itemsScript;
    public MainMenuDragons? menuDragonsScript;
    /// <summary>
    /// Angles in degrees, kept from 0 up to but not including 360.
    /// </summary>
    public float circleAngle, orangeCircleAngle;
    public bool rotateOrangeCircle;
    public Image? trigger;

    public bool HasTrinket => myDragon?.trinket is not null;
    /// <summary>
    /// Counts team and box together: one creature in the team and an empty box gives 1, so there is
    /// nobody to exchange with and no ring is offered.
    /// </summary>
    public bool canSwap => Player.Team.Dragons.Count + Player.boxDragons.Count > 1;

    static TrinketDragonSquare()
    {
        Operations.Register<TrinketDragonSquare>(nameof(ClickSquare), s => s.ClickSquare());
        Operations.Register<TrinketDragonSquare>(nameof(HoverSquare), s => s.HoverSquare());
        Operations.Register<TrinketDragonSquare>(nameof(ExitSquare), s => s.ExitSquare());
        Operations.Register<TrinketDragonSquare>(nameof(EquipTrinket), s => s.EquipTrinket());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;

    protected override void Start()
    {
        // A panel assigned beforehand is kept. When a panel is not in the scene its field stays
        // null, and the handlers that need it do nothing.
        itemsScript ??= GameObject.Find(MainMenuItems.ObjectName)?.GetComponent<MainMenuItems>();
        menuDragonsScript ??= GameObject.Find(MainMenuDragons.ObjectName)?.GetComponent<MainMenuDragons>();
        circle?.GameObject.SetActive(false);
        orangeCircle?.GameObject.SetActive(false);
        note?.GameObject.SetActive(false);
        bool chinese = Player.Language == Player.Chinese, english = Player.Language == Player.English;
        // Languages other than these two keep the font sizes the square was built with.
        if (note is not null && (chinese || english)) note.FontSize = chinese ? 24 : 16;
        if (dragonName is not null && (chinese || english)) dragonName.FontSize = chinese ? 22 : 16;
    }

    /// <summary>
    /// Orange marks the team and brown the box; the creatureless entries are brown as well.
    /// </summary>
    private void Look(bool orange)
    {
        if (background is not null) background.Sprite = orange ? backgroundSpriteOrange : backgroundSpriteBrown;
        if (border is not null) border.Sprite = orange ? borderSpriteOrange : borderSpriteBrown;
        if (cover is not null) cover.Sprite = orange ? coverSpriteOrange : coverSpriteBrown;
    }

    private void ShowCreature(Wyrmling dragon)
    {
        myDragon = dragon;
        if (dragonName is not null) dragonName.Content = dragon.ItemName;
        if (dragonPic is not null)
        {
            dragonPic.Sprite = RecordIcons.CreatureCard(dragon);
            dragonPic.Color = Color.White;
        }
        nullIcon?.SetActive(false);
    }

    /// <summary>
    /// The null creature is what later tells an entry from a creature: ClickSquare reads it as join
    /// or standby, EquipTrinket as take-off.
    /// </summary>
    private void ShowEntry(string phrase)
    {
        myDragon = null;
        isInTeam = false;
        if (dragonName is not null) dragonName.Content = PhraseLookup.Name(phrase);
        Look(orange: false);
        if (dragonPic is not null)
        {
            dragonPic.Sprite = null;
            dragonPic.Color = Color.Clear;
        }
        nullIcon?.SetActive(true);
    }

    private string LevelText => myDragon is null ? "" : SingleCard.LevelPrefix + myDragon.Level.ToString(CultureInfo.InvariantCulture);

    // The Items panel's creature list ------------------------------------------------------------------------

    public void SetDragon(Wyrmling dragon, bool inTeam)
    {
        ShowCreature(dragon);
        isInTeam = inTeam;
        Look(inTeam);
        if (level is not null) level.Content = LevelText;
        RefreshContents();
    }

    public void SetNull()
    {
        ShowEntry("卸下加护");
        if (trinketIcon is not null)
        {
            trinketIcon.Sprite = null;
            trinketIcon.Color = Color.Clear;
        }
        level?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reads the worn trinket afresh, so it can be called again after a trinket has changed hands
    /// without setting up the whole square.
    /// </summary>
    public void RefreshContents()
    {
        if (trinketIcon is null) return;
        if (myDragon?.trinket is { } t)
        {
            trinketIcon.Sprite = RecordIcons.Trinket(t);
            trinketIcon.Color = Color.White;
        }
        else
        {
            trinketIcon.Sprite = null;
            trinketIcon.Color = Color.Clear;
        }
    }

    /// <summary>Puts the Items panel's selected trinket on this square's creature, or takes it off on the take-off entry.</summary>
    public void EquipTrinket()
    {
        // A selected stack has no trinket, so the click ends here without a sound.
        if (itemsScript?.SelectedThing?.MyTrinket is not { } t) return;
        if (myDragon is { } c)
        {
            // The creature already wears this very trinket: refused, and nothing is refreshed.
            if (ReferenceEquals(c.trinket, t))
            {
                Sound?.PlayBanned();
                return;
            }
            Sound?.PlayTab();
            TrinketMoves.PutOn(c, t);
        }
        else
        {
            Sound?.PlayTab();
            // Acts on the selected trinket, not on a creature, since this entry has none.
            TrinketMoves.TakeOff(t);
        }
        RefreshTrinket();
    }

    public void RefreshTrinket()
    {
        // The worn flags are brought up to date before the lower half is drawn again, because its
        // note and buttons are chosen from them.
        Player.RefreshTrinketEquipedFlag();
        itemsScript?.RefreshContentsDown(false);
    }

    // The creatures panel's box tab --------------------------------------------------------------------------

    public void SetDragonInTeam(Wyrmling dragon) => SetInBoxTab(dragon, true);

    public void SetDragonInBox(Wyrmling dragon) => SetInBoxTab(dragon, false);

    private void SetInBoxTab(Wyrmling dragon, bool inTeam)
    {
        ShowCreature(dragon);
        isInTeam = inTeam;
        if (level is not null)
        {
            // The level is switched on explicitly, since SetMoveEntry may have hidden it on the
            // same square.
            level.GameObject.SetActive(true);
            level.Content = LevelText;
        }
        Look(inTeam);
        RefreshContents();
    }

    public void SetDragonStandby() => SetMoveEntry("待机");

    public void SetDragonJoin() => SetMoveEntry("入队");

    private void SetMoveEntry(string phrase)
    {
        ShowEntry(phrase);
        level?.GameObject.SetActive(false);
        if (trinketIcon is not null) trinketIcon.Color = Color.Clear;
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger?.GetComponent<ScrollFix>() is { } fix) fix.Scroll = scroll;
    }

    public void ClearCircleAndNote()
    {
        circle?.GameObject.SetActive(false);
        orangeCircle?.GameObject.SetActive(false);
        rotateOrangeCircle = false;
        note?.GameObject.SetActive(false);
        // ClickSquare blanks the level when it shows the note, so clearing the note has to bring
        // the level back.
        if (myDragon is not null && level is not null) level.Content = LevelText;
    }

    public void SetNote(string phrase)
    {
        if (note is null) return;
        note.GameObject.SetActive(true);
        note.Content = PhraseLookup.Name(phrase);
    }

    public void SetNoteSwap() => SetNote("点击替换");
    public void SetNoteChoose() => SetNote("选择目标");
    public void SetNoteCancel() => SetNote("点击取消");

    protected override void Update()
    {
        // While the creatures panel is absent or hidden, as for squares of the Items panel,
        // colours and rings stay as they were set.
        if (menuDragonsScript is not { } panel || !panel.GameObject.ActiveInHierarchy) return;
        if (dragonPic is not null)
        {
            // With nothing selected all creatures are white; otherwise those not selected turn
            // grey. Moving sets SelectedDragon to null, so possible targets are shown in full
            // colour.
            var selected = panel.SelectedDragon;
            dragonPic.Color = myDragon is null ? Color.Clear
                : selected is null || ReferenceEquals(selected, myDragon) ? Color.White : MainMenuDragons.Grey;
        }
        // The rings turn a degree a frame, whatever the frame rate.
        if (myDragon is not null && ReferenceEquals(panel.draggedDragon, myDragon) && circle is not null)
        {
            // Wraps before 360 is reached: 358 goes to 359, then 359 + 1 = 360 gives 0. The
            // rotation takes radians, so 90 degrees becomes about 1.571.
            circleAngle = circleAngle + 1f >= 360f ? 0f : circleAngle + 1f;
            circle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, circleAngle * MathF.PI / 180f);
        }
        if (rotateOrangeCircle && orangeCircle is not null)
        {
            orangeCircleAngle = orangeCircleAngle + 1f >= 360f ? 0f : orangeCircleAngle + 1f;
            orangeCircle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, orangeCircleAngle * MathF.PI / 180f);
        }
    }

    public void HoverSquare()
    {
        if (menuDragonsScript is not { } panel) return;
        if (circle is { } ring && ring.GameObject.ActiveSelf) ring.Transform.TweenLocalScale(1.2f, 0.15f);
        bool moving = panel.draggedDragon is not null;
        // Over the creature being moved the note changes to the cancel phrase. Android keeps the
        // choose phrase, which ClickSquare sets there when moving starts.
        if (moving && myDragon is not null && ReferenceEquals(panel.draggedDragon, myDragon) && note is { } n && n.GameObject.ActiveSelf
            && !IsAndroid)
            SetNoteCancel();
        // Holds for entries too: their null creature differs from the moved one, so a visible
        // orange ring spins and grows on them as well.
        if (moving && !ReferenceEquals(panel.draggedDragon, myDragon) && orangeCircle is { } target && target.GameObject.ActiveSelf)
        {
            rotateOrangeCircle = true;
            target.Transform.TweenLocalScale(1.2f, 0.15f);
        }
    }

    public void ExitSquare()
    {
        if (circle is { } ring && ring.GameObject.ActiveSelf) ring.Transform.TweenLocalScale(1f, 0.15f);
        // Undoes the cancel phrase that hovering set on the moved creature's square.
        if (note is { } n && n.GameObject.ActiveSelf && menuDragonsScript?.draggedDragon is not null && ReferenceEquals(menuDragonsScript.draggedDragon, myDragon))
            SetNoteChoose();
        // Stops the turning but keeps the angle, so the next hover goes on from there.
        rotateOrangeCircle = false;
        orangeCircle?.Transform.TweenLocalScale(1f, 0.15f);
    }

    /// <summary>
    /// The cases are tested in order and each one returns. A running move is settled first, so the
    /// selecting cases below can count on draggedDragon being null.
    /// </summary>
    public void ClickSquare()
    {
        if (menuDragonsScript is not { } panel) return;
        var moved = panel.draggedDragon;
        // The other squares, fixed before any entry is added or removed below.
        var squares = panel.BoxSquares().Where(s => s != this).ToList();
        int teamCount = Player.Team.Dragons.Count;

        // 1. The square of the creature being moved: moving stops, it is selected again.
        if (moved is not null && myDragon is not null && ReferenceEquals(moved, myDragon))
        {
            Sound?.PlayCancel();
            panel.draggedDragon = null;
            panel.SelectedDragon = myDragon;
            // Removes the entry that case 3 adds: standby for a team creature, join for a box
            // creature. The team does not change while a move is pending, so the same counts
            // apply.
            if (isInTeam && teamCount > 1) panel.RemoveStandbySquare();
            if (!isInTeam && teamCount <= 3) panel.RemoveJoinSquare();
            // This square is left out and keeps its ring, so another click on it starts moving
            // again through case 3.
            foreach (var s in squares) s.ClearCircleAndNote();
            SetNoteSwap();
            return;
        }
        // 2. Another square while moving: exchange, or to the box, or into the team.
        if (moved is not null)
        {
            // The team never empties and never grows past four, whatever entry is clicked.
            if (myDragon is null && (moved.team is not null ? teamCount <= 1 : teamCount >= DragonTeam.MaxDragons))
            {
                Sound?.PlayBanned();
                return;
            }
            Sound?.PlayTab();
            if (myDragon is { } target)
            {
                panel.droppedDragon = target;
                Player.SwapDragonsOutBattle(moved, target);
            }
            else
            {
                panel.droppedDragon = null;
                // A set team means the creature leaves for the box; a null one means it joins.
                if (moved.team is not null) Player.StandbyDragon(moved);
                else Player.JoinDragon(moved);
            }
            Player.RefreshSavedTeam();
            // Assigned last, when the exchange, droppedDragon and the saved team are all in place.
            panel.Index = 2;
            return;
        }
        if (myDragon is null) return;
        // 3. The selected square with its ring: moving starts.
        if (circle is { } ring && ring.GameObject.ActiveSelf)
        {
            Sound?.PlayConfirm();
            ring.Transform.TweenLocalScale(1f, 0.15f);
            // Has to be set before HoverSquare runs below, which picks the cancel phrase by
            // comparing with it.
            panel.draggedDragon = myDragon;
            foreach (var s in squares) s.orangeCircle?.GameObject.SetActive(true);
            panel.SelectedDragon = null;
            // Standby is offered while somebody would remain in the team and once the lesson
            // variable is true. Join needs a free place, so a team of 3 gets the entry and a team
            // of 4 does not.
            if (isInTeam && teamCount > 1 && Player.VariableIs(MainMenuDragons.SwitchLessonDone, true)) panel.AddStandbySquare();
            if (!isInTeam && teamCount <= 3) panel.AddJoinSquare();
            if (IsAndroid) SetNoteChoose();
            HoverSquare();
            return;
        }
        // 4. Selecting.
        if (ReferenceEquals(panel.SelectedDragon, myDragon))
        {
            Sound?.PlayBanned();
            return;
        }
        Sound?.PlayConfirm();
        panel.SelectedDragon = myDragon;
        // Includes this square, so it has to come before its own ring and note are switched on.
        foreach (var s in panel.BoxSquares()) s.ClearCircleAndNote();
        if (!canSwap) return;
        circle?.GameObject.SetActive(true);
        SetNoteSwap();
        if (level is not null) level.Content = "";
        // The pointer is already on the square and will not enter it again, so the hover look is
        // applied by hand.
        HoverSquare();
    }
}
