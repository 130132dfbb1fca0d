/*
 * Sets up a headless game with the title scene registered and known settings, for tests that open
 * the title and act on it. It builds on StateFixture, adds the phrases the panels display, and
 * resets static player, link, store and identity state, which tests would otherwise inherit from
 * each other. A test calls OpenTitle first, then advances time with Step or RunFor and sends
 * pointer input with Click.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The small content of <see cref="StateFixture"/> with the phrases the panels show, and the real title scene.</summary>
public sealed class TitleFixture : IDisposable
{
    public StateFixture State { get; }
    public HeadlessHost Host => State.Host;

    public TitleFixture()
    {
        State = new StateFixture();
        foreach (var (tag, en, desc) in Phrases)
            State.Add(State.Lists.autoPhrase, ItemType.Phrase, new ItemPhrase { itemDescription = desc, itemDescriptionEn = desc }, tag, en);
        Host.Runtime.Scenes.Register(GameScenes.Title, TitleScene.Build);
        // Catches scenes that have no builder of their own, so starting a story from the title can
        // land in a placeholder location.
        Host.Runtime.Scenes.FallbackBuilder = PlaceholderLocationScene.Build;
        Player.AutoWait = 3f;
        Player.NarrativeSpeed = 2;
        Player.HellMode = Player.BanBlinkEffect = Player.BanSkillAnim = Player.BanFloatingWindowSlowDown = false;
        Player.StoryProgress = 3;
        TitleSettings.CommunityLinkChinese = "https://community.example.org/zh";
        TitleSettings.CommunityLinkEnglish = "https://community.example.org/en";
        TitleSettings.PrivacyDocumentLink = "https://community.example.org/privacy";
        StoreServices.UseUnavailable();
        IdentityCheck.Service = new UnavailableIdentityService();
    }

    /// <summary>
    /// The spaces inside "Wait " and " s" count: they are what separates the number in "Wait 3 s".
    /// </summary>
    public static readonly (string tag, string en, string desc)[] Phrases =
    {
        ("存档", "Save", ""), ("自动存档", "Auto-save", ""), ("开启", "On", ""), ("关闭", "Off", ""), ("红字开启", "Hell", "红字开启中"),
        ("低速", "Slow", ""), ("普通", "Normal", ""), ("即显", "Instant", ""), ("显示完后等待", "Wait ", ""), ("秒", " s", ""),
    };

    /// <summary>
    /// State goes last, since it owns the host; the static values are put back before that.
    /// </summary>
    public void Dispose()
    {
        Player.StoryProgress = 0;
        StoreServices.UseUnavailable();
        IdentityCheck.Service = new UnavailableIdentityService();
        State.Dispose();
    }

    public TitleScreen OpenTitle()
    {
        Host.Runtime.Scenes.LoadScene(GameScenes.Title);
        // The load lands at the end of this frame; the title's first frame is the next.
        Host.Step(2);
        return Title!;
    }

    public static TitleScreen? Title => GameObject.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>();

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Clicks the middle of an object on screen a frame from now, and runs that frame.</summary>
    public void Click(GameObject target)
    {
        // The point is taken now but the click comes a frame later, so the target should be
        // standing still.
        var at = UiSystem.ScreenBounds((RectTransform)target.Transform).Center;
        Host.Input.MoveMouse(Host.Frame + 1, at).Click(Host.Frame + 1, at);
        Host.Step(2);
    }

    /// <summary>
    /// Searches inactive objects too, so hidden panels can be reached, and throws with the object's
    /// name where a null would fail later and less clearly.
    /// </summary>
    public static T Component<T>(string objectName) where T : Component =>
        GameObject.Find(objectName, true)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + objectName);
}
