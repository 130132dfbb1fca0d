/*
 * Builds the loading screen in code and wires it to one AsyncSceneLoader on the canvas object,
 * which receives a reference to each piece it has to work on later. Build goes from the picture
 * and caption through the language panel and its two choice marks to the error and content fault
 * panels. Input reaches the loader in two ways: pointer triggers call its operations by name,
 * while the OK and Quit buttons call its methods directly. Build does not switch any panel on or
 * off.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Scenes;

/// <summary>Puts the loading scene together: the loading image and caption, the first-start language panel, the error panel.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        SEPlayer.CreateInScene();
        var canvas = UiBuild.Canvas("LoadingCanvas", 100);
        // Created first because the handlers below capture it. Its fields fill up as Build goes
        // on, so loader code that runs while the component is being added finds them still unset.
        var loader = canvas.GameObject.AddComponent<AsyncSceneLoader>();

        // White at alpha 0: a fade-in only has to raise the alpha, and the picture then shows in
        // its own colours.
        var image = UiBuild.Image(UiBuild.Stretch("LoadingImage", canvas.Transform), Color.White with { A = 0 }, Sprite.Load("Backgrounds/Loading"));
        image.RaycastTarget = false;
        image.CoverRect = true;
        loader.loadingImage = image;

        // Anchor and pivot are both the lower-right corner, so the caption's own corner stays 60
        // units in from the right and 60 up from the bottom at any canvas size.
        var caption = UiBuild.Rect("LoadingText", canvas.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-60, 60), new Vector2(600, 60), new Vector2(1, 0));
        loader.loadingText = UiBuild.Text(caption, "", 36, Color.White with { A = 0 }, TextAnchor.LowerRight);
        loader.loadingText.RaycastTarget = false;

        var panelRect = UiBuild.Stretch("LanguageCanvas", canvas.Transform);
        UiBuild.Image(panelRect, new Color(0.05f, 0.06f, 0.09f, 0.96f));
        var panel = panelRect.GameObject.AddComponent<CanvasGroup>();
        loader.languageCanvas = panel;

        // The loader must have both names registered as operations; nameof catches a renamed
        // method at compile time, but not a missing registration.
        loader.schinese = LanguageButton(panelRect, "SChinese", "简体中文", -200, loader, nameof(AsyncSceneLoader.HoverSchinese), nameof(AsyncSceneLoader.ClickSchinese));
        loader.english = LanguageButton(panelRect, "English", "English", 200, loader, nameof(AsyncSceneLoader.HoverEnglish), nameof(AsyncSceneLoader.ClickEnglish));
        loader.arrowSchinese = Arrow(loader.schinese);
        loader.arrowEnglish = Arrow(loader.english);

        var question = UiBuild.Rect("QuestionMark", panelRect, new Vector2(40, 0), new Vector2(120, 120));
        loader.questionMark = UiBuild.Text(question, "?", 96, Color.White with { A = 0 }, TextAnchor.MiddleCenter);
        loader.questionMark.RaycastTarget = false;
        // Stands at the same position as the English button, which is why Choice creates it with
        // raycasts off: otherwise the unseen mark could take that button's clicks.
        loader.check = Choice(panelRect, "Check", "✓", new Vector2(200, 0), new Color(0.3f, 0.85f, 0.45f), loader, nameof(AsyncSceneLoader.ClickCheck));
        loader.cross = Choice(panelRect, "Cross", "✗", new Vector2(330, 0), new Color(0.9f, 0.35f, 0.35f), loader, nameof(AsyncSceneLoader.ClickCross));

        var error = UiBuild.Stretch("ErrorCanvas", canvas.Transform);
        UiBuild.Image(error, new Color(0, 0, 0, 0.8f));
        var ok = UiBuild.Button("ErrorButton", error, Vector2.Zero, new Vector2(320, 90), "OK", new Color(0.25f, 0.3f, 0.4f));
        ok.OnClick.AddListener(loader.HideErrorCanvas);
        // The loader gets the whole object here, not a fade group as for the language panel.
        loader.errorCanvas = error.GameObject;

        var faults = UiBuild.Stretch("ContentFaultCanvas", canvas.Transform);
        // Fully opaque, unlike the error panel's 0.8, so nothing behind it shows through.
        UiBuild.Image(faults, new Color(0.06f, 0.05f, 0.07f, 1f));
        var title = UiBuild.Rect("Title", faults, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1600, 80), new Vector2(0.5f, 1));
        loader.contentFaultTitle = UiBuild.Text(title, "", 44, new Color(1f, 0.72f, 0.45f), TextAnchor.MiddleCenter);
        // The title hangs from 90 to 170 units below the top edge, so a list starting at 200
        // leaves 30 between them.
        var list = UiBuild.Rect("Faults", faults, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1600, 700), new Vector2(0.5f, 1));
        loader.contentFaultText = UiBuild.Text(list, "", 26, new Color(0.88f, 0.88f, 0.9f), TextAnchor.UpperLeft);
        var quit = UiBuild.Button("QuitButton", faults, new Vector2(0, -420), new Vector2(320, 90), "退出 / Quit", new Color(0.45f, 0.2f, 0.2f));
        quit.OnClick.AddListener(loader.QuitOnContentFaults);
        loader.contentFaultCanvas = faults.GameObject;
    }

    private static RectTransform LanguageButton(RectTransform panel, string name, string label, float x, AsyncSceneLoader loader, string hover, string click)
    {
        var rt = UiBuild.Rect(name, panel, new Vector2(x, 0), new Vector2(300, 110));
        UiBuild.Image(rt, new Color(0.16f, 0.19f, 0.27f));
        var text = UiBuild.Text(UiBuild.Stretch("Label", rt), label, 44, Color.White, TextAnchor.MiddleCenter);
        // The label covers the whole button; with raycasts off, the pointer meets the button's
        // image and its trigger instead.
        text.RaycastTarget = false;
        var trigger = rt.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.Enter, _ => Operations.Call(loader, hover));
        // Click events carry their button, so anything but a left click is dropped here; hovering
        // needs no such test.
        trigger.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) Operations.Call(loader, click); });
        return rt;
    }

    private static GameObject Arrow(RectTransform button)
    {
        var rt = UiBuild.Rect("Arrow", button, new Vector2(0, -90), new Vector2(60, 40));
        // Takes no raycasts, so the arrow adds nothing to the area in which its button reacts.
        UiBuild.Text(rt, "▲", 36, new Color(1f, 0.6f, 0.2f), TextAnchor.MiddleCenter).RaycastTarget = false;
        return rt.GameObject;
    }

    private static Image Choice(RectTransform panel, string name, string mark, Vector2 position, Color color, AsyncSceneLoader loader, string click)
    {
        var rt = UiBuild.Rect(name, panel, position, new Vector2(100, 100));
        // The name also picks the picture: "Check" loads UI/ChoiceCheck, so renaming the object
        // changes the path.
        var image = UiBuild.Image(rt, Color.White with { A = 0 }, Sprite.Load("UI/Choice" + name));
        image.RaycastTarget = false;
        var markText = UiBuild.Text(UiBuild.Stretch("Mark", rt), mark, 64, color with { A = 0 }, TextAnchor.MiddleCenter);
        // The mark never takes the pointer, which leaves the image's raycast flag as the one
        // switch for whether this choice can be clicked.
        markText.RaycastTarget = false;
        var follow = markText.GameObject.AddComponent<AlphaFollower>();
        // The loader is handed only the image, so the mark needs this link to appear and vanish
        // along with it.
        follow.source = image;
        var trigger = rt.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) Operations.Call(loader, click); });
        return image;
    }

    /// <summary>Keeps a mark's alpha with the image it sits on, so it fades in and out with it.</summary>
    private sealed class AlphaFollower : Component
    {
        public Graphic? source;

        /// <summary>
        /// Runs after the frame's Update calls, so an alpha changed in one of them reaches the mark
        /// in the same frame.
        /// </summary>
        protected override void LateUpdate()
        {
            if (source is null || GameObject.GetComponent<Graphic>() is not { } g) return;
            // Copies the alpha alone, so the mark keeps its green or red while the image stays
            // white.
            g.Color = g.Color with { A = source.Color.A };
        }
    }
}
