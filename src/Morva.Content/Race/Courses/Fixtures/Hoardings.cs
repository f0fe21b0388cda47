using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The lettered boards along the home straight.</summary>
internal static class Hoardings
{
    public const float BoardMetres = 8.75f;

    private const float Height = 1.15f;
    private const int Designs = 4;
    private const int BoardWidth = 512;
    private const int BoardHeight = 64;

    /// <summary>One board between each two points, readable from both sides.</summary>
    public static SceneObject Build(CourseDesign design, IReadOnlyList<Vector3> line)
    {
        var builder = new MeshBuilder();
        for (int i = 1; i < line.Count; i++)
        {
            Vector2 uvMin = new(0, (i % Designs + 0.04f) / Designs), uvMax = new(1, (i % Designs + 0.96f) / Designs);
            foreach (var (left, right) in ((Vector3, Vector3)[])[(line[i - 1], line[i]), (line[i], line[i - 1])])
                builder.Face(left, left + Plan.Up(Height), right + Plan.Up(Height), right, uvMin, uvMax);
        }
        var sign = Lettering.Sign(BoardWidth, BoardHeight * Designs, canvas => Paint(canvas, design));
        return builder.ToObject("Hoardings", sign with { Tint = Color.White.Times(0.9f) });
    }

    private static void Paint(SKCanvas canvas, CourseDesign design)
    {
        (string Words, Color Ground, Color Ink)[] boards =
        [
            ("M O R V A", Lettering.RacingGreen, Lettering.Gold),
            ($"{design.Entry.Name.Ja}競馬場", Lettering.Ivory, design.Accent),
            (design.Title, design.Accent, Lettering.Ivory),
            ("MORVA RACING", Lettering.Ivory, Lettering.RacingGreen),
        ];
        foreach (var (words, ground, ink) in boards)
        {
            canvas.Block(SKRect.Create(BoardWidth, BoardHeight), ground);
            canvas.Letter(words, new SKRect(30, 9, BoardWidth - 30, BoardHeight - 9), ink);
            canvas.Translate(0, BoardHeight);
        }
    }
}
