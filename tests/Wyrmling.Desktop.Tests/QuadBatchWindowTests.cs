/*
 * Draws the same list of quads twice into a hidden window, once through raylib's immediate mode
 * and once through QuadBatch, and requires the two captured screens to match byte for byte. Build
 * makes the list from the case name, Frame clears the screen, runs a drawing action and reads the
 * pixels back, and Picture supplies the textures. The window has to be open before textures load
 * or frames are drawn, so one test method owns that whole sequence.
 */
using System.Numerics;
using Raylib_cs;
using Wyrmling.Engine.Raylib;
using RColor = Raylib_cs.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// The interface's quads go to the driver from arrays of our own rather than through raylib's calls per vertex; the
/// pixels must be the ones raylib's own batch draws from the same quads.
/// </summary>
public unsafe class QuadBatchWindowTests
{
    private const int W = 320, H = 180;

    /// <summary>
    /// Corners run top left, bottom left, bottom right, top right. Uv0 belongs to Tl and Uv1 to Br;
    /// the other two corners mix them. Texture indexes the pictures array, not a driver id.
    /// </summary>
    private readonly record struct Quad(int Texture, Vector2 Tl, Vector2 Bl, Vector2 Br, Vector2 Tr, Vector2 Uv0, Vector2 Uv1, RColor Colour);

    /// <summary>
    /// These strings are also the keys of the switch in Build, where "more than one flush holds"
    /// has no label and lands in the default branch.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "upright, two pictures in turn", "turned, mirrored and see-through", "more than one flush holds",
        "a picture that never uploaded, first and after others",
    };

    // A picture whose upload failed has texture 0 (Texture -1 here).
    private static uint Id(Texture2D[] pictures, int texture) => texture < 0 ? 0 : pictures[texture].Id;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Quads_come_out_as_raylibs_own_batch_draws_them(string name)
    {
        var quads = Build(name);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(W, H, "quads");
        try
        {
            var pictures = new[] { Picture(7), Picture(11) };
            // The baseline: without it, two paths that both drew nothing would compare equal and
            // pass.
            byte[] empty = Frame(() => { });
            byte[] raylibs = Frame(() =>
            {
                foreach (var q in quads) Immediate(Id(pictures, q.Texture), q);
                // Raylib only queues the vertices, so they must be sent before Frame reads the
                // screen.
                Rlgl.DrawRenderBatchActive();
            });
            byte[] ours = Frame(() =>
            {
                using var batch = new QuadBatch();
                foreach (var q in quads) batch.Add(Id(pictures, q.Texture), q.Tl, q.Bl, q.Br, q.Tr, q.Uv0, q.Uv1, q.Colour);
                batch.Flush();
            });
            Assert.False(raylibs.AsSpan().SequenceEqual(empty), $"{name}: nothing was drawn");
            Assert.True(ours.AsSpan().SequenceEqual(raylibs), $"{name}: {Differing(ours, raylibs)} bytes differ from raylib's batch");
            foreach (var p in pictures) Raylib.UnloadTexture(p);
        }
        finally { Raylib.CloseWindow(); }
    }

    private static List<Quad> Build(string name)
    {
        var quads = new List<Quad>();
        // Seeded from the name's length, so a case repeats the same quads on each run. Colour
        // takes three numbers from this same sequence, so adding or reordering calls changes the
        // quads that follow.
        var rng = new Random(name.Length);
        RColor Colour(byte alpha) => new((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), alpha);
        switch (name)
        {
            case "upright, two pictures in turn":
                for (int i = 0; i < 12; i++)
                {
                    // Three staggered rows: i = 5 gives x = 132.75 and y = 100.6. The fractions
                    // put edges between pixels, where a small difference in position changes
                    // coverage.
                    float x = 10.25f + i * 24.5f, y = 20.6f + i % 3 * 40, w = 30.3f, h = 50.7f;
                    quads.Add(new(i % 2, new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y), new(0.1f, 0.2f), new(0.9f, 0.7f), i % 4 == 0 ? new RColor(255, 255, 255, 255) : Colour(255)));
                }
                break;
            case "turned, mirrored and see-through":
                for (int i = 0; i < 10; i++)
                {
                    var c = new Vector2(40 + i * 27.3f, 90);
                    float a = i * 0.61f, r = 35 + i;
                    // Corners lie on a circle at uneven angles, so the shape is no rectangle. With
                    // y down they wind the opposite way to the upright quads.
                    Vector2 At(float t) => c + r * new Vector2(MathF.Cos(a + t), MathF.Sin(a + t));
                    // Every other one mirrored: texture coordinates that run backwards.
                    var (uv0, uv1) = i % 2 == 0 ? (Vector2.Zero, Vector2.One) : (Vector2.One, Vector2.Zero);
                    quads.Add(new(i % 3 == 0 ? 1 : 0, At(0), At(1.7f), At(3.1f), At(4.6f), uv0, uv1, Colour((byte)(40 + i * 20))));
                }
                break;
            case "a picture that never uploaded, first and after others":
                for (int i = 0; i < 8; i++)
                {
                    float x = 12.5f + i * 37, y = 30.5f + i % 2 * 50, s = 30;
                    // Textures run -1, 0, -1, 1 and repeat, so a texture left bound by the
                    // previous quad would show.
                    quads.Add(new(i % 2 == 0 ? -1 : i % 4 == 1 ? 0 : 1, new(x, y), new(x, y + s), new(x + s, y + s), new(x + s, y), Vector2.Zero, Vector2.One, Colour(255)));
                }
                break;
            default:
                // Overlapping see-through quads past one flush's worth: their order across the flush shows.
                for (int i = 0; i < QuadBatch.Capacity + 300; i++)
                {
                    // The largest x is 299.5 and the largest s 19, so the right edge stays at
                    // 318.5, inside the 320 pixels.
                    float x = rng.Next(W - 20) + 0.5f, y = rng.Next(H - 20) + 0.25f, s = 4 + rng.Next(16);
                    quads.Add(new(rng.Next(2), new(x, y), new(x, y + s), new(x + s, y + s), new(x + s, y), Vector2.Zero, Vector2.One, Colour((byte)rng.Next(60, 200))));
                }
                break;
        }
        return quads;
    }

    // Raylib's immediate mode, as the interface drew before.
    private static void Immediate(uint texture, Quad q)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // Colour, normal and texture coordinate are current state that each Vertex2f picks up, so
        // they are set before it.
        Rlgl.Color4ub(q.Colour.R, q.Colour.G, q.Colour.B, q.Colour.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y); Rlgl.Vertex2f(q.Tl.X, q.Tl.Y);
        Rlgl.TexCoord2f(q.Uv0.X, q.Uv1.Y); Rlgl.Vertex2f(q.Bl.X, q.Bl.Y);
        Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y); Rlgl.Vertex2f(q.Br.X, q.Br.Y);
        Rlgl.TexCoord2f(q.Uv1.X, q.Uv0.Y); Rlgl.Vertex2f(q.Tr.X, q.Tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte[] Frame(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RColor(15, 15, 20, 255));
        // Quads of both windings are drawn; with culling on, one kind would vanish.
        Rlgl.DisableBackfaceCulling();
        draw();
        Rlgl.EnableBackfaceCulling();
        var img = Raylib.LoadImageFromScreen();
        // Copied out because UnloadImage frees the native pixels. The read comes before
        // EndDrawing, which swaps the buffers.
        var bytes = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray();
        Raylib.UnloadImage(img);
        Raylib.EndDrawing();
        return bytes;
    }

    // A picture with detail in every texel, so a wrong texture coordinate shows.
    private static Texture2D Picture(int seed)
    {
        var pixels = new byte[16 * 16 * 4];
        new Random(seed).NextBytes(pixels);
        // The array need only stay pinned during the call, which uploads the pixels to the driver.
        fixed (byte* p = pixels)
            return Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = 16, Height = 16, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>
    /// Expects arrays of equal length, which two frames of one window give.
    /// </summary>
    private static int Differing(byte[] a, byte[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++) if (a[i] != b[i]) n++;
        return n;
    }
}
