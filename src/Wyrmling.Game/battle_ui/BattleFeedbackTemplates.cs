/*
 * Builds the battle's feedback objects in code and stores them on the presenter through Install,
 * the entry point. The condition banner is laid out here with small helpers that place a picture
 * or label from its parent's centre; the label helper also serves the help canvases. The pictures
 * come from a cache and the seal's sound is one shared asset, while the objects themselves are
 * made anew on each call.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Art = BattleFeedbackArt;

/// <summary>
/// The feedback templates of the battle screen, laid out on the 1920×1080 canvas: the condition banner, the line
/// bubble, the support box, the action caption, the help canvases and the effect emitters with their presets.
/// </summary>
public static partial class BattleFeedbackTemplates
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Hands the presenter the templates, the emitters and the help canvases.</summary>
    public static void Install(BattleManagerView view)
    {
        view.conditionTemplate = ConditionBanner();
        view.enemyDialogueTemplate = LineBubble();
        view.supportDialogueTemplate = SupportBox();
        view.sequenceBackgroundTemplate = CaptionBackground();
        view.sequenceTextTemplate = CaptionText();
        // Needs the view's status, skill slot and dragon card templates to be set already: it
        // gives them canvases of their own and skips one that is still null.
        InstallHelp(view);
        InstallEmitters(view);
    }

    /// <summary>
    /// Uses one point for both anchors, so the size is absolute and does not follow the parent's.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null) =>
        UiBuild.Rect(name, parent, anchor ?? Centre, anchor ?? Centre, position, size, pivot);

    /// <summary>
    /// Raycasts are off, here and in Label, so that feedback drawn over the controls does not take
    /// their clicks.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color? colour = null)
    {
        var image = UiBuild.Image(Rect(name, parent, position, size), colour ?? Color.White, sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter,
        Color? colour = null)
    {
        var text = UiBuild.Text(Rect(name, parent, position, size), "", fontSize, colour ?? Color.White, alignment);
        text.RaycastTarget = false;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        return text;
    }

    // Condition banner ----------------------------------------------------------------------------------------------------

    public static readonly Vector2 BannerSize = new(1180f, 330f);

    public static GameObject ConditionBanner()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("ContractCondition", root);
        root.SetAnchors(Centre, Centre);
        root.SizeDelta = BannerSize;
        // BannerSize is exactly twice the band picture's 590×165, which keeps its proportions;
        // change the two together.
        UiBuild.Image(root, Color.White, Art.BannerBand()).RaycastTarget = false;
        var banner = go.AddComponent<ContractCondition>();
        banner.decoLight = Picture("DecoLight", root, new Vector2(0f, 10f), new Vector2(1000f, 330f), Art.BannerLight());
        banner.title = Label("Title", root, new Vector2(0f, 92f), new Vector2(760f, 70f), 54, colour: Art.Gold);
        banner.line = Picture("Line", root, new Vector2(0f, 46f), new Vector2(640f, 8f), Art.BannerRule());
        banner.patternL = Picture("PatternL", root, new Vector2(-300f, 92f), new Vector2(150f, 48f), Art.BannerOrnament(true));
        banner.patternR = Picture("PatternR", root, new Vector2(300f, 92f), new Vector2(150f, 48f), Art.BannerOrnament(false));
        // Shares its row with the trinket icon and name below, so showing both at once would
        // overlap them.
        banner.text = Label("Text", root, new Vector2(0f, -46f), new Vector2(980f, 130f), 34);
        banner.text.GameObject.AddComponent<CanvasGroup>();
        var icon = Picture("TrinketIcon", root, new Vector2(-190f, -46f), new Vector2(104f, 104f), Art.Blank);
        // The name is a child of the icon, so this group's alpha fades the two together.
        icon.GameObject.AddComponent<CanvasGroup>();
        banner.trinketIcon = icon;
        // Placed from the icon's centre: the box starts at 250 - 190 = 60, which is 8 past the
        // icon's right edge at 52.
        banner.trinketName = Label("TrinketName", icon.Transform, new Vector2(250f, 0f), new Vector2(380f, 80f), 40, TextAnchor.MiddleLeft);
        banner.decoMark = Picture("DecoMark", root, new Vector2(470f, -70f), new Vector2(170f, 170f), Art.SealMark());
        banner.pactSealedSound = SealSound();
        return go;
    }

    /// <summary>The seal's sound: a low knock, then a bright fifth that rings out (made once, shared by every battle).</summary>
    public static AudioClipAsset SealSound() => sealSound.Value;

    /// <summary>
    /// Lazy runs the factory once even if several threads ask at the same time.
    /// </summary>
    private static readonly Lazy<AudioClipAsset> sealSound = new(MakeSealSound);

    private static AudioClipAsset MakeSealSound()
    {
        const int rate = ClipSynth.SampleRate;
        const float length = 1.4f;
        // Synthesised when first played: a headless run never plays it.
        static byte[] Synthesise()
        {
            // Length is also given to the asset below, so the duration is known before any sample
            // exists.
            var samples = new short[(int)(rate * length)];
            for (int i = 0; i < samples.Length; i++)
            {
                float t = i / (float)rate;
                // A 90 Hz tone that fades fast: by 0.08 s, when the ring enters, it is down to
                // about 24%.
                float knock = MathF.Sin(MathF.Tau * 90f * t) * MathF.Exp(-t * 18f);
                // 1320 Hz is the fifth over 880 (3:2) and 1760 the octave. The last factor raises
                // the ring from zero over 1/300 s, since a sudden start would click. At 1.4 s the
                // decay has reached about 1.5%, so the cut at the end is hardly heard.
                float ring = t < 0.08f ? 0f : (MathF.Sin(MathF.Tau * 880f * t) + 0.6f * MathF.Sin(MathF.Tau * 1320f * t) + 0.3f * MathF.Sin(MathF.Tau * 1760f * t))
                    * MathF.Exp(-(t - 0.08f) * 3.2f) * MathF.Min(1f, (t - 0.08f) * 300f);
                // The peak stays near 0.55, as the knock has mostly faded when the ring adds up to
                // 0.22 × 1.9 = 0.42. The clamp matters once the gains are raised: a value beyond
                // ±1 would not fit a short.
                samples[i] = (short)(Math.Clamp(0.55f * knock + 0.22f * ring, -1f, 1f) * short.MaxValue);
            }
            return ClipSynth.ToWav(new PcmClip(samples, rate));
        }
        return new AudioClipAsset
        {
            Path = "SoundEffects/PactSealed", ClipName = "PactSealed", Length = length,
            EncodeOnFirstRead = Synthesise, EncodedExtension = ".wav",
        };
    }
}
