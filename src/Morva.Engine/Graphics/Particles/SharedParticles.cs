namespace Morva.Engine.Graphics;

/// <summary>
/// The particles of a view's systems that are drawn together, a mesh for each look. Each system's quads lie in the world's
/// space, so laid one after another they make one draw where there were as many as systems.
/// </summary>
internal sealed class SharedParticles
{
    private readonly List<Batch> _batches = [];

    /// <summary>
    /// Room for some quads in the mesh of a look, to be shaped this frame. The mesh is kept large enough for the most that all
    /// its systems may hold at once, so that it grows with the first frame rather than in the middle of a race.
    /// </summary>
    public Span<Vertex> Take(Material material, Color tint, Color emission, int quads, int most)
    {
        var batch = Of(material, tint, emission);
        batch.Reserved += most;
        batch.Grow(batch.Count + quads);
        var room = batch.Mesh.Edit().Slice(batch.Count * 4, quads * 4);
        batch.Count += quads;
        return room;
    }

    /// <summary>Adds each look's mesh to the view where it is seen, and starts the next frame empty.</summary>
    public void Submit(RenderView view)
    {
        foreach (var batch in _batches)
        {
            if (batch.Count > 0)
            {
                var mesh = batch.Mesh;
                mesh.Commit(batch.Count * 4, batch.Count * 6);
                if (view.Sees(mesh.Bounds))
                    view.Add(new DrawItem(
                        mesh, batch.Material, Matrix4x4.Identity, batch.Tint, batch.Emission, null,
                        Vector3.Distance(view.Eye, mesh.Bounds.Center)));
            }
            batch.Grow(batch.Reserved);
            (batch.Count, batch.Reserved) = (0, 0);
        }
    }

    private Batch Of(Material material, Color tint, Color emission)
    {
        foreach (var batch in _batches)
        {
            if (batch.Material.Equals(material) && batch.Tint == tint && batch.Emission == emission)
                return batch;
        }
        var made = new Batch(material, tint, emission);
        _batches.Add(made);
        return made;
    }

    private sealed class Batch(Material material, Color tint, Color emission)
    {
        public Material Material => material;

        public Color Tint => tint;

        public Color Emission => emission;

        public Mesh Mesh { get; private set; } = ParticleSystem.BlankQuads(0);

        public int Count { get; set; }

        public int Reserved { get; set; }

        public void Grow(int quads)
        {
            int room = Mesh.Edit().Length / 4;
            if (quads <= room)
                return;

            var grown = ParticleSystem.BlankQuads(Math.Max(quads, room * 2));
            Mesh.Edit()[..(Count * 4)].CopyTo(grown.Edit());
            Mesh = grown;
        }
    }
}
