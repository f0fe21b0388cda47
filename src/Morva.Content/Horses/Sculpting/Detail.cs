namespace Morva.Content.Horses;

/// <summary>How finely a thing is modelled. <see cref="Distant"/> is for what a field shows far off, modelled as far on fewer triangles.</summary>
internal enum Detail { Near, Middle, Far, Distant }

internal static class Details
{
    public static T Pick<T>(this Detail detail, T near, T middle, T far) => detail.Pick(near, middle, far, far);

    public static T Pick<T>(this Detail detail, T near, T middle, T far, T distant) => detail switch
    {
        Detail.Near => near,
        Detail.Middle => middle,
        Detail.Far => far,
        _ => distant,
    };

    /// <summary>Models a thing once for the near, middle and far level, nearest first.</summary>
    public static Mesh[] Model(Action<MeshBuilder, Detail> model) =>
        [.. new[] { Detail.Near, Detail.Middle, Detail.Far }.Select(detail => Built(builder => model(builder, detail), detail == Detail.Far))];

    /// <summary>
    /// A coarser mesh still, for a thing that a field shows far off, beyond half as far again as where the far level begins.
    /// </summary>
    public static Mesh Distant(Action<MeshBuilder, Detail> model) => Built(builder => model(builder, Detail.Distant), onTwoBones: true);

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
