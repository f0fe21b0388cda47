/*
 * Paints the coat textures, and the hair texture that is tinted for manes. A coat's key gives its
 * colours and its mane's swatch; Fill then runs a brush once for each spot of CoatCanvas, copies
 * the results to the pixels and stamps the plain squares in the corner last. ColourAt is the brush
 * for listed coats, and other callers may bring their own. The strands behind Hair also give the
 * mean from which ManeSwatch works.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morva.Content.Horses;

internal static class CoatPainter
{
    private const int StrandsSide = 64;

    private static readonly Vector3 MarkingWhite = new(0.96f, 0.94f, 0.90f);
    private static readonly Vector3 DarkSkin = new(0.15f, 0.125f, 0.125f);
    private static readonly Vector3 PinkSkin = new(0.80f, 0.63f, 0.58f);
    private static readonly Vector3 DarkHorn = new(0.25f, 0.225f, 0.21f);
    private static readonly Vector3 PaleHorn = new(0.72f, 0.61f, 0.46f);

    /// <summary>
    /// Returns the colour of one spot, with its light already applied. Fill derives the alpha from
    /// it.
    /// </summary>
    public delegate Vector3 Brush(in CoatCanvas.Spot spot);

    /// <summary>
    /// The key must be listed in Coat.All; an unknown one throws.
    /// </summary>
    public static Texture Paint(string key)
    {
        Coat coat = Coat.All[key];
        uint mane = ManeSwatch(HorseSkins.ParseColour(HorseSkins.HairColourOf(key)));
        return Paint(HorseSkins.BodyPrefix + key, (in spot) => ColourAt(coat, spot), mane);
    }

    /// <summary>
    /// Without a mane colour, the square beside the white one keeps whatever the brush gave it.
    /// </summary>
    public static Texture Paint(string name, Brush brush, uint? mane = null)
    {
        var texture = Texture.Filled(CoatLayout.Size, CoatLayout.Size, blank => Fill(blank, brush, mane));
        texture.Name = name;
        texture.HasMipmaps = true;
        return texture.PaintAhead();
    }

    /// <summary>
    /// Colours are worked out per spot and then looked up per pixel, so pixels filled by the flood
    /// cost no brush call. The texture must have the layout's size, as its pixels index SpotOfPixel
    /// directly.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(Texture texture, Brush brush, uint? mane)
    {
        CoatCanvas.Spot[] spots = CoatCanvas.Spots;
        var colours = new uint[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            // Alpha scales the sheen, of which pale hair can take less before it washes out.
            Vector3 colour = brush(spots[i]);
            // Green serves as the brightness: up to 0.25 the alpha stays 1, and from 0.62 on it is
            // 0.38.
            colours[i] = Pixels.Pack(new Vector4(colour, 1 - 0.62f * Curves.Ramp(0.25f, 0.62f, colour.Y)));
        }

        int[] spotOfPixel = CoatCanvas.SpotOfPixel;
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colours[spotOfPixel[i]];

        // Has to follow the copy above, which writes skin colours here too. White fills columns 0
        // to 23 of the first 24 rows, the mane columns 24 to 47.
        int size = CoatLayout.WhiteSize;
        for (int row = 0; row < size; row++)
        {
            pixels.Slice(row * CoatLayout.Size, size).Fill(uint.MaxValue);
            if (mane is { } hair)
                pixels.Slice(row * CoatLayout.Size + size, size).Fill(hair);
        }
    }

    /// <summary>
    /// The mean of the tinted strands, lit as closely as the skin's finish allows: the hair's glow is laid into its colour, and
    /// its sheen, which the skin reckons on untinted vertices and a stronger finish, is scaled down in the alpha.
    /// </summary>
    private static uint ManeSwatch(Color tint)
    {
        Vector4 strands = MeanStrand.Value;
        Material hair = Finishes.Hair, skin = Finishes.Coat;
        const float Paint = 0.85f;
        Vector3 colour = tint.Rgb() * new Vector3(strands.X, strands.Y, strands.Z) + hair.Emission.Rgb() * strands.W / Paint;
        float tone = (tint.R + tint.G + tint.B) / 3;
        // The last factor is 1 for a white tint and about 0.52 for a black one (0.55 / 1.06), so
        // dark manes shine less.
        float sheen = strands.W * hair.Sheen / skin.Sheen * (0.55f + 0.6f * Paint * tone) / (0.55f + 0.6f * Paint);
        return Pixels.Pack(new Vector4(colour, Math.Clamp(sheen, 0, 1)));
    }

    /// <summary>
    /// Grey strands that run along a lock, to be tinted. Their alpha streaks the sheen, which is all that black hair shows.
    /// </summary>
    public static Texture Hair() => Pixels.Paint(StrandsSide, StrandsSide, Strand);

    /// <summary>
    /// Averages the same function that paints the hair texture, so a change to Strand reaches the
    /// swatch as well. Worked out on first use and then kept.
    /// </summary>
    private static readonly Lazy<Vector4> MeanStrand = new(() =>
    {
        Vector4 sum = default;
        for (int y = 0; y < StrandsSide; y++)
        {
            for (int x = 0; x < StrandsSide; x++)
                sum += Strand(x, y);
        }
        return sum / (StrandsSide * StrandsSide);
    });

    private static Vector4 Strand(int x, int y)
    {
        // Both noises are stretched far more along y than x, which draws them out into strands.
        float strands = 0.6f * Curves.Noise(x / 9f, y / 50f) + 0.4f * Curves.Noise(x / 3.5f, y / 30f + 9);
        return new Vector4(new Vector3(0.76f + 0.3f * strands), 0.25f + 0.75f * Curves.Ramp(0.25f, 0.75f, strands));
    }

    /// <summary>
    /// The order matters: each step covers the ones before it. Tone and dapples come before the
    /// points, which therefore keep their listed colour, and white comes after bare skin, so that
    /// markings turn it pink.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 ColourAt(Coat coat, in CoatCanvas.Spot spot)
    {
        CoatColour colour = coat.Colour;
        Vector3 hair = Vector3.Lerp(colour.Body.Rgb(), colour.Topline.Rgb(), spot.Topline);
        hair = Vector3.Lerp(hair, colour.Underside.Rgb(), spot.Underside);
        // A dapple value of 0.4 changes nothing; at full strength 0.9 makes the hair half as
        // bright again.
        hair *= coat.Tone * (1 + colour.Dapples * (spot.Dapple - 0.4f));

        // A groomed coat mirrors the sky along the top of each muscle, wherever the sun may be.
        hair += (Vector3.One - hair) * (new Vector3(0.045f) + hair * 0.13f) * spot.Gleam;
        hair = Vector3.Lerp(hair, colour.Points.Rgb(), spot.Points);

        float white = 0;
        // The first four charts are the legs, in the same order as Socks, so the chart is the
        // index.
        float sock = spot.Chart < CoatLayout.Chart.Trunk ? coat.Socks[(int)spot.Chart] : 0;
        if (sock > 0)
        {
            // A sock of 0.27 fades out between 0.262 and 0.278, and the noise frays that edge.
            white = Curves.Ramp(sock + 0.008f, sock - 0.008f, spot.Position.Y + 0.03f * spot.Ragged);
        }
        else if (spot.Chart == CoatLayout.Chart.Head)
        {
            white = FaceWhite(coat.Face, spot);
        }

        hair = Vector3.Lerp(hair, DarkSkin + hair * 0.14f, spot.BareSkin * 0.92f);
        hair = Vector3.Lerp(hair, Vector3.Lerp(MarkingWhite, PinkSkin, spot.BareSkin), white);
        // A leg with any sock gets a pale hoof. Light comes last, so it shades hair, skin and horn
        // alike.
        return Vector3.Lerp(hair, sock > 0 ? PaleHorn : DarkHorn, spot.Hoof) * spot.Light;
    }

    /// <summary>
    /// White lies only on the front of the face. Positions are folded to one side, so a half width
    /// is enough.
    /// </summary>
    private static float FaceWhite(FaceMarking face, in CoatCanvas.Spot spot)
    {
        const float Length = 0.6f;
        const float Bare = -0.02f;
        if (face == FaceMarking.None || HorseHead.Depth(spot.Position) > 0.06f)
            return 0;

        // Half widths, a step of 5 cm apart down the face.
        ReadOnlySpan<float> outline = face switch
        {
            FaceMarking.Star => [Bare, Bare, -0.004f, 0.018f, 0.03f, 0.004f, Bare, Bare, Bare, Bare, Bare, Bare, Bare],
            FaceMarking.Stripe => [Bare, Bare, 0, 0.026f, 0.022f, 0.011f, 0.009f, 0.01f, 0.011f, 0.013f, 0.01f, 0, Bare],
            _ => [Bare, -0.01f, 0.02f, 0.04f, 0.038f, 0.029f, 0.025f, 0.025f, 0.026f, 0.026f, 0.02f, 0.014f, 0],
        };
        // For example, 0.2 m down the face is a third of the length and falls on the fifth entry,
        // which is 0.03 for a star, or 6 cm across. Bare is negative enough that even the frayed
        // edge shows no white.
        float halfWidth = Curves.Profile(outline, HorseHead.Along(spot.Position) / Length);
        return Curves.Ramp(halfWidth + 0.003f, halfWidth - 0.003f, spot.Position.X + 0.005f * spot.Ragged);
    }
}
