namespace Morva.Content.Horses;

internal enum Detail { Near, Middle, Far }

internal static class Details
{
    public static T Pick<T>(this Detail detail, T near, T middle, T far) => detail switch
    {
        Detail.Near => near,
        Detail.Middle => middle,
        _ => far,
    };

    /// <summary>Models a thing once for each level of detail, nearest first.</summary>
    public static Mesh[] Model(Action<MeshBuilder, Detail> model) =>
        [.. Enum.GetValues<Detail>().Select(detail => Built(builder => model(builder, detail), detail == Detail.Far))];

    /// <summary>
    /// A coarser mesh still, for a thing that a field shows far off, beyond half as far again as where the far level begins:
    /// modelled as for the far level, on fewer triangles.
    /// </summary>
    public static Mesh Distant(Action<MeshBuilder> model) => Built(model, onTwoBones: true);

    /// <summary>One mesh, modelled as a builder is given it.</summary>
    public static Mesh Built(Action<MeshBuilder> model, bool onTwoBones = false)
    {
        var builder = new MeshBuilder();
        model(builder);
        if (onTwoBones)
            builder.Modify(0, vertex => vertex with { Skin = OnTwoBones(vertex.Skin) });
        return builder.Build();
    }

    // Fetching bones is most of what a vertex costs a software renderer, and most of a field is far away.
    private static BoneWeights OnTwoBones(BoneWeights skin) =>
        skin.Count > 2 ? BoneWeights.Of((skin.Bone0, skin.Weights.X), (skin.Bone1, skin.Weights.Y)) : skin;
}
