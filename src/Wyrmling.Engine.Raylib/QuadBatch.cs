using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// Interface quads gathered in arrays of our own and handed to the driver in one upload, drawn the way raylib draws
/// its own batch (its default shader, two triangles a quad, one draw per run of one texture), so the pixels come out
/// the same. Raylib's immediate mode costs a call into it per vertex, texture coordinate and colour.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Quads a flush holds at most (vertex numbers stay within 16 bits).</summary>
    public const int Capacity = 4096;

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    // Raylib starts each of its batches at this depth and steps it once a quad.
    private const float FirstDepth = -1f, DepthStep = 1f / 20000f;

    private readonly float[] positions = new float[Capacity * 4 * 3];
    private readonly float[] texcoords = new float[Capacity * 4 * 2];
    private readonly byte[] colours = new byte[Capacity * 4 * 4];
    private readonly List<(uint Texture, int First, int Count)> runs = new();
    private int quads;
    private float depth = FirstDepth;
    private uint vao, positionBuffer, texcoordBuffer, colourBuffer, indexBuffer;

    public int Pending => quads;

    // The texture the last quad drew with since the last flush asked for, which texture 0 keeps.
    private uint current;

    /// <summary>
    /// Adds a quad with corners in drawing order (top-left, bottom-left, bottom-right, top-right). Texture 0 (a
    /// picture that never uploaded) draws with the texture before it, or raylib's white one first, as raylib's batch
    /// does.
    /// </summary>
    public void Add(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uv0, Vector2 uv1, Raylib_cs.Color c)
    {
        if (texture == 0) texture = current != 0 ? current : Rlgl.GetTextureIdDefault();
        current = texture;
        // Raylib's batch holds more than ours: a flush of our own here does not start it over.
        if (quads == Capacity) Draw();
        if (runs.Count == 0 || runs[^1].Texture != texture) runs.Add((texture, quads, 0));
        var last = runs[^1];
        runs[^1] = (last.Texture, last.First, last.Count + 1);
        int v = quads * 4;
        var p = positions.AsSpan(v * 3, 12);
        p[0] = tl.X; p[1] = tl.Y; p[2] = depth;
        p[3] = bl.X; p[4] = bl.Y; p[5] = depth;
        p[6] = br.X; p[7] = br.Y; p[8] = depth;
        p[9] = tr.X; p[10] = tr.Y; p[11] = depth;
        var t = texcoords.AsSpan(v * 2, 8);
        t[0] = uv0.X; t[1] = uv0.Y;
        t[2] = uv0.X; t[3] = uv1.Y;
        t[4] = uv1.X; t[5] = uv1.Y;
        t[6] = uv1.X; t[7] = uv0.Y;
        uint rgba = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        MemoryMarshal.Cast<byte, uint>(colours.AsSpan(v * 4, 16)).Fill(rgba);
        depth += DepthStep;
        quads++;
    }

    /// <summary>Draws what was added under the current matrices, blending and scissor, and starts over.</summary>
    public void Flush()
    {
        current = 0;
        Draw();
    }

    private void Draw()
    {
        if (quads == 0) return;
        if (vao == 0) Load();
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Multiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
        fixed (float* p = positions) Rlgl.UpdateVertexBuffer(positionBuffer, p, quads * 4 * 3 * sizeof(float), 0);
        fixed (float* t = texcoords) Rlgl.UpdateVertexBuffer(texcoordBuffer, t, quads * 4 * 2 * sizeof(float), 0);
        fixed (byte* c = colours) Rlgl.UpdateVertexBuffer(colourBuffer, c, quads * 4 * 4, 0);
        Rlgl.ActiveTextureSlot(0);
        foreach (var (texture, first, count) in CollectionsMarshal.AsSpan(runs))
        {
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArrayElements(first * 6, count * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        runs.Clear();
        quads = 0;
        depth = FirstDepth;
    }

    // The product raylib uploads for its own batch: element (i, j) sums row i of the model-view times column j of
    // the projection, in raylib's element numbering and order.
    private static Matrix4x4 Multiply(Matrix4x4 left, Matrix4x4 right)
    {
        var result = default(Matrix4x4);
        float* l = (float*)&left, r = (float*)&right, o = (float*)&result;
        static int At(int n) => n % 4 * 4 + n / 4;
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                o[At(4 * i + j)] = l[At(4 * i)] * r[At(j)] + l[At(4 * i + 1)] * r[At(4 + j)]
                    + l[At(4 * i + 2)] * r[At(8 + j)] + l[At(4 * i + 3)] * r[At(12 + j)];
        return result;
    }

    private void Load()
    {
        int* locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexPosition], positions.Length * sizeof(float), 3, GlFloat, false);
        texcoordBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], texcoords.Length * sizeof(float), 2, GlFloat, false);
        colourBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexColor], colours.Length, 4, GlUnsignedByte, true);
        // Two triangles a quad, as raylib numbers them: 0 1 2 and 0 2 3.
        var indices = new ushort[Capacity * 6];
        for (int q = 0; q < Capacity; q++)
        {
            int i = q * 6, v = q * 4;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* ix = indices) indexBuffer = Rlgl.LoadVertexBufferElement(ix, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private static uint Attribute(int location, int bytes, int components, int type, bool normalised)
    {
        uint id = Rlgl.LoadVertexBuffer(null, bytes, true);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return id;
    }

    public void Dispose()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        foreach (var id in new[] { positionBuffer, texcoordBuffer, colourBuffer, indexBuffer }) Rlgl.UnloadVertexBuffer(id);
        vao = 0;
    }
}
