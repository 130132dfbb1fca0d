/*
 * Plays the mission banner as a chain of tweens, each step started by the completion of the one
 * before. SetMissionAndShow fills in the texts and fades in the picture parts, Step3 parts the
 * icons and brings up title and name, and Finish raises canLeave. Update takes that flag on a
 * later pass and starts Hide, which fades the parts out and restores pointer input and time scale.
 * A missing graphic yields no tween, and the chain then goes on at once instead of stalling.
 */
using System.Collections;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The full-screen mission banner (object "NewMissionCanvas"): a new or completed mission is announced with its
/// picture, title and name; any key runs it five times faster. A completion reserved in a scene without the
/// banner is shown when the next banner starts.
/// </summary>
public sealed class NewMissionCanvas : Component, IMissionBanner
{
    public const string ObjectName = "NewMissionCanvas";
    /// <summary>
    /// Lookup keys, spaces included: PhraseLookup.Name turns them into the title shown.
    /// </summary>
    public const string NewTitlePhrase = "新 增 任 务", CompleteTitlePhrase = "完 成 任 务";
    /// <summary>
    /// Means that no completion waits in Player.ReservedMissionComplete; Hide writes it back once
    /// the banner is gone.
    /// </summary>
    public const string NoReservation = "无";
    /// <summary>
    /// A new mission takes 0.75 + 0.5 + 0.75 + 1 = 3 seconds to appear, or 0.6 at this scale.
    /// </summary>
    public const float FastTimeScale = 5f;
    public const float IconSpread = 195f;

    /// <summary>The full-screen backdrop; it catches the pointer while the banner shows.</summary>
    public Image? backdrop;
    public Image? pictureBackground, picture;
    public Text? title;
    public Image? iconL, iconR;
    public Image? line;
    public Text? missionName;
    public Image? lightDecoBackground, lightDecoMark;
    public AudioClipAsset? completeClip;
    /// <summary>
    /// A one-shot signal from Finish to Update, which clears it as it starts Hide.
    /// </summary>
    public bool canLeave;
    public AudioSource? audioSource;

    /// <summary>Banners shown, in order (name, whether it was a new mission).</summary>
    public List<(string name, bool isAdd)> Shown { get; } = new();

    /// <summary>The title now shown.</summary>
    public string Title { get; private set; } = "";

    /// <summary>
    /// The backdrop's pointer flag doubles as the banner's state; without a backdrop this is false.
    /// </summary>
    public bool Showing => backdrop?.RaycastTarget == true;

    protected override void Start()
    {
        // An empty string counts as no reservation too. The value is kept here and cleared only
        // when the banner has faded out.
        if (Player.ReservedMissionComplete != NoReservation && Player.ReservedMissionComplete.Length > 0)
            SetMissionAndShow(Player.ReservedMissionComplete, false);
    }

    public void SetMissionAndShow(string name, bool isAdd)
    {
        Shown.Add((name, isAdd));
        if (backdrop is not null) backdrop.RaycastTarget = true;
        canLeave = false;
        // An unknown mission gives no record: the picture is then empty and the raw name is shown.
        var record = ItemSystemUtility.GetItemCopy(name, ItemType.Mission);
        if (picture is not null) picture.Sprite = record?.itemIcon is { } icon ? Sprite.Load(icon.Path) : null;
        Title = PhraseLookup.Name(isAdd ? NewTitlePhrase : CompleteTitlePhrase);
        if (title is not null) title.Content = Title;
        if (missionName is not null) missionName.Content = record?.ItemName ?? name;
        // Step3 leaves the icons at -195 and 195 and Hide does not bring them back, so a second
        // banner has to reset them.
        if (iconL is not null) iconL.RectTransform.AnchoredPosition = Vector2.Zero;
        if (iconR is not null) iconR.RectTransform.AnchoredPosition = Vector2.Zero;
        // Gives the fades a clear start whatever an earlier banner left behind.
        foreach (var g in Parts()) g.Color = g.Color with { A = 0f };
        Fade(backdrop, 1f, 1.5f);
        Fade(pictureBackground, 1f, 0.75f);
        Fade(picture, 1f, 0.75f);
        Fade(line, 1f, 0.75f);
        Fade(iconL, 1f, 0.75f)?.SetEase(Ease.OutCubic);
        // The right icon's fade carries the chain. The backdrop needs 1.5 seconds and is still
        // darkening when Step3 begins.
        var right = Fade(iconR, 1f, 0.75f)?.SetEase(Ease.OutCubic);
        if (right is null) Step3(isAdd);
        else right.OnComplete(() => Step3(isAdd));
    }

    private void Step3(bool isAdd)
    {
        if (audioSource is not null)
        {
            // Read at each showing, so a changed volume setting applies; it also holds for the
            // completion clip on the same source.
            audioSource.Volume = Player.SEVolume;
            audioSource.Play();
        }
        iconL?.RectTransform.TweenAnchorPosX(-IconSpread, 0.5f);
        // Both icons move for the same half second, so waiting for the right one is enough.
        var move = iconR?.RectTransform.TweenAnchorPosX(IconSpread, 0.5f);
        void Then()
        {
            var t = Fade(title, 1f, 0.75f);
            void Name()
            {
                var n = Fade(missionName, 1f, 1f);
                if (n is null) Finish(isAdd);
                else n.OnComplete(() => Finish(isAdd));
            }
            if (t is null) Name();
            else t.OnComplete(Name);
        }
        if (move is null) Then();
        else move.OnComplete(Then);
    }

    private void Finish(bool isAdd)
    {
        // A new mission may leave at once; a completion first plays its clip and waits one second
        // for the mark.
        if (isAdd)
        {
            canLeave = true;
            return;
        }
        audioSource?.PlayOneShot(completeClip);
        Fade(lightDecoBackground, 1f, 1f);
        var mark = Fade(lightDecoMark, 1f, 1f);
        if (mark is null) canLeave = true;
        else mark.OnComplete(() => canLeave = true);
    }

    protected override void Update()
    {
        if (canLeave)
        {
            // Cleared before the routine starts, or each further frame would start another Hide.
            canLeave = false;
            StartRoutine(Hide());
            return;
        }
        if (Showing && Input.AnyKeyDown && Time.TimeScale < FastTimeScale) Time.TimeScale = FastTimeScale;
    }

    private IEnumerator Hide()
    {
        yield return new WaitForSeconds(1f);
        Fade(backdrop, 0f, 1f);
        // The mission name is left out because its fade, below, carries the closing step.
        foreach (var g in new Graphic?[] { pictureBackground, picture, title, iconL, iconR, line, lightDecoBackground, lightDecoMark })
            Fade(g, 0f, 0.75f);
        void Done()
        {
            // Runs after 0.75 seconds, while the backdrop still has a quarter of its fade to go;
            // from here the pointer passes through.
            if (backdrop is not null) backdrop.RaycastTarget = false;
            Player.ReservedMissionComplete = NoReservation;
            Time.TimeScale = 1f;
        }
        var last = Fade(missionName, 0f, 0.75f);
        if (last is null) Done();
        else last.OnComplete(Done);
    }

    private IEnumerable<Graphic> Parts()
    {
        foreach (var g in new Graphic?[] { backdrop, pictureBackground, picture, line, title, iconL, iconR, missionName, lightDecoBackground, lightDecoMark })
            if (g is not null) yield return g;
    }

    // Fades towards the graphic's own colour at full or no alpha.
    private static Tween? Fade(Graphic? g, float alpha, float seconds) =>
        g is null ? null : seconds <= 0f ? SetAlpha(g, alpha) : g.TweenColor(g.Color with { A = alpha }, seconds);

    /// <summary>
    /// Null tells the caller there is nothing to wait for, just as for a missing graphic.
    /// </summary>
    private static Tween? SetAlpha(Graphic g, float alpha)
    {
        g.Color = g.Color with { A = alpha };
        return null;
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
