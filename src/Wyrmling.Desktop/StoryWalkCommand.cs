using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop;

/// <summary>One step of the story route: where it starts, what the player does, and where it must end.</summary>
public sealed record RouteStep(string Name, int Progress, string Scene, IReadOnlyList<string> Actions, bool Read,
    IReadOnlyList<int> Choices, string? UntilScene, int? UntilProgress, int MaxSeconds);

/// <summary>
/// The story route (assets/story/StoryRoute.json): the steps of a new story game and of a build-mode game. Actions
/// are lines of the --input format without their frame ("key Space", "click 960 540", "scroll -3"), "click NAME" for
/// the middle of a named object on screen, "hover NAME" to move the pointer there (a scroll goes to what it is over),
/// and "wait S". "read" clicks each dialogue line away once it is written; "choices" are the menu choices to take, in
/// order, as they show.
/// </summary>
public static class StoryRoute
{
    public const string File = "story/StoryRoute.json";

    public static IReadOnlyList<RouteStep> Load(bool buildMode)
    {
        var text = Runtime.Current.Resources.Load<TextAsset>(File)?.Text ?? throw new InvalidOperationException("no " + File);
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var list = new List<RouteStep>();
        foreach (var s in doc.RootElement.GetProperty(buildMode ? "buildMode" : "story").EnumerateArray())
        {
            string? Str(string key) => s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
            int? Int(string key) => s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : null;
            var until = s.GetProperty("until");
            list.Add(new RouteStep(
                Str("step") ?? "",
                Int("progress") ?? 0,
                Str("scene") ?? "",
                s.TryGetProperty("actions", out var a) ? a.EnumerateArray().Select(e => e.GetString()!).ToList() : new List<string>(),
                s.TryGetProperty("read", out var r) && r.GetBoolean(),
                s.TryGetProperty("choices", out var c) ? c.EnumerateArray().Select(e => e.GetInt32()).ToList() : new List<int>(),
                until.TryGetProperty("scene", out var us) ? us.GetString() : null,
                until.TryGetProperty("progress", out var up) ? up.GetInt32() : null,
                Int("maxSeconds") ?? 300));
        }
        return list;
    }
}

/// <summary>
/// Plays the story route through the real scenes on the headless host, as a player would: keys and clicks go in
/// through the --input parser, battles are fought by the automatic control (without its 180 s end, as in reference
/// runs) and the result screen is left with a key. One line per step; the last says where the story stands.
/// </summary>
public sealed class StoryWalker
{
    public const int FramesPerSecond = 60;
    /// <summary>Where a click on the dialogue lands: above the say dialog, away from the buttons at the edges.</summary>
    public static readonly Vector2 DialogueClick = new(960, 760);

    private readonly HeadlessHost host;
    private readonly InputScript input;
    private readonly List<string> errors = new();

    public List<string> Lines { get; } = new();
    public bool Failed { get; private set; }

    public StoryWalker(HeadlessHost host)
    {
        this.host = host;
        input = InputScript.Empty(() => (host.Runtime.App.ScreenWidth, host.Runtime.App.ScreenHeight));
        host.Runtime.SetInputSource(input);
    }

    private void Heard(LogEntry e)
    {
        if (e.Level == LogLevel.Error) errors.Add(e.Message);
    }

    private string Active => host.Runtime.Scenes.ActiveSceneName;

    /// <summary>Walks the steps until the story reaches <paramref name="until"/> (or the route ends); false on a fault.</summary>
    public bool Walk(IReadOnlyList<RouteStep> steps, int? until)
    {
        DefaultAIPlayerAutoControl.timeUpLifted = true;
        Log.Written += Heard;
        try
        {
            int n = 0;
            foreach (var step in steps)
            {
                n++;
                if (until is { } goal && Player.StoryProgress >= goal) break;
                if (!Play(n, step, until)) break;
            }
        }
        finally
        {
            Log.Written -= Heard;
            DefaultAIPlayerAutoControl.timeUpLifted = false;
        }
        foreach (var e in errors) Lines.Add("error: " + e);
        foreach (var e in host.Runtime.Exceptions) Lines.Add("error: " + e.Message);
        Failed |= errors.Count > 0 || host.Runtime.Exceptions.Count > 0;
        Lines.Add($"story: progress {Player.StoryProgress} at {Active}");
        return !Failed;
    }

    private bool Play(int n, RouteStep step, int? until)
    {
        int before = Player.StoryProgress;
        string from = Active;
        if (step.Scene.Length > 0 && (from != step.Scene || before != step.Progress))
        {
            Lines.Add($"step {n} {step.Name}: expected progress {step.Progress} at {step.Scene}, found progress {before} at {from}");
            Failed = true;
            return false;
        }
        var actions = new Queue<string>(step.Actions);
        var choices = new Queue<int>(step.Choices);
        int waitUntil = host.Frame, end = host.Frame + step.MaxSeconds * FramesPerSecond, nextResultKey = 0, nextRead = 0;
        // A step that reads or chooses is over only once its talk is: every choice taken and, unless a story progress
        // marks its end (a lesson's line may wait on the menu), no block running.
        bool Done() => (step.UntilScene is null || Active == step.UntilScene && host.Frame > waitUntil)
            && (step.UntilProgress is null || Player.StoryProgress >= step.UntilProgress)
            && actions.Count == 0 && choices.Count == 0
            && (!step.Read || step.UntilProgress is not null || !GameObject.FindObjectsOfType<Flowchart>().Any(f => f.HasExecutingBlocks()));
        while (!Done())
        {
            if (until is { } goal && Player.StoryProgress >= goal) break;
            if (host.Frame >= end)
            {
                Lines.Add($"step {n} {step.Name}: stuck at progress {Player.StoryProgress} in {Active}" + (actions.Count > 0 ? $" before '{actions.Peek()}'" : "")
                    + $" (running: {string.Join(", ", GameObject.FindObjectsOfType<Flowchart>().SelectMany(f => f.ExecutingBlocks))}; line: {SayDialog.ActiveSayDialog?.Writer.FullText ?? "none"})");
                Failed = true;
                return false;
            }
            if (Active == BattleScene.Name) Player.IsAutoControlBattle = true;
            if (Active == GameScenes.Result && host.Frame >= nextResultKey)
            {
                Send("key Space");
                nextResultKey = host.Frame + FramesPerSecond / 2;
            }
            if (actions.Count > 0 && host.Frame >= waitUntil)
            {
                if (!Act(actions.Dequeue(), ref waitUntil, n, step)) return false;
            }
            else if (choices.Count > 0 && MenuDialog.ActiveMenuDialog is { IsShowing: true } menu && menu.Options.Count > 0 && host.Frame >= nextRead)
            {
                int k = choices.Dequeue();
                if (k < 0 || k >= menu.Options.Count || !ClickObject(menu.Options[k].GameObject))
                {
                    Lines.Add($"step {n} {step.Name}: no choice {k} among {menu.Options.Count}");
                    Failed = true;
                    return false;
                }
                nextRead = host.Frame + FramesPerSecond / 2;
            }
            else if (step.Read && host.Frame >= nextRead && SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true, Alpha: 1f }
                && MenuDialog.ActiveMenuDialog is not { IsShowing: true })
            {
                // Space reads on, as a player does; while the lessons bar it, a click on the dialogue.
                Send(NarrativeManager.Music.banDialogueInput ? Line("click", DialogueClick) : "key Space");
                nextRead = host.Frame + FramesPerSecond / 4;
            }
            host.Step();
        }
        Lines.Add($"step {n} {step.Name}: progress {before} at {from} -> progress {Player.StoryProgress} at {Active}");
        return true;
    }

    private bool Act(string action, ref int waitUntil, int n, RouteStep step)
    {
        var w = action.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        if (w.Length == 2 && w[0] == "wait" && float.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds))
        {
            waitUntil = host.Frame + (int)MathF.Round(seconds * FramesPerSecond);
            return true;
        }
        if (w.Length == 2 && w[0] is "click" or "hover" && !w[1].Contains(' '))
        {
            var go = GameObject.Find(w[1]);
            if (go is not null && PointAt(go, click: w[0] == "click")) return true;
            Lines.Add($"step {n} {step.Name}: nothing on screen is named {w[1]} (in {Active} at progress {Player.StoryProgress})");
            Failed = true;
            return false;
        }
        if (Send(action) is { } problem)
        {
            Lines.Add($"step {n} {step.Name}: {problem}");
            Failed = true;
            return false;
        }
        return true;
    }

    /// <summary>Feeds one input line (without its frame) to the next frame, through the --input parser.</summary>
    private string? Send(string line) => input.AddLine((host.Frame + 1).ToString(CultureInfo.InvariantCulture) + " " + line);

    private static string Line(string what, Vector2 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} {at.X:0.#} {at.Y:0.#}");

    private bool ClickObject(GameObject go) => PointAt(go, click: true);

    /// <summary>Moves the pointer to the middle of an interface object, or of a scene object as the main camera (in a maze, its panorama camera) sees it, and clicks there when asked.</summary>
    private bool PointAt(GameObject go, bool click)
    {
        Vector2 pixels;
        if (go.Transform is RectTransform rt) pixels = UiSystem.ScreenBounds(rt).Center;
        else if ((Camera.Main ?? GameObject.Find(MazeMethods.CameraObject)?.GetComponent<Camera>()) is { } cam) pixels = new Vector2(cam.WorldToScreenPoint(go.Transform.Position).X, cam.WorldToScreenPoint(go.Transform.Position).Y);
        else return false;
        float scale = Canvas.ScaleFor(Math.Max(1, host.Runtime.App.ScreenWidth), Math.Max(1, host.Runtime.App.ScreenHeight), new Vector2(1920, 1080));
        var at = pixels / scale;
        return Send(Line("move", at)) is null && (!click || Send(Line("click", at)) is null);
    }
}

/// <summary>`--headless --story-walk [--build-mode] --seed N [--until P]`: a new game from the title along the story route.</summary>
public static class StoryWalkCommand
{
    internal static int Run(CommandLine options)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wyrmling-walk-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (lines, ok) = Walk(options.BuildMode, options.Seed, options.Until, folder);
            foreach (var l in lines) Console.WriteLine(l);
            return ok ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>A fresh program with an empty storage folder, walked along the route.</summary>
    public static (List<string> Lines, bool Ok) Walk(bool buildMode, ulong seed, int? until, string dataFolder)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = seed, DataDirectory = dataFolder, ThrowOnException = false });
        GameScenes.RegisterAll(host.Runtime);
        var walker = new StoryWalker(host);
        AsAtProgramStart();
        host.Boot(GameScenes.Loading);
        return (walker.Lines, walker.Walk(StoryRoute.Load(buildMode), until));
    }

    /// <summary>
    /// The game state lives in static holders, which an earlier run in this process may have left anywhere. A new
    /// game from the title resets most of it; what the way there reads is put back as a program starts with it: no
    /// place yet (so the loading scene reads the options and asks for the language), story progress 0, the option
    /// fields a new options file copies from the state, and the flags of loading, saving and item use.
    /// </summary>
    private static void AsAtProgramStart()
    {
        Player.location = null;
        Player.StoryProgress = 0;
        Player.Language = Player.Chinese;
        Player.LanguageChosen = false;
        Player.PrivacyConfirmed = false;
        Player.CertificateClear = false;
        Player.CertificateTimes = 0;
        Player.LoadBattle = false;
        Player.ShowLoadingDot = true;
        Player.BanAutoSave = false;
        Player.DontAutoSaveAfterLoading = false;
        Player.usingItem = false;
    }
}
