/*
 * Keeps a vertex array and two buffers on the graphics card for each mesh, and refills them when
 * the mesh's version differs from the one last uploaded. Draw and Upload both go through Bind,
 * which finds or makes the copy in a weak table. That table does not keep a mesh alive; once the
 * mesh is gone, the copy's finaliser queues it, and FreeOrphans later calls Free.
 */
using System.Runtime.CompilerServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

internal sealed unsafe class GpuMesh : GpuResource
{
    private static readonly ConditionalWeakTable<Mesh, GpuMesh> Copies = [];

    private readonly uint _array = Gl.New(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.New(Gl.GenBuffers);
    private readonly uint _indices = Gl.New(Gl.GenBuffers);
    /// <summary>
    /// Differs from version 0, so an unchanged mesh is still uploaded at its first bind.
    /// </summary>
    private int _version = -1;

    private GpuMesh()
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BindBuffer(Gl.ElementBuffer, _indices);
        DescribeVertices();
    }

    /// <summary>Lays <see cref="Vertex"/> out for the bound vertex array, from the bound buffer.</summary>
    public static void DescribeVertices()
    {
        Gl.Attribute(0, 3, Gl.Float, sizeof(Vertex), offset: 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(Vertex), offset: 12);
        Gl.Attribute(2, 2, Gl.Float, sizeof(Vertex), offset: 24);
        Gl.Attribute(3, 4, Gl.Float, sizeof(Vertex), offset: 32);
        // Offsets count bytes: the four floats at 32 end at 48, and these four single bytes end at
        // 52, where the next attribute starts.
        Gl.Attribute(4, 4, Gl.UnsignedByte, sizeof(Vertex), offset: 48);
        Gl.Attribute(5, 4, Gl.Float, sizeof(Vertex), offset: 52);
    }

    public static void Draw(Mesh mesh)
    {
        Bind(mesh);
        Gl.DrawElements(Gl.Triangles, mesh.Indices.Length, Gl.UnsignedInt, 0);
    }

    /// <summary>Copies a mesh that has changed, or was never drawn, and leaves no vertex array bound.</summary>
    public static void Upload(Mesh mesh)
    {
        Bind(mesh);
        Gl.BindVertexArray(0);
    }

    private static void Bind(Mesh mesh)
    {
        var copy = Copies.GetValue(mesh, static _ => new GpuMesh());
        Gl.BindVertexArray(copy._array);
        if (copy._version != mesh.Version)
        {
            uint usage = mesh.Version == 0 ? Gl.StaticDraw : Gl.StreamDraw;
            // The vertex array remembers its element buffer but not the array buffer, so only this
            // one is bound again.
            Gl.BindBuffer(Gl.ArrayBuffer, copy._vertices);
            Gl.Upload(Gl.ArrayBuffer, mesh.Vertices, usage);
            Gl.Upload(Gl.ElementBuffer, mesh.Indices, usage);
            copy._version = mesh.Version;
        }
    }

    protected override void Free()
    {
        Gl.Free(Gl.DeleteVertexArrays, _array);
        Gl.Free(Gl.DeleteBuffers, _vertices);
        Gl.Free(Gl.DeleteBuffers, _indices);
    }
}
