namespace Morva.Content.Horses;

/// <summary>One piece of a model, with a mesh for each <see cref="Detail"/>.</summary>
internal sealed record Part(string Name, Mesh[] Meshes, Material Material)
{
    public bool CastsShadow { get; init; }

    /// <summary>A lighter mesh than the finest, for a horse on its own that stands about as tall as the screen or less.</summary>
    public Mesh? Standing { get; init; }

    /// <summary>The same part with every vertex changed.</summary>
    public Part Remodelled(Func<Vertex, Vertex> change) => this with
    {
        Meshes = [.. Meshes.Select(mesh => Remodelled(mesh, change))],
        Standing = Standing is null ? null : Remodelled(Standing, change),
    };

    private static Mesh Remodelled(Mesh mesh, Func<Vertex, Vertex> change) => new MeshBuilder().Append(mesh).Modify(0, change).Build();
}
