/*
 * Builds a distant ring of box-shaped towers as one mesh with one tiling window texture. Each pass
 * of the loop draws a tower's place and size from the caller's generator, adds the block and a
 * smaller box on its roof, and rewrites the texture coordinates of just the vertices it added. The
 * order of the random draws therefore decides the whole view.
 */
using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>The office blocks of a far city, in a few districts around a point.</summary>
public static class Skyline
{
    private const int BlocksPerDistrict = 12;
    private const float WindowsMetres = 26;

    private static readonly uint[] Cladding = [0xFFFFFF, 0xF2E6D2, 0xBFD6EA, 0xDDE3E8, 0xA5C2DC];

    private static readonly Material Windows = new()
    {
        FogLimit = 0.45f,
        ReceivesShadow = false,
        Order = 2,
        Texture = Texture.Painted(64, 64, canvas =>
        {
            // The tile holds four by four windows and spans 26 m, so windows are 6.5 m apart. Its
            // corner stays white, which the roofs rely on.
            canvas.Clear(SKColors.White);
            for (int window = 0; window < 16; window++)
                canvas.Block(SKRect.Create(window % 4 * 16 + 2, window / 4 * 16 + 4, 12, 8), Color.Hex(0x7C9CBB));
        }).Tiling(),
    };

    public static SceneObject Build(Vector3 centre, int blocks, Rng random)
    {
        const float GoldenDegrees = 137.5f;
        var builder = new MeshBuilder();
        for (int block = 0; block < blocks; block++)
        {
            float fromDowntown = random.Range(-1f, 1f);
            // The integer division gives twelve blocks one bearing, 165 degrees and then 302.5,
            // each spread by up to 15 degrees either way.
            float bearing = 165 + block / BlocksPerDistrict * GoldenDegrees + fromDowntown * 15;
            // Towers at a district's edge reach 35 to 60 m, while those in its middle can gain up
            // to 85 m more.
            float height = random.Range(35f, 60f) + (1 - MathF.Abs(fromDowntown)) * random.Range(0f, 85f);
            var size = new Vector3(random.Range(24f, 46f), height, random.Range(24f, 40f));
            // Taken before the box is added, so that Modify touches this block alone.
            int first = builder.VertexCount;
            using (builder.At(centre + Plan.Polar(bearing, random.Range(800f, 960f)), random.Range(0f, 90f)))
            {
                builder.Paint(Color.Hex(random.Pick(Cladding))).Box(Plan.Up(height / 2), size);
                builder.Modify(
                    first,
                    vertex => vertex with
                    {
                        Uv = vertex.Normal.Y > 0.5f ? default : vertex.Uv * new Vector2(size.X, height) / WindowsMetres,
                    });
                // Taken anew, or clearing the coordinates for the roof box would wipe the windows
                // off the block below.
                first = builder.VertexCount;
                builder.Box(Plan.Up(height + 2), new(size.X * 0.5f, 5, size.Z * 0.5f))
                    .Modify(first, vertex => vertex with { Uv = default });
            }
        }

        // The undersides of the blocks face the ground, and those of their plant rooms lie inside the blocks: no view shows them.
        return builder.LeaveOut((a, b, c) => a.Normal.Y < -0.5f).ToObject("Skyline", Windows);
    }
}
