namespace Morva.Content.Horses;

/// <summary>
/// Where each part of the skin lies on a coat's picture. The trunk and head are side views that both sides share, spread a little
/// so that the back and the face get their share of pixels; each lower leg has a strip of its own, for its sock.
/// </summary>
internal static class CoatLayout
{
    public const int Size = 512;

    /// <summary>A white square in the top left corner serves what is coloured by its vertices.</summary>
    public const int WhiteSize = 24;

    private const int TrunkHeight = 350;
    private const int HeadWidth = 288;
    private const int LegWidth = 56;

    public enum Chart { LeftFore, RightFore, LeftHind, RightHind, Trunk, Head }

    public static Vector2 White => new(WhiteSize / 2f / Size);

    /// <summary>Beside it a square of the mane's colour, for a far mane that is drawn with the skin.</summary>
    public static Vector2 Mane => new(WhiteSize * 1.5f / Size, WhiteSize / 2f / Size);

    public static Vector2 Ears { get; } = Uv(Chart.Trunk, new Vector3(0.07f, 1.96f, 1.08f));

    public static Chart ChartAt(Vector3 point)
    {
        if (point.Y < 0.58f)
            return (point.Z > 0 ? Chart.LeftFore : Chart.LeftHind) + (point.X > 0 ? 1 : 0);

        return HorseHead.Along(point) > 0.03f && HorseHead.Depth(point) < 0.29f && point.Z > 1.18f ? Chart.Head : Chart.Trunk;
    }

    public static Vector2 Uv(Chart chart, Vector3 point)
    {
        switch (chart)
        {
            case Chart.Trunk:
                Vector3 spread = point + HorseSculpt.Clay.Normal(point, 0.05f) * 0.05f;
                return Place(0, 0, Size, TrunkHeight, new Vector2(spread.Z + 0.98f, 2.16f - spread.Y) * 208);
            case Chart.Head:
                float depth = HorseHead.Depth(point);
                depth += (0.11f - MathF.Abs(point.X)) * 0.6f * Math.Clamp((depth - 0.075f) / 0.06f, -1, 1);
                return Place(0, TrunkHeight, HeadWidth, Size - TrunkHeight,
                    new Vector2(HorseHead.Along(point) + 0.03f, depth + 0.09f) * 380);
            default:
                float back = chart <= Chart.RightFore ? 0.45f : -0.89f;
                var pixel = new Vector2((point.Z - back) * 200, (0.72f - point.Y) * 215);
                return Place(HeadWidth + (int)chart * LegWidth, TrunkHeight, LegWidth, Size - TrunkHeight, pixel);
        }
    }

    private static Vector2 Place(int left, int top, int width, int height, Vector2 pixel)
    {
        var margin = new Vector2(3);
        return (new Vector2(left, top) + Vector2.Clamp(pixel, margin, new Vector2(width, height) - margin)) / Size;
    }
}
