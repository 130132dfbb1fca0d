using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>
/// A restless player on the title: the load and options panels opened in turn, and clicks, holds, right clicks and
/// scrolls at random places over them. Nothing may throw or log an error, and the title stays in place.
/// </summary>
public sealed class TitlePanelClickStorm
{
    [Theory]
    [InlineData(1, "SChinese")]
    [InlineData(2, "English")]
    [InlineData(3, "SChinese")]
    public void Random_pointer_input_over_the_title_panels_never_breaks_the_title(int seed, string language)
    {
        using var run = new GameRun(seed: (ulong)seed);
        var title = run.StartToTitle(language);
        Player.SaveAllContents(1);
        ulong state = (ulong)seed * 2654435761UL + 12345;
        float Next()
        {
            state = state * 6364136223846793005UL + 1442695040888963407UL;
            return (state >> 40) / (float)(1UL << 24);
        }

        var input = run.Host.Input;
        for (int i = 0; i < 300; i++)
        {
            bool panelOpen = title.menuLoad!.ActiveSelf || title.menuOption!.ActiveSelf || title.blankBlack!.Color.A > 0f;
            if (!panelOpen) title.Command(i % 2 == 0 ? 2 : 3);
            var at = new Vector2(Next() * run.Host.Runtime.App.ScreenWidth, Next() * run.Host.Runtime.App.ScreenHeight);
            int frame = run.Host.Frame + 1;
            float kind = Next();
            if (kind < 0.1f) input.HoldButton(frame, MouseButton.Right);
            else if (kind < 0.15f) input.MoveMouse(frame, at).Scroll(frame, Next() * 4 - 2);
            else if (kind < 0.2f) input.MoveMouse(frame, at).HoldButton(frame, MouseButton.Left, 60);
            else input.MoveMouse(frame, at).Click(frame, at);
            run.Host.Step(1 + (int)(Next() * 20));
            if (run.Active != GameScenes.Title) break;
        }
        run.Host.RunFor(3f);

        Assert.Equal(GameScenes.Title, run.Active);
        Assert.False(run.Host.Runtime.App.QuitRequested);
        Assert.Empty(run.Errors);
    }
}
