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
    [
        .. Enum.GetValues<Detail>().Select(detail =>
        {
            var builder = new MeshBuilder();
            model(builder, detail);
            return builder.Build();
        }),
    ];
}
