using System.Globalization;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>The switches of the fixed stages that a draw's compiled form depends on.</summary>
[Flags]
internal enum DrawSwitches
{
    None = 0,
    Blend = 1 << 0,
    DepthTest = 1 << 1,
    DepthWrite = 1 << 2,
    CullFace = 1 << 3,
    PolygonOffset = 1 << 4,
    AlphaToCoverage = 1 << 5,
    Stencil = 1 << 6,
    DepthClamp = 1 << 7,
    Scissor = 1 << 8,
}

internal enum DrawProgram : byte
{
    Surface,
    StillLayer,
    Overlay,
}

/// <summary>The kinds of framebuffer that are drawn into.</summary>
internal enum DrawTarget : byte
{
    Window,

    /// <summary>An <see cref="Offscreen"/>, with depth and stencil.</summary>
    Offscreen,

    /// <summary>A texture's own framebuffer, which has colours alone.</summary>
    Picture,

    /// <summary>The shadow map, which has depths alone.</summary>
    Depths,
}

/// <summary>
/// How a texture unit is read: by which sampler, from a texture whose sides are or are not powers of two, which has or has not
/// smaller levels, and holds four channels or one that stands for all of them.
/// </summary>
internal readonly record struct TextureRead(SamplerKind Sampler, bool Limited, bool EvenWidth, bool EvenHeight)
{
    public bool OneChannel { get; init; }

    /// <summary>Whether the texture has smaller levels, as one read by a mipmapped sampler always has.</summary>
    public bool HasLevels { get => field || Sampler >= SamplerKind.Low; init; }

    public static TextureRead Of(SamplerKind sampler, bool limited, int width, int height) =>
        new(sampler, limited, BitOperations.IsPow2(width), BitOperations.IsPow2(height));

    /// <summary>How a texture that the renderer holds is read.</summary>
    public static TextureRead Of(SamplerKind sampler, bool limited, Texture texture) =>
        Of(sampler, limited, texture.Width, texture.Height) with { OneChannel = GpuTexture.HoldsOneChannel(texture), HasLevels = texture.HasMipmaps };

    public int Packed => (int)Sampler | (Limited ? 1 << 8 : 0) | (EvenWidth ? 1 << 9 : 0) | (EvenHeight ? 1 << 10 : 0)
        | (OneChannel ? 1 << 11 : 0) | (HasLevels ? 1 << 12 : 0);

    public static TextureRead Unpack(int packed) =>
        new((SamplerKind)(packed & 0xFF), (packed & 1 << 8) != 0, (packed & 1 << 9) != 0, (packed & 1 << 10) != 0)
        {
            OneChannel = (packed & 1 << 11) != 0,
            HasLevels = (packed & 1 << 12) != 0,
        };
}

/// <summary>
/// Everything about a draw that a driver may compile code for: the program and its switches, the fixed stages, the target and
/// how the textures are read. Drivers that compile on a draw that meets a new combination mostly keep the result on disk, so
/// drawing each recipe once, in any context that has the window's lasting switches, spares the first scene that draws it the
/// wait.
/// </summary>
internal readonly record struct DrawRecipe(
    DrawProgram Program,
    ShaderFeatures Features,
    DrawSwitches Switches,
    DrawTarget Target,
    int Samples,
    TextureRead Picture,
    TextureRead Overlay)
{
    private const int Fields = 7;
    private const int MostSamples = 16;

    /// <summary>One line of numbers, which <see cref="TryParse"/> reads back.</summary>
    public override string ToString() => string.Join(
        ' ',
        (int)Program,
        (int)Features,
        (int)Switches,
        (int)Target,
        Samples,
        Picture.Packed,
        Overlay.Packed);

    public static bool TryParse(string line, out DrawRecipe recipe)
    {
        recipe = default;
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new int[Fields];
        if (parts.Length != Fields)
            return false;
        for (int index = 0; index < Fields; index++)
        {
            if (!int.TryParse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[index]))
                return false;
        }

        recipe = new DrawRecipe(
            (DrawProgram)numbers[0],
            (ShaderFeatures)numbers[1],
            (DrawSwitches)numbers[2],
            (DrawTarget)numbers[3],
            numbers[4],
            TextureRead.Unpack(numbers[5]),
            TextureRead.Unpack(numbers[6]));
        return Enum.IsDefined(recipe.Program) && Enum.IsDefined(recipe.Target) && recipe.Samples is >= 0 and <= MostSamples;
    }
}

/// <summary>The recipes drawn since recording began, in the order in which they were first drawn.</summary>
internal sealed class RecipeBook
{
    private readonly HashSet<DrawRecipe> _known = [];
    private readonly List<DrawRecipe> _inOrder = [];

    public bool IsRecording { get; set; }

    public IReadOnlyList<DrawRecipe> Recipes => _inOrder;

    public void Note(in DrawRecipe recipe)
    {
        if (IsRecording && _known.Add(recipe))
            _inOrder.Add(recipe);
    }
}
