/*
 * Checks full-screen effects mostly through their numbers: a coverage function says how dark a
 * screen point is, from 0 for clear to 1 for dark, with points given as fractions of the screen.
 * Values that change over time are tweened, and the tests run the host a little past the duration
 * so that the end value can be compared exactly. The blur and glitch tests instead look at which
 * components or layers are produced.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Rendering;

public class ScreenEffectTests : WorldFixture
{
    private const float Aspect = 16f / 9f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Corner = new(0.02f, 0.98f);

    [Fact]
    public void FocusTransitionClosesFromOpenToDark()
    {
        var f = Make<FocusTransition>();
        // Noise is switched off so that coverage can be compared with exact values.
        f.Noise = false;
        Assert.Equal(0f, f.Coverage(Corner, Aspect, 0f)); // not transitioning
        f.Transitioning = true;
        // Raising the cutoff closes the picture from the outside in: at 1 both points are clear,
        // at 1.9 the corner is dark and the centre clear, and at 2.5 the centre is dark too.
        f.Cutoff = 1f;
        Assert.Equal(0f, f.Coverage(Centre, Aspect, 0f));
        Assert.Equal(0f, f.Coverage(Corner, Aspect, 0f));
        f.Cutoff = 1.9f;
        Assert.Equal(0f, f.Coverage(Centre, Aspect, 0f));
        Assert.Equal(1f, f.Coverage(Corner, Aspect, 0f));
        f.Cutoff = 2.5f;
        Assert.Equal(1f, f.Coverage(Centre, Aspect, 0f));
        // Closing on another point keeps that point lit longest.
        f.Cutoff = 2.1f;
        f.Focus = new Vector2(0.2f, 0.3f);
        Assert.True(f.Coverage(new Vector2(0.2f, 0.3f), Aspect, 0f) < f.Coverage(Centre, Aspect, 0f));
    }

    [Fact]
    public void FocusNoiseRoughensTheEdgeOnly()
    {
        var f = Make<FocusTransition>();
        f.Transitioning = true;
        f.Cutoff = 1.7f;
        // Forty points along the middle row, from x = 0.02 to 0.176, cross the closing edge, where
        // the noise must give varied values while the centre stays at 0.
        var edge = Enumerable.Range(0, 40).Select(i => f.Coverage(new Vector2(0.02f + i * 0.004f, 0.5f), Aspect, 0.3f)).ToList();
        Assert.Equal(0f, f.Coverage(Centre, Aspect, 0.3f));
        Assert.True(edge.Distinct().Count() > 3);
    }

    [Fact]
    public void SoftCutoffTweensFromClearToDark()
    {
        var s = Make<SoftCutoff>();
        Assert.Equal(0f, s.Coverage(Corner, Aspect));
        s.TweenCutoff(1f, 1f);
        Host.RunForGameTime(0.5f);
        Assert.True(s.Coverage(Corner, Aspect) > s.Coverage(Centre, Aspect));
        Host.RunForGameTime(0.6f);
        Assert.Equal(1f, s.Cutoff);
        Assert.Equal(1f, s.Coverage(Centre, Aspect));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.62f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void EyelidsReach(float amount, float u, float reach)
    {
        Assert.Equal(reach, EyelidBlink.LidReach(amount, u), 4);
        // This ignores the amount under test: a fully shut lid must reach at least half way at
        // each position tried, so that two such lids leave no gap.
        Assert.True(EyelidBlink.LidReach(1f, u) >= 0.5f);
    }

    [Fact]
    public void EyelidAmountIsClampedAndTweens()
    {
        var e = Make<EyelidBlink>();
        e.Amount = 3f;
        Assert.Equal(1f, e.Amount);
        e.TweenAmount(0f, 0.25f);
        Host.RunForGameTime(0.3f);
        Assert.Equal(0f, e.Amount);
    }

    [Fact]
    public void BlurIsAddedOnTaggedCamerasOnly()
    {
        var tagged = Make<Camera>("Main Camera");
        tagged.GameObject.Tag = BlurFilter.NeedBlurTag;
        Make<Camera>("Other");
        var notCamera = new GameObject("Panel") { Tag = BlurFilter.NeedBlurTag };
        var blurs = BlurFilter.OnCamerasTagged();
        var blur = Assert.Single(blurs);
        Assert.Same(tagged.GameObject, blur.GameObject);
        Assert.False(blur.Enabled);
        Assert.Null(notCamera.GetComponent<BlurFilter>());
        // Asking again returns the blur already on the camera, so repeated calls do not stack
        // filters. It is added disabled.
        Assert.Same(blur, BlurFilter.OnCamerasTagged().Single());
        blur.Rate = -3f;
        Assert.Equal(0f, blur.Rate);
    }

    [Fact]
    public void ScreenFadeGoesFromTheCurrentColour()
    {
        var f = Make<ScreenFade>();
        f.Color = Color.Black with { A = 0.5f };
        f.FadeTo(Color.Black, 1f).SetEase(Ease.Linear);
        Host.RunForGameTime(0.5f);
        // A linear fade from alpha 0.5 to 1 is at 0.75 half way. A fade that began from clear
        // would show 0.5 here.
        Assert.Equal(0.75f, f.Color.A, 1);
        Host.RunForGameTime(0.6f);
        Assert.Equal(Color.Black, f.Color);
    }

    [Fact]
    public void MaterialFloatsTweenAndGlitchLayersFollowThem()
    {
        var m = new Material("Glitch");
        Assert.Empty(TextGlitch.Layers(m, 0f, 24f));
        m.SetFloat(TextGlitch.GlitchFade, 0f);
        m.TweenFloat(TextGlitch.GlitchFade, 1f, 0.5f);
        Host.RunForGameTime(0.6f);
        Assert.Equal(1f, m.GetFloat(TextGlitch.GlitchFade));
        var glitch = TextGlitch.Layers(m, 0.1f, 24f);
        Assert.Equal(2, glitch.Count);
        Assert.NotEqual(glitch, TextGlitch.Layers(m, 0.5f, 24f));
        m.SetFloat(TextGlitch.OuterOutlineFade, 1f);
        m.SetFloat(TextGlitch.AddColorFade, 0.5f);
        // Two glitch copies, eight for the outer outline and one for the added colour make eleven
        // layers.
        Assert.Equal(2 + 8 + 1, TextGlitch.Layers(m, 0.1f, 24f).Count);
        Assert.Equal(0.5f, m.Clone().GetFloat(TextGlitch.AddColorFade));
    }
}
