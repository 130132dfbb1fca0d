using System.Numerics;
using Raylib_cs;
using Wyrmling.Engine;
using RColor = Raylib_cs.Color;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// Draws what the cameras see: for each camera in depth order its world objects (sprites as projected quads,
/// puppets as shape fans, particles as dots), then its screen effects. Positions come from the core's camera
/// conversions, so the picture matches what rules compute headless. Video frames are painted into their
/// render textures first.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache textures;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>How many times the blur may halve the picture (to a sixteenth).</summary>
    private const int Halvings = 4;

    private RenderTexture2D scratch;
    private readonly RenderTexture2D[] halves = new RenderTexture2D[Halvings];
    private int scratchW, scratchH;
    /// <summary>The blending of the surface being drawn, which additive particles return to.</summary>
    private BlendMode surfaceBlend = BlendMode.Alpha;

    public WorldRenderer(TextureCache textures) => this.textures = textures;

    /// <summary>
    /// Draws the interface bound to a camera (camera, surface height) onto the current surface: a blurred camera's
    /// canvases are part of its picture, so they go through the blur with it.
    /// </summary>
    public Action<Camera, int>? DrawBoundInterface { get; set; }

    /// <summary>Whether the camera's picture passes through a blur this frame.</summary>
    public static bool Blurs(Camera cam) => cam.GetComponent<BlurFilter>() is { Enabled: true } blur && blur.Rate > 0f;

    /// <summary>Whether the camera draws on the screen through its blur, its bound canvases with it.</summary>
    public static bool DrawsThroughBlur(Camera cam) => cam.IsActiveAndEnabled && cam.TargetTexture is null && Blurs(cam);

    /// <summary>Paints video frames, then draws every camera of <paramref name="cameras"/> (in depth order) that targets a texture; call before the screen pass.</summary>
    public void DrawOffscreen(Runtime runtime, IReadOnlyList<Camera> cameras)
    {
        VideoFrames.Paint(textures);
        var requested = Camera.RequestedRenders;
        for (int i = 0; i < cameras.Count + requested.Count; i++)
        {
            var cam = i < cameras.Count ? cameras[i] : requested[i - cameras.Count];
            cam.RenderDone();
            if (cam.TargetTexture is not { IsCreated: true } rt || textures.GetTarget(rt) is not { } target) continue;
            Raylib_cs.Raylib.BeginTextureMode(target);
            DrawCamera(cam, rt.Width, rt.Height, runtime);
            Raylib_cs.Raylib.EndTextureMode();
        }
    }

    /// <summary>Draws every camera of <paramref name="cameras"/> that draws on the screen, in their order; inside BeginDrawing.</summary>
    public void DrawScreenCameras(Runtime runtime, IReadOnlyList<Camera> cameras, int screenW, int screenH)
    {
        foreach (var cam in cameras)
            if (cam.TargetTexture is null) DrawCameraWithBlur(cam, screenW, screenH, runtime);
    }

    private void DrawCameraWithBlur(Camera cam, int w, int h, Runtime runtime)
    {
        if (!Blurs(cam))
        {
            DrawCamera(cam, w, h, runtime);
            return;
        }
        var blur = cam.GetComponent<BlurFilter>()!;
        EnsureScratch(w, h);
        // Draw the picture off screen, shrink it and stretch it back: a cheap, smooth blur.
        Raylib_cs.Raylib.BeginTextureMode(scratch);
        Raylib_cs.Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        // Colours blend as usual but coverage adds up: a see-through picture over the camera's opaque clear leaves
        // the scratch opaque, so the blurred copy does not let the window's clear colour darken it.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        surfaceBlend = BlendMode.CustomSeparate;
        Raylib_cs.Raylib.BeginBlendMode(surfaceBlend);
        // The camera's screen effects (a blink, a transition) are part of its picture and blur with it.
        DrawCamera(cam, w, h, runtime);
        DrawBoundInterface?.Invoke(cam, h);
        Raylib_cs.Raylib.EndBlendMode();
        surfaceBlend = BlendMode.Alpha;
        Raylib_cs.Raylib.EndTextureMode();
        // Halve the picture a step at a time (each step averages whole 2x2 blocks, so thin lines and small lights do
        // not alias into a grid), as far as the rate asks, then stretch it back with slightly offset copies.
        int levels = Math.Clamp((int)MathF.Round(MathF.Log2(2f + blur.Rate / 3f)), 1, Halvings);
        var from = scratch;
        for (int i = 0; i < levels; i++)
        {
            Blit(from, halves[i], halves[i].Texture.Width, halves[i].Texture.Height);
            from = halves[i];
        }
        var src = new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height);
        float off = MathF.Min(3f, blur.Rate / 8f);
        for (int i = 0; i < 4; i++)
        {
            var d = i == 0 ? Vector2.Zero : new Vector2(i == 1 ? -off : off, i == 2 ? -off : off);
            Raylib_cs.Raylib.DrawTexturePro(from.Texture, src, new Rectangle(d.X, d.Y, w, h), Vector2.Zero, 0f, new RColor(255, 255, 255, i == 0 ? 255 : 110));
        }
    }

    private static void Blit(RenderTexture2D from, RenderTexture2D to, int w, int h)
    {
        Raylib_cs.Raylib.BeginTextureMode(to);
        Raylib_cs.Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib_cs.Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RColor.White);
        Raylib_cs.Raylib.EndTextureMode();
    }

    private void EnsureScratch(int w, int h)
    {
        if (w == scratchW && h == scratchH) return;
        ReleaseScratch();
        scratch = Target(w, h);
        for (int i = 0; i < Halvings; i++) halves[i] = Target(Math.Max(1, w >> (i + 1)), Math.Max(1, h >> (i + 1)));
        scratchW = w; scratchH = h;
    }

    private static RenderTexture2D Target(int w, int h)
    {
        var t = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        Raylib_cs.Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        // Repeating edges would smear the bottom of the picture into its top.
        Raylib_cs.Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    private void ReleaseScratch()
    {
        if (scratchW <= 0) return;
        Raylib_cs.Raylib.UnloadRenderTexture(scratch);
        foreach (var t in halves) Raylib_cs.Raylib.UnloadRenderTexture(t);
        scratchW = scratchH = 0;
    }

    /// <summary>One camera's picture on the current surface of <paramref name="w"/>×<paramref name="h"/> pixels.</summary>
    public void DrawCamera(Camera cam, int w, int h, Runtime runtime)
    {
        var r = cam.Rect;
        int x0 = (int)(r.X * w), y0 = (int)(h - (r.Y + r.Height) * h), rw = (int)(r.Width * w), rh = (int)(r.Height * h);
        if (cam.ClearFlags == CameraClear.SolidColor) Raylib_cs.Raylib.DrawRectangle(x0, y0, rw, rh, RaylibHost.ToRl(cam.BackgroundColor));
        Rlgl.DrawRenderBatchActive();
        // A camera with a smaller rectangle (a shaken or split view) draws only inside it.
        bool clip = r != ViewportRect.Full;
        if (clip) Raylib_cs.Raylib.BeginScissorMode(x0, y0, rw, rh);
        Rlgl.DisableBackfaceCulling();
        foreach (var item in WorldDrawList.For(cam))
        {
            switch (item)
            {
                case SpriteRenderer s: DrawSprite(cam, s, h); break;
                case Puppet p: DrawPuppet(cam, p, h); break;
                case ParticleSystem ps: DrawParticles(cam, ps, h, surfaceBlend); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (clip) Raylib_cs.Raylib.EndScissorMode();
        DrawEffects(cam, w, h, runtime);
    }

    private static Vector2 ToRaylib(Vector3 screen, int surfaceH) => new(screen.X, surfaceH - screen.Y);

    // A point at or behind a perspective camera's near plane projects nowhere sensible.
    private static bool Behind(Camera cam, Vector3 screen) => cam.Projection == CameraProjection.Perspective && screen.Z <= cam.NearClip;

    private void DrawSprite(Camera cam, SpriteRenderer s, int h)
    {
        var corners = s.WorldCorners();
        var pts = new Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var sp = cam.WorldToScreenPoint(corners[i]);
            if (Behind(cam, sp)) return;
            pts[i] = ToRaylib(sp, h);
        }
        var tex = textures.Get(s.Sprite!);
        var c = RaylibHost.ToRl(s.Color);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Picture corners: bottom-left, bottom-right, top-right, top-left; rows of the picture run from the top.
        Vertex(pts[3], 0, 0); Vertex(pts[0], 0, 1); Vertex(pts[1], 1, 1); Vertex(pts[2], 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Vertex(Vector2 p, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    private static void DrawPuppet(Camera cam, Puppet p, int h)
    {
        var fig = p.Figure!;
        var pose = p.Pose;
        var shake = p.ShakeOffset;
        foreach (var shape in fig.Shapes)
        {
            var pts = new Vector2[shape.Points.Length + 2];
            var centre = Vector2.Zero;
            bool behind = false;
            for (int i = 0; i < shape.Points.Length; i++)
            {
                var sp = cam.WorldToScreenPoint(p.FigureToWorld(shape.Points[i], pose, shake));
                if (Behind(cam, sp)) behind = true;
                pts[i + 1] = ToRaylib(sp, h);
                centre += pts[i + 1];
            }
            if (behind) continue;
            pts[0] = centre / shape.Points.Length;
            pts[^1] = pts[1];
            var col = new EColor(shape.Color.R * p.Color.R, shape.Color.G * p.Color.G, shape.Color.B * p.Color.B, shape.Color.A * p.Color.A);
            if (pose.Flash.A > 0f) col = EColor.Lerp(col, pose.Flash with { A = col.A }, pose.Flash.A);
            if (pose.Glow > 0f) col = col.Lighten(0.35f * pose.Glow);
            Raylib_cs.Raylib.DrawTriangleFan(pts, pts.Length, RaylibHost.ToRl(col));
            if (shape.Outline)
            {
                var outline = new RColor((byte)25, (byte)20, (byte)30, (byte)(200 * Math.Clamp(p.Color.A, 0f, 1f)));
                for (int i = 1; i < pts.Length - 1; i++) Raylib_cs.Raylib.DrawLineEx(pts[i], pts[i + 1], 2f, outline);
            }
        }
    }

    private static void DrawParticles(Camera cam, ParticleSystem ps, int h, BlendMode surface)
    {
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var particle in ps.Particles)
        {
            var sp = cam.WorldToScreenPoint(particle.Position);
            if (Behind(cam, sp)) continue;
            float radius = MathF.Max(1f, particle.CurrentSize * cam.PixelsPerUnitAt(sp.Z) / 2f);
            var col = particle.CurrentColor;
            var pos = ToRaylib(sp, h);
            Raylib_cs.Raylib.DrawCircleV(pos, radius * 1.8f, RaylibHost.ToRl(col with { A = col.A * 0.25f }));
            Raylib_cs.Raylib.DrawCircleV(pos, radius, RaylibHost.ToRl(col));
        }
        if (surface == BlendMode.Alpha) Raylib_cs.Raylib.EndBlendMode();
        else Raylib_cs.Raylib.BeginBlendMode(surface);
    }

    // Screen effects -------------------------------------------------------------------------------------------

    private const int GridX = 128, GridY = 72;

    private static void DrawEffects(Camera cam, int w, int h, Runtime runtime)
    {
        var r = cam.Rect;
        float x0 = r.X * w, top = h - (r.Y + r.Height) * h, rw = r.Width * w, rh = r.Height * h;
        float time = (float)runtime.Time.RealTimeSinceStart;
        if (cam.GetComponent<FocusTransition>() is { Enabled: true, Transitioning: true } focus)
            Grid(x0, top, rw, rh, v => focus.Coverage(v, cam.Aspect, time));
        if (cam.GetComponent<SoftCutoff>() is { Enabled: true } soft && soft.Cutoff > 0f)
            Grid(x0, top, rw, rh, v => soft.Coverage(v, cam.Aspect));
        if (cam.GetComponent<EyelidBlink>() is { Enabled: true } lid && lid.Amount > 0f)
        {
            const int slices = 48;
            for (int i = 0; i < slices; i++)
            {
                float u = (i + 0.5f) / slices;
                float reach = EyelidBlink.LidReach(lid.Amount, u) * rh;
                float sx = x0 + i * rw / slices, sw = rw / slices + 1f;
                Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(sx, top, sw, reach), RColor.Black);
                Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(sx, top + rh - reach, sw, reach), RColor.Black);
            }
        }
        if (cam.GetComponent<ScreenFade>() is { Enabled: true } fade && fade.Color.A > 0f)
            Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(x0, top, rw, rh), RaylibHost.ToRl(fade.Color));
    }

    private static void Grid(float x0, float top, float w, float h, Func<Vector2, float> coverage)
    {
        for (int gy = 0; gy < GridY; gy++)
        {
            // Whole-pixel cell edges, so neighbouring cells neither overlap nor leave gaps.
            int ya = (int)MathF.Round(top + gy * h / GridY), yb = (int)MathF.Round(top + (gy + 1) * h / GridY);
            for (int gx = 0; gx < GridX; gx++)
            {
                int xa = (int)MathF.Round(x0 + gx * w / GridX), xb = (int)MathF.Round(x0 + (gx + 1) * w / GridX);
                // Viewport y grows upwards; the grid's rows run down the screen.
                var v = new Vector2((gx + 0.5f) / GridX, 1f - (gy + 0.5f) / GridY);
                float a = coverage(v);
                if (a <= 0.004f) continue;
                Raylib_cs.Raylib.DrawRectangle(xa, ya, xb - xa, yb - ya, new RColor((byte)0, (byte)0, (byte)0, (byte)(a * 255f)));
            }
        }
    }

    public void Dispose()
    {
        ReleaseScratch();
    }
}
