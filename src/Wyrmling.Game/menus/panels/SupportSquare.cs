/*
 * Displays one support and turns a click into a change of the player's active support. SetSupport
 * or SetNull fills the square. The active support lives in Player, not here: Update compares IDs
 * each time and lights the corner, so when a click changes the active one, other squares follow
 * without being told.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>One support of a companion: usable from its stage on; a click makes it the one active support or removes it.</summary>
public sealed class SupportSquare : Component
{
    public Image? icon;
    public Sprite? nullIcon;
    public Image? corner, blueBorder;
    public ItemSupport? mySupport;
    public MainMenuCharacter? mainMenuCharacterScript;

    static SupportSquare()
    {
        Operations.Register<SupportSquare>(nameof(Hover), s => s.Hover());
        Operations.Register<SupportSquare>(nameof(Exit), s => s.Exit());
        Operations.Register<SupportSquare>(nameof(Click), s => s.Click());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>
    /// The search runs only if no script was assigned, and it includes inactive objects so that a
    /// closed menu is found too.
    /// </summary>
    protected override void Start() =>
        mainMenuCharacterScript ??= GameObject.Find(MainMenuCharacter.ObjectName, includeInactive: true)?.GetComponent<MainMenuCharacter>();

    public void SetSupport(string supportName)
    {
        // A name that gives no ItemSupport leaves null, which shows nullIcon and makes Click
        // refuse.
        mySupport = ItemSystemUtility.GetItemCopy(supportName, ItemType.Support) as ItemSupport;
        if (icon is not null) icon.Sprite = mySupport is null ? nullIcon : RecordIcons.Support(mySupport);
        if (blueBorder is not null) blueBorder.Color = Color.Clear;
        RefreshCorner();
    }

    public void SetNull()
    {
        mySupport = null;
        if (icon is not null) icon.Sprite = nullIcon;
        if (corner is not null) corner.Color = Color.Clear;
    }

    protected override void Update() => RefreshCorner();

    private void RefreshCorner()
    {
        // An empty square stays unlit whatever SupportID holds.
        if (corner is not null) corner.Color = mySupport is not null && mySupport.ID == Player.SupportID ? Color.White : Color.Clear;
    }

    public void Hover()
    {
        if (blueBorder is null) return;
        blueBorder.Transform.TweenLocalScale(1f, 0.15f);
        blueBorder.TweenColor(Color.White, 0.15f);
    }

    public void Exit()
    {
        if (blueBorder is null) return;
        // The border grows to 1.2 while it fades out, and Hover shrinks it back to 1 while it
        // fades in.
        blueBorder.Transform.TweenLocalScale(new Vector3(1.2f, 1.2f, 1f), 0.15f);
        blueBorder.TweenColor(Color.Clear, 0.15f);
    }

    public void Click()
    {
        if (mySupport is null)
        {
            Sound?.PlayBanned();
            return;
        }
        if (Player.support is { } active && active.ID == mySupport.ID)
        {
            Sound?.PlayCancel();
            Player.RemoveSupport();
        }
        else
        {
            // The sound must be chosen before SetSupport: it depends on whether this click fills
            // an empty place or replaces another support.
            if (Player.support is null) Sound?.PlayConfirm();
            else Sound?.PlayTab();
            Player.SetSupport(mySupport.itemName);
        }
        mainMenuCharacterScript?.RefreshSupportDesc();
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
