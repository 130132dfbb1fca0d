/*
 * Plays the prologue's picture book on a headless host by entering the scene, pressing keys or
 * calling the click handlers, and letting game time pass. The canClick flags are the gates: each
 * opens when its animation has finished and closes when a press is taken. The tests therefore wait
 * just short of or just past an animation's end, and their durations depend on the book's own
 * timings. The path runs from the first text to the second, then to page two, then to the closed
 * book, after which StartGame may start.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Exploration;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>The prologue's picture book and story pictures on the real scene.</summary>
public sealed class PrologueBookTests : IDisposable
{
    private readonly NarrativeRun run = new();
    private Prologue book = null!;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Enters at story progress 0, the value for which the opening rule starts StartGame once the
    /// book is closed.
    /// </summary>
    private Prologue Open()
    {
        run.Enter(Player.PrologueLocation, 0);
        book = SceneScriptFrame.Find<Prologue>()!;
        Assert.NotNull(book);
        return book;
    }

    /// <summary>
    /// Runs until a target frame, counted at 60 frames a second: 1.5 seconds is 90 frames. The loop
    /// ends only because Press itself moves the host's frame forward.
    /// </summary>
    private void PressSpaceEvery(int frames, float seconds)
    {
        int end = run.Host.Frame + (int)(seconds * 60f);
        while (run.Host.Frame < end) run.Press(Key.Space, 1);
    }

    [Fact]
    public void Presses_during_the_page_animations_turn_at_most_one_page_per_finished_animation()
    {
        Open();
        PressSpaceEvery(2, 1.5f);
        // After 1.5 seconds of pressing, the first text is still not clickable and the second is
        // still transparent; the gate opens by 2.2 seconds.
        Assert.False(book.canClickBg1_1);
        Assert.Equal(0f, Stage.GraphicOf(book.text_1_2)!.Color.A);
        run.Host.RunForGameTime(0.7f);
        Assert.True(book.canClickBg1_1);

        // The first text goes; pressing on while it goes and the second comes changes nothing more.
        PressSpaceEvery(2, 0.9f);
        // The first accepted press closes the gate at once, so the presses that follow find it
        // shut and page one stays up.
        Assert.False(book.canClickBg1_1);
        Assert.True(book.prologueBg1!.ActiveSelf);
        run.Host.RunForGameTime(0.3f);
        Assert.True(book.canClickBg1_2);
        Assert.Equal(1f, Stage.GraphicOf(book.text_1_2)!.Color.A, 3);
        Assert.True(book.prologueBg1.ActiveSelf);
    }

    [Fact]
    public void Space_on_the_second_text_turns_page_one_without_closing_the_book_in_the_same_frame()
    {
        Open();
        run.Host.RunForGameTime(2.2f);
        book.ClickBg1();
        run.Host.RunForGameTime(1.1f);
        Assert.True(book.canClickBg1_2);
        run.Press(Key.Space);
        Assert.False(book.canClickBg1_2);
        // Page two's gate must still be shut here, otherwise the one key press would count for
        // both pages.
        Assert.False(book.canClickBg2_1);
        Assert.True(book.storyCanvas5!.ActiveSelf);
        // Then page two: uncovered text, then its last line; only then may the book close.
        run.Host.RunForGameTime(1.1f);
        Assert.True(book.prologueBg2!.ActiveSelf);
        Assert.False(book.prologueBg1!.ActiveSelf);
        run.Host.RunForGameTime(4.2f);
        // 5.3 seconds have passed since the page turned and the last line is not yet done; 0.3
        // seconds later the gate opens.
        Assert.False(book.canClickBg2_1);
        run.Host.RunForGameTime(0.3f);
        Assert.True(book.canClickBg2_1);
        Assert.Empty(run.Transcript);
        run.Press(Key.Space);
        run.Host.RunForGameTime(1.6f);
        Assert.False(book.storyCanvas5.ActiveSelf);
        Assert.Contains(run.Transcript, l => l.StartsWith("start StartGame", StringComparison.Ordinal));
    }

    [Fact]
    public void Escape_while_page_two_is_uncovered_goes_to_the_title_with_the_music_silenced()
    {
        Open();
        run.Host.RunForGameTime(2.2f);
        book.ClickBg1();
        run.Host.RunForGameTime(1.1f);
        book.ClickBg1();
        // Page two is visible about 1.1 seconds after the click and clickable after about 5.6, so
        // 2.0 seconds lands inside its uncovering.
        run.Host.RunForGameTime(2.0f);
        Assert.False(book.canClickBg2_1);
        // The key is queued for the next frame and Step plays that frame, so the volume is checked
        // before the change to the title has been waited for.
        run.Host.Input.Press(run.Host.Frame + 1, Key.Escape);
        run.Host.Step();
        Assert.Equal(0f, NarrativeManager.Music.Music.Volume);
        run.Host.RunUntil(() => run.Active == GameScenes.Title, 600);
        Assert.Equal(GameScenes.Title, run.Active);
    }

    [Fact]
    public void A_prologue_entered_at_another_progress_shows_the_book_and_then_waits()
    {
        run.Enter(Player.PrologueLocation, 4);
        book = SceneScriptFrame.Find<Prologue>()!;
        run.Host.RunForGameTime(2.2f);
        book.ClickBg1();
        run.Host.RunForGameTime(1.1f);
        book.ClickBg1();
        // 5.7 seconds is just past the opening of page two's gate, so the click below is taken.
        run.Host.RunForGameTime(5.7f);
        book.ClickBg2();
        run.Host.RunForGameTime(1.7f);
        Assert.False(book.storyCanvas5!.ActiveSelf);
        Assert.DoesNotContain(run.Transcript, l => l.StartsWith("start StartGame", StringComparison.Ordinal));
    }

    [Fact]
    public void FadeOutZhangTan4_after_ShowZhangTan4_1_fades_3_and_5_and_leaves_4_shown()
    {
        Open();
        var pics = book.ZhangTanCGs;
        // Hiding all pictures first gives a known start, so those found inactive at the end were
        // not switched on by the calls between.
        Operations.Call(book, "HideAllZhangTan");
        Operations.Call(book, "ShowZhangTan4_1");
        Assert.True(pics[3].ActiveSelf && pics[4].ActiveSelf);
        Operations.Call(book, "FadeOutZhangTan4");
        run.Host.RunForGameTime(1.1f);
        // The pictures at 3 to 5 are judged by their alpha, since a faded picture can be invisible
        // while its object is still active.
        Assert.Equal(0f, Stage.GraphicOf(pics[3])!.Color.A, 3);
        Assert.Equal(0f, Stage.GraphicOf(pics[5])!.Color.A, 3);
        Assert.Equal(1f, Stage.GraphicOf(pics[4])!.Color.A, 3);
        Assert.All(new[] { 0, 1, 2, 6, 7 }, i => Assert.False(pics[i].ActiveSelf));
    }
}
