using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The window start's compile profile holds the start alone: it stops once the title takes commands.</summary>
public sealed class StartupProfileTests : IDisposable
{
    private readonly TitleFixture fx = new();

    public void Dispose()
    {
        JitProfile.End(StartupProfile.Kind);
        fx.Dispose();
    }

    [Fact]
    public void Recording_goes_on_through_the_ignore_window_and_stops_on_the_frame_the_title_takes_commands()
    {
        StartupProfile.Begin();
        Assert.Equal(StartupProfile.Kind, JitProfile.Recording);
        StartupProfile.EndOnTitle(fx.Host.Runtime);
        // Ending another kind leaves this one recording.
        JitProfile.End(HeadlessBattleRunner.ProfileKind);
        var title = fx.OpenTitle();
        int frames = 0;
        while (!title.TakesCommands)
        {
            Assert.Equal(StartupProfile.Kind, JitProfile.Recording);
            fx.Step();
            Assert.InRange(++frames, 1, 200);
        }
        Assert.Null(JitProfile.Recording);
    }
}
