namespace Morva.Content.Horses;

/// <summary>One piece of a model, with a mesh for each <see cref="Detail"/>.</summary>
internal sealed record Part(string Name, Mesh[] Meshes, Material Material)
{
    public bool CastsShadow { get; init; }

    /// <summary>The same part with every vertex changed.</summary>
    public Part Remodelled(Func<Vertex, Vertex> change) => this with
    {
        Meshes = [.. Meshes.Select(mesh => new MeshBuilder().Append(mesh).Modify(0, change).Build())],
    };
}
