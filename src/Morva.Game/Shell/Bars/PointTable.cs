namespace Morva.Game.Shell;

/// <summary>Reads a table of balances: the game's, or the service account's.</summary>
public static class PointTable
{
    private static readonly PointType[] Kinds = [PointType.FGP, PointType.RGP, PointType.WGP];

    public static int Of(IReadOnlyDictionary<string, int> points, PointType kind) =>
        points.GetValueOrDefault(GameCenter.GetPointStr(kind));

    /// <summary>Writes the FGP, RGP and WGP balances into three labels, in that order.</summary>
    public static void Show(IReadOnlyDictionary<string, int> points, params IEnumerable<Label> labels)
    {
        foreach (var (kind, label) in Kinds.Zip(labels))
            label.SetNumber(Of(points, kind), "N0");
    }
}
