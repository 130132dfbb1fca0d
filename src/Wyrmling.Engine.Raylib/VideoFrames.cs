/*
 * Goes through the current runtime's video players and redraws the render texture of each one that
 * has a created target and a chosen frame. A clip with a still gets that picture stretched over
 * the whole target; otherwise Generated draws a pattern computed only from the clip, the frame
 * index and the size, so no state is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using Wyrmling.Engine;
using RColor = Raylib_cs.Color;

namespace Wyrmling.Engine.Raylib;

/// <summary>Paints the frame each video player chose into its render texture: the still, or a generated frame.</summary>
internal static class VideoFrames
{
    public static void Paint(TextureCache textures)
    {
        var players = Runtime.Current.VideoPlayers;
        for (int i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (player.TargetTexture is not { IsCreated: true, VideoFrame: { } frame } rt) continue;
            if (textures.GetTarget(rt) is not { } target) continue;
            Raylib_cs.Raylib.BeginTextureMode(target);
            if (frame.Clip.Still is { } still)
            {
                var tex = textures.Get(still);
                Raylib_cs.Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(0, 0, rt.Width, rt.Height), Vector2.Zero, 0f, RColor.White);
            }
            else Generated(frame, rt.Width, rt.Height);
            Raylib_cs.Raylib.EndTextureMode();
        }
    }

    // Slowly drifting colour fields and a sweeping band: clearly moving, the same for the same clip and frame.
    private static void Generated(VideoFrame frame, int w, int h)
    {
        uint seed = frame.Clip.Seed;
        // Time in seconds: index 45 at 30 frames per second gives 1.5. The floor of 1 avoids
        // dividing by zero.
        float t = frame.Index / MathF.Max(1f, frame.Clip.FrameRate);
        float hue = (seed % 360) / 360f;
        var top = PuppetMotion.HueColor(hue + 0.03f * MathF.Sin(t * 0.5f), 0.5f, 0.55f);
        var bottom = PuppetMotion.HueColor(hue + 0.1f, 0.6f, 0.25f);
        Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, w, h, RaylibHost.ToRl(top), RaylibHost.ToRl(bottom));
        for (int i = 0; i < 6; i++)
        {
            // Four seed bits, starting at bit i, give a start between 0 and 1.
            float phase = ((seed >> i) & 15) / 15f;
            // The remainder wraps the centre from w + 200 back to -200; with w at 800, a fraction
            // of 0.5 gives 400.
            float x = (phase + t * (0.03f + 0.01f * i)) % 1f * (w + 400) - 200;
            float y = h * (0.2f + 0.12f * i) + MathF.Sin(t + i) * h * 0.03f;
            var c = PuppetMotion.HueColor(hue + 0.15f * i, 0.4f, 0.9f).WithAlpha(0.18f);
            Raylib_cs.Raylib.DrawCircleV(new Vector2(x, y), h * (0.08f + 0.02f * i), RaylibHost.ToRl(c));
        }
        // Crosses the width once per clip length: t of 2 in a length of 8 puts the band at a
        // quarter of w.
        float band = (t / MathF.Max(0.5f, frame.Clip.Length)) * w;
        Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(band - 6, 0, 12, h), new RColor((byte)255, (byte)255, (byte)255, (byte)60));
    }
}
