/*
 * Covers animated skeleton figures at two levels: how a puppet plays, queues and blends tint and
 * shake over game time, and what shapes a figure is built from. The playback tests load a puppet,
 * which starts its idle loop on track 0, then run the host for fractions of an entry's duration
 * and look at which entry is current. The figure tests need no running time; they build figures
 * from a path and check geometry and colour. Most of the geometry checks share one set of species,
 * built in both front and back view.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Rendering;

public class PuppetTests : WorldFixture
{
    private Puppet MakePuppet(string path = "SkeletonDatas/Emberling-Front_SkeletonData")
    {
        // Load does more than fetch data: it also starts the idle loop on track 0, which the tests
        // rely on when they read CurrentEntry(0) straight away.
        var p = Make<Puppet>("Creature");
        p.Load(path);
        return p;
    }

    [Fact]
    public void StartsLoopingIdleOnTrackZero()
    {
        var p = MakePuppet();
        var e = p.CurrentEntry(0)!;
        Assert.Equal("animation", e.Name);
        Assert.True(e.Loop);
        Host.RunFor(5f);
        // A loop keeps one entry object and counts its plays on it, so identity holds however many
        // times it has repeated.
        Assert.Same(e, p.CurrentEntry(0));
        Assert.True(e.CompletedLoops >= 2);
    }

    [Fact]
    public void PlayOnceThenLoopAnotherWithNoDelay()
    {
        var p = MakePuppet();
        var once = p.SetAnimation(0, "surprise", false);
        // A delay of 0 means the entry waits for the one before it to finish; it does not cut in
        // at once.
        var after = p.AddAnimation(0, "animation", true, 0f);
        int completions = 0;
        once.Complete += _ => completions++;
        Assert.Equal(new[] { once, after }, p.Animator.Queue(0));

        Host.RunForGameTime(once.Duration * 0.5f);
        Assert.Same(once, p.CurrentEntry(0));
        // This runs 0.05 s past the end of the first entry, so the next one should show a track
        // time of about 0.05. The range checked below goes up to 0.1 because time advances in
        // whole frames.
        Host.RunForGameTime(once.Duration * 0.5f + 0.05f);
        Assert.Same(after, p.CurrentEntry(0));
        Assert.Equal(1, completions);
        // The next one took over exactly at the end: its time is what ran past the end.
        Assert.InRange(after.TrackTime, 0f, 0.1f);
        Host.RunForGameTime(10f);
        Assert.Same(after, p.CurrentEntry(0));
    }

    [Fact]
    public void QueuedAfterALoopWaitsForTheEndOfThePlayInProgress()
    {
        var p = MakePuppet();
        var idle = p.CurrentEntry(0)!;
        // Worked in plays of the idle loop: 2.5 is the middle of the third play, 0.4 more gives
        // 2.9 and idle is still current, and 0.2 more gives 3.1, past the end of the third play.
        // The attack has then run for about 0.1 of an idle play, within the 0.15 allowed.
        Host.RunForGameTime(idle.Duration * 2.5f);
        var attack = p.AddAnimation(0, "attack", false, 0f);
        Host.RunForGameTime(idle.Duration * 0.4f);
        Assert.Same(idle, p.CurrentEntry(0));
        Host.RunForGameTime(idle.Duration * 0.2f);
        Assert.Same(attack, p.CurrentEntry(0));
        Assert.InRange(attack.TrackTime, 0f, idle.Duration * 0.15f);
    }

    [Fact]
    public void SetAnimationClearsTheQueueAndAPositiveDelayCountsFromTheStart()
    {
        var p = MakePuppet();
        p.SetAnimation(0, "attack", false);
        p.AddAnimation(0, "magic", false, 0f);
        var zoom = p.SetAnimation(0, "zoomin", false);
        // The queue includes the entry now playing, so a single item means that both the attack
        // and the waiting magic were dropped.
        Assert.Single(p.Animator.Queue(0));
        // The 0.3 s is measured from the start of the zoom entry. At 0.2 s zoom is still current;
        // at 0.35 s idle has taken over.
        var idle = p.AddAnimation(0, "animation", true, 0.3f);
        Host.RunForGameTime(0.2f);
        Assert.Same(zoom, p.CurrentEntry(0));
        Host.RunForGameTime(0.15f);
        Assert.Same(idle, p.CurrentEntry(0));
    }

    [Fact]
    public void OneShotWithNothingQueuedHoldsItsLastPose()
    {
        var p = MakePuppet();
        var e = p.SetAnimation(0, "zoomin", false);
        Host.RunForGameTime(3f);
        Assert.Same(e, p.CurrentEntry(0));
        // The entry finishes once and stays current, with its phase held at 1 instead of wrapping
        // to 0. The pose therefore keeps the scale of 1.6 that the zoom ends on.
        Assert.Equal(1, e.CompletedLoops);
        Assert.Equal(1f, e.Phase);
        Assert.Equal(1.6f, p.Pose.Scale.X, 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void PlaybackSpeedScalesTrackTime(float speed)
    {
        var p = MakePuppet();
        p.TimeScale = speed;
        var e = p.SetAnimation(0, "animation", true);
        Host.RunForGameTime(1f);
        // One second of game time gives a track time equal to the speed, for example 2 at double
        // speed. Comparing to one decimal leaves room for time that advances frame by frame.
        Assert.Equal(speed * 1f, e.TrackTime, 1);
    }

    [Fact]
    public void AnyNameMovesTheFigure()
    {
        var p = MakePuppet();
        foreach (var name in new[] { "attack", "magic", "zoomin", "surprise", "animation2", "cyan", "pink" })
        {
            var e = p.SetAnimation(0, name, true);
            var poses = new List<PuppetPose>();
            for (int i = 0; i < 10; i++)
            {
                // Ten samples, a tenth of the duration apart, cover one whole play. At least four
                // of them must differ, so a name that yields a still or nearly still figure fails
                // with that name in the message.
                Host.RunForGameTime(e.Duration / 10f);
                poses.Add(p.Pose);
            }
            Assert.True(poses.Distinct().Count() > 3, $"{name} does not move");
        }
    }

    [Fact]
    public void AnimationCountVariesBySpeciesAndIsSharedByItsViews()
    {
        var counts = new HashSet<int>();
        foreach (var species in new[] { "Emberling", "Tidewyrm", "Mossback", "Glimmerfin", "Stonehorn", "Ashwing", "Duskpaw", "Brightmane" })
        {
            var front = Host.Runtime.Resources.Load<SkeletonAsset>($"SkeletonDatas/{species}-Front_SkeletonData")!;
            var back = Host.Runtime.Resources.Load<SkeletonAsset>($"SkeletonDatas/{species}-Back_SkeletonData")!;
            // The front and back lists must match in order as well as content, so an index into
            // one means the same animation in the other.
            Assert.Equal(front.Animations, back.Animations);
            Assert.Equal("animation", front.Animations[0]);
            counts.Add(front.Animations.Count);
        }
        Assert.True(counts.Count >= 2, "every species has the same number of animations");
    }

    [Fact]
    public void FiguresDifferBySpeciesAndBetweenFrontAndBack()
    {
        var store = Host.Runtime.Resources;
        var a = PuppetFigure.Build(store.Load<SkeletonAsset>("SkeletonDatas/Emberling-Front_SkeletonData")!);
        var aBack = PuppetFigure.Build(store.Load<SkeletonAsset>("SkeletonDatas/Emberling-Back_SkeletonData")!);
        var b = PuppetFigure.Build(store.Load<SkeletonAsset>("SkeletonDatas/Tidewyrm-Front_SkeletonData")!);
        Assert.Equal("Emberling", a.Species);
        Assert.False(a.IsBack);
        Assert.True(aBack.IsBack);
        Assert.Equal(a.BodyColor, aBack.BodyColor);
        Assert.NotEqual(a.BodyColor, b.BodyColor);
        // The back view is told apart by its parts: it has a spine and no eye, while the body
        // colour stays that of the species.
        Assert.Contains(a.Shapes, s => s.Part == "eye");
        Assert.DoesNotContain(aBack.Shapes, s => s.Part == "eye");
        Assert.Contains(aBack.Shapes, s => s.Part == "spine");
        // The same path always gives the same figure.
        var again = PuppetFigure.Build(store.Load<SkeletonAsset>("SkeletonDatas/Emberling-Front_SkeletonData")!);
        // Compares each shape's part, colour and number of points in drawing order. The
        // coordinates themselves are not compared.
        Assert.Equal(a.Shapes.Select(s => (s.Part, s.Color, s.Points.Length)), again.Shapes.Select(s => (s.Part, s.Color, s.Points.Length)));
    }

    /// <summary>
    /// Thirty names, each built as front and back, give the sixty figures that the geometry tests
    /// walk through.
    /// </summary>
    private static readonly string[] SheetSpecies =
    {
        "Emberling", "Tidewyrm", "Mosscrawler", "Glimmerfin", "Ashdrake", "Brambleback", "Cinderpaw", "Dewlurk", "Frostnip", "Galeclaw",
        "Hollowhorn", "Ironscale", "Jadewing", "Kelpie", "Lumenmoth", "Mirehound", "Nightcoil", "Oakhide", "Pebblet", "Quillfox",
        "Rustmaw", "Sandsift", "Thornling", "Umbra", "Vinewhip", "Wispfin", "Xenoray", "Yewlark", "Zephyrix", "Breadcoo",
    };

    /// <summary>
    /// The sequence is lazy, so each enumeration builds the figures again. They come from path
    /// strings alone, without going through the resource store.
    /// </summary>
    private static IEnumerable<PuppetFigure> SheetFigures() =>
        SheetSpecies.SelectMany(n => new[] { "-Front", "-Back" }.Select(v => PuppetFigure.Build(PuppetFigure.StandInSkeleton("SkeletonDatas/" + n + v + "_SkeletonData"))));

    /// <summary>
    /// Twice the signed area of triangle a, b, c: positive when c lies to the left of the line from
    /// a to b. For (0,0), (1,0), (0,1) it gives 1; swapping the last two gives -1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    [Fact]
    public void EveryShapeIsConvexAndTurnsAnticlockwise()
    {
        // The renderers fill each shape as one fan; a dent or a reversed turn draws wrong or not at all.
        foreach (var f in SheetFigures())
            foreach (var shape in f.Shapes)
            {
                var p = shape.Points;
                // Takes each three neighbouring points, wrapping at the end: with four points, i =
                // 3 tests points 3, 0 and 1. The small negative limit lets straight runs and
                // repeated points through despite rounding.
                for (int i = 0; i < p.Length; i++)
                    Assert.True(Cross(p[i], p[(i + 1) % p.Length], p[(i + 2) % p.Length]) >= -1e-6f, $"{f.Species} {(f.IsBack ? "back" : "front")} {shape.Part} turns the wrong way at point {i}");
            }
    }

    [Fact]
    public void ShadingStaysInsideThePartItShadesAndIsLitFromTheUpperLeft()
    {
        foreach (var f in SheetFigures())
        {
            // Holds the latest body or head met in drawing order, because a shading shape belongs
            // to the part drawn just before it. Shading that came before both would fail the null
            // check.
            FigureShape? part = null;
            int shaded = 0;
            foreach (var shape in f.Shapes)
            {
                if (shape.Part is "body" or "head") part = shape;
                if (shape.Part is not ("shadow" or "highlight")) continue;
                Assert.NotNull(part);
                Assert.False(shape.Outline);
                Assert.InRange(shape.Color.A, 0.1f, 0.5f);
                var outline = part!.Points;
                // A point is inside a convex anticlockwise outline when it lies on the left of
                // every edge. This test only means something because the shapes are convex, which
                // the test above checks.
                foreach (var q in shape.Points)
                    for (int i = 0; i < outline.Length; i++)
                        Assert.True(Cross(outline[i], outline[(i + 1) % outline.Length], q) >= -1e-3f, $"{f.Species} {shape.Part} leaves its {part.Part}");
                // Both centres are plain averages of the corner points. With Y upward and light
                // from the upper left, a shadow must sit right of and below the part's centre, and
                // a highlight left of and above it.
                var centre = outline.Aggregate(Vector2.Zero, (a, b) => a + b) / outline.Length;
                var mid = shape.Points.Aggregate(Vector2.Zero, (a, b) => a + b) / shape.Points.Length;
                if (shape.Part == "shadow") Assert.True(mid.X > centre.X && mid.Y < centre.Y, $"{f.Species} shadow at {mid - centre}");
                else Assert.True(mid.X < centre.X && mid.Y > centre.Y, $"{f.Species} highlight at {mid - centre}");
                shaded++;
            }
            // Body and head, each with its shadows and a highlight.
            Assert.Equal(8, shaded);
        }
    }

    [Fact]
    public void SpeciesDifferInOutlineNotOnlyInColour()
    {
        // What a card-sized figure shows in black: which parts it has and how its body is proportioned.
        static string Outline(PuppetFigure f)
        {
            // Groups are sorted by name so that drawing order does not affect the key. A figure
            // whose outlined shapes were one body and one head would give "body1,head1", followed
            // by the body's proportion.
            var parts = f.Shapes.Where(s => s.Outline || s.Part == "tailtip").GroupBy(s => s.Part).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => g.Key + g.Count());
            var body = f.Shapes.First(s => s.Part == "body").Points;
            float w = body.Max(p => p.X) - body.Min(p => p.X), h = body.Max(p => p.Y) - body.Min(p => p.Y);
            // Rounding to a whole number keeps only coarse differences in proportion: ratios of
            // 1.1 and 1.3 both give 1, so such bodies count as alike.
            return string.Join(",", parts) + "/" + MathF.Round(w / h);
        }
        var fronts = SheetFigures().Where(f => !f.IsBack).Select(Outline).ToList();
        // Of the thirty species, at least 24 keys must be distinct, so a few may share an outline.
        Assert.True(fronts.Distinct().Count() >= 24, $"{fronts.Distinct().Count()} outlines among {fronts.Count} species");
    }

    [Fact]
    public void TintFromTheGameColoursTheBody()
    {
        var tinted = PuppetFigure.Build(PuppetFigure.StandInSkeleton("SkeletonDatas/Emberling-Front_SkeletonData", new Color(0.9f, 0.2f, 0.1f)));
        Assert.Equal(new Color(0.9f, 0.2f, 0.1f), tinted.BodyColor);
    }

    [Fact]
    public void NegativeXScaleMirrorsTheFigure()
    {
        var p = MakePuppet();
        p.Transform.Position = new Vector3(2, 0, 0);
        var right = new Vector2(0.3f, 0.5f);
        var normal = p.FigureToWorld(right, PuppetPose.Rest, Vector2.Zero);
        p.Transform.LocalScale = new Vector3(-0.3f, 0.3f, 1f);
        var flipped = p.FigureToWorld(right, PuppetPose.Rest, Vector2.Zero);
        // One figure unit is 4 world units at scale 1, measured from the puppet's position at x =
        // 2. So x = 0.3 lands at 3.2 normally and at 1.64 with a scale of -0.3, while y = 0.5
        // lands at 0.6 and is not mirrored.
        Assert.Equal(2f + 0.3f * 4f, normal.X, 4);
        Assert.Equal(2f - 0.3f * 0.3f * 4f, flipped.X, 4);
        Assert.Equal(0.5f * 0.3f * 4f, flipped.Y, 4);
    }

    [Fact]
    public void ColourAlphaTweenAndShakeDecay()
    {
        var p = MakePuppet();
        p.Color = Color.Clear;
        p.TweenColor(Color.White, 1f);
        Host.RunForGameTime(0.5f);
        // The range is wide because the tween's easing is left at its default, so only a value
        // clearly between the two ends is required.
        Assert.InRange(p.Color.A, 0.2f, 0.8f);
        Host.RunForGameTime(0.6f);
        Assert.Equal(Color.White, p.Color);

        p.Shake(0.5f, 0.2f);
        Host.Step();
        Assert.True(p.IsShaking);
        // The offset may exceed the requested strength of 0.2 by up to a fifth.
        Assert.True(p.ShakeOffset.Length() <= 0.2f * 1.2f);
        // This passes the 0.5 s duration. The offset must then be exactly zero, or the figure
        // would stay displaced after the shake.
        Host.RunForGameTime(0.6f);
        Assert.False(p.IsShaking);
        Assert.Equal(Vector2.Zero, p.ShakeOffset);
    }

    [Fact]
    public void ReinitialisingOnNewDataRestartsTheStartingAnimation()
    {
        var p = MakePuppet();
        p.SetAnimation(0, "attack", false);
        p.Load("SkeletonDatas/Emberling-Back_SkeletonData");
        Assert.True(p.Figure!.IsBack);
        Assert.Equal("animation", p.CurrentEntry(0)!.Name);
        // Clearing the skeleton drops the built figure too, and the animation count reads 0
        // instead of failing.
        p.Skeleton = null;
        Assert.Null(p.Figure);
        Assert.Equal(0, p.AnimationCount);
    }
}
