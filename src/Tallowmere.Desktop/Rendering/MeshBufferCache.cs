/*
 * Keeps a vertex array, a vertex buffer and an index buffer for each mesh id and refreshes them on
 * demand. SceneRenderer calls NextFrame at the start of a frame, then Bind before each mesh draw.
 * Bind creates missing objects, uploads when the version differs and stamps the entry with the
 * current frame number, which NextFrame later reads to find stale copies. Upload packs the mesh's
 * separate arrays into one shared staging array, in the layout that Create described to GL, so
 * Create, Interleave and Stride must change together.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes, keyed by <see cref="Mesh.Id"/>: uploaded on first draw, again when the
/// mesh's version moves on, and deleted once a mesh has gone undrawn for a while. Each vertex is
/// position, normal, colour as four bytes, texture coordinates, then four bone numbers and four bone
/// weights as bytes.
/// </summary>
internal sealed unsafe class MeshBufferCache : IDisposable
{
    /// <summary>
    /// Bytes per vertex: 12 for position, 12 for normal, 4 for colour, 8 for texture coordinates, 4
    /// for bone numbers and 4 for weights.
    /// </summary>
    public const uint Stride = 44;

    /// <summary>About ten seconds at sixty frames: a mesh seen now and then keeps its copy.</summary>
    private const long FramesBeforeEviction = 600;

    private readonly GL gl;
    private readonly Dictionary<int, Entry> entries = [];
    /// <summary>
    /// Filled and emptied within one sweep; kept as a field so that a sweep need not allocate a new
    /// list.
    /// </summary>
    private readonly List<int> evicted = [];
    /// <summary>
    /// Shared by all uploads and never shrunk. Bytes beyond the current mesh are left over from
    /// earlier ones, so only the slice just written goes to the GPU.
    /// </summary>
    private byte[] staging = new byte[64 * 1024];
    private long frame;

    public MeshBufferCache(GL gl) => this.gl = gl;

    public int Count => entries.Count;

    /// <summary>Called once a frame; now and then drops copies of meshes no longer drawn.</summary>
    public void NextFrame()
    {
        frame++;
        // The sweep runs on every 600th frame only, so a copy outlives its last draw by 601 to
        // 1200 frames: one last used at frame 599 goes at 1200, one last used at 600 stays until
        // 1800.
        if (frame % FramesBeforeEviction != 0)
        {
            return;
        }

        foreach (var (id, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesBeforeEviction)
            {
                evicted.Add(id);
            }
        }

        foreach (var id in evicted)
        {
            Delete(entries[id]);
            entries.Remove(id);
        }

        evicted.Clear();
    }

    /// <summary>Binds the mesh's vertex array, uploading first if it is new or changed; returns how many indices to draw.</summary>
    public uint Bind(Mesh mesh)
    {
        // Entry is a struct, so a reference into the dictionary lets the changes below land in the
        // stored value. Nothing may be added to or removed from entries while this reference is in
        // use; Create and Upload leave the dictionary alone.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, mesh.Id, out var exists);
        if (!exists)
        {
            entry = Create();
        }

        // Must come before Upload: the index buffer binding belongs to the bound vertex array, so
        // binding it there would otherwise alter another mesh's array.
        gl.BindVertexArray(entry.VertexArray);
        // A new entry has version 0, so the version alone would miss the first upload of a mesh
        // whose own version is 0.
        if (!exists || entry.Version != mesh.Version)
        {
            Upload(mesh, ref entry);
        }

        entry.LastUsed = frame;
        return entry.IndexCount;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Delete(entry);
        }

        entries.Clear();
    }

    private Entry Create()
    {
        var entry = new Entry
        {
            VertexArray = GlObjects.Made(GlObjectKind.VertexArray, gl.GenVertexArray()),
            VertexBuffer = GlObjects.Made(GlObjectKind.Buffer, gl.GenBuffer()),
            IndexBuffer = GlObjects.Made(GlObjectKind.Buffer, gl.GenBuffer()),
        };
        gl.BindVertexArray(entry.VertexArray);
        // Both buffers are bound while the vertex array is: each attribute pointer below captures
        // the current array buffer, and the vertex array itself remembers the index buffer. Bind
        // then needs to restore only the vertex array.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.VertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.IndexBuffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, Stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, Stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        // Normalised, so bytes 0 to 255 reach the shader as 0 to 1; the bone weights below work
        // the same way.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, Stride, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, Stride, (void*)28);
        gl.EnableVertexAttribArray(4);
        // The integer form of the call hands bone numbers over unconverted, so that the shader can
        // index its matrices with them.
        gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, Stride, (void*)36);
        gl.EnableVertexAttribArray(5);
        gl.VertexAttribPointer(5, 4, VertexAttribPointerType.UnsignedByte, true, Stride, (void*)40);
        return entry;
    }

    private void Upload(Mesh mesh, ref Entry entry)
    {
        var bytes = mesh.VertexCount * (int)Stride;
        if (staging.Length < bytes)
        {
            // At least doubles, so a run of slightly larger meshes does not reallocate each time:
            // 70,000 bytes wanted from a 65,536-byte array gives 131,072.
            staging = new byte[Math.Max(bytes, staging.Length * 2)];
        }

        Interleave(mesh, staging.AsSpan(0, bytes));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.VertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<byte>)staging.AsSpan(0, bytes), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.IndexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<int>)mesh.Indices, BufferUsageARB.StaticDraw);
        entry.IndexCount = (uint)mesh.Indices.Length;
        entry.Version = mesh.Version;
    }

    private static void Interleave(Mesh mesh, Span<byte> into)
    {
        var floats = MemoryMarshal.Cast<byte, float>(into);
        // An optional array counts only if it has one element per vertex; any other length is
        // treated as absent. The fallbacks are an upward normal, white, zero texture coordinates
        // and bone 0 alone.
        var hasUvs = mesh.Uvs.Length == mesh.VertexCount;
        var hasNormals = mesh.Normals.Length == mesh.VertexCount;
        var hasColors = mesh.Colors.Length == mesh.VertexCount;
        var hasBones = mesh.BoneWeights.Length == mesh.VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Counted in floats, 11 to a vertex: vertex 2 starts at float 22, which is byte 88.
            // The byte fields take whole float slots, colour slot 6 and the bones slots 9 and 10,
            // hence the multiplications by 4 below.
            var at = i * 11;
            var p = mesh.Positions[i];
            var n = hasNormals ? mesh.Normals[i] : System.Numerics.Vector3.UnitY;
            floats[at] = p.X;
            floats[at + 1] = p.Y;
            floats[at + 2] = p.Z;
            floats[at + 3] = n.X;
            floats[at + 4] = n.Y;
            floats[at + 5] = n.Z;
            var c = hasColors ? mesh.Colors[i] : Color.White;
            var colorAt = (at + 6) * 4;
            into[colorAt] = ToByte(c.R);
            into[colorAt + 1] = ToByte(c.G);
            into[colorAt + 2] = ToByte(c.B);
            into[colorAt + 3] = ToByte(c.A);
            var uv = hasUvs ? mesh.Uvs[i] : System.Numerics.Vector2.Zero;
            floats[at + 7] = uv.X;
            floats[at + 8] = uv.Y;
            var bones = hasBones ? mesh.BoneWeights[i] : Tallowmere.Engine.Rendering.BoneWeights.Single(0);
            var boneAt = (at + 9) * 4;
            into[boneAt] = BoneNumber(bones.Bone0);
            into[boneAt + 1] = BoneNumber(bones.Bone1);
            into[boneAt + 2] = BoneNumber(bones.Bone2);
            into[boneAt + 3] = BoneNumber(bones.Bone3);
            into[boneAt + 4] = ToByte(bones.Weight0);
            into[boneAt + 5] = ToByte(bones.Weight1);
            into[boneAt + 6] = ToByte(bones.Weight2);
            into[boneAt + 7] = ToByte(bones.Weight3);
        }
    }

    // A bone beyond what the shader holds falls back to the first, so a faulty mesh bends oddly instead of reading past the array.
    private static byte BoneNumber(int bone) => (uint)bone < MeshRenderer.MaxBones ? (byte)bone : (byte)0;

    /// <summary>
    /// Clamps, then rounds to the nearest byte by adding a half before the cast truncates: 0.5
    /// becomes 128 and anything above 1 becomes 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);

    /// <summary>
    /// Frees the GL objects and reports each to GlObjects, but leaves the dictionary entry for the
    /// caller to remove.
    /// </summary>
    private void Delete(Entry entry)
    {
        gl.DeleteBuffer(entry.VertexBuffer);
        gl.DeleteBuffer(entry.IndexBuffer);
        gl.DeleteVertexArray(entry.VertexArray);
        GlObjects.Deleted(GlObjectKind.Buffer);
        GlObjects.Deleted(GlObjectKind.Buffer);
        GlObjects.Deleted(GlObjectKind.VertexArray);
    }

    private struct Entry
    {
        public uint VertexArray;
        public uint VertexBuffer;
        public uint IndexBuffer;
        public uint IndexCount;
        public int Version;
        public long LastUsed;
    }
}
