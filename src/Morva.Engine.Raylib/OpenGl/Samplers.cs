using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>The ways of reading a texture.</summary>
internal enum SamplerKind : byte
{
    None,
    Flat,
    FlatClamped,
    Exact,
    Shadow,
    Low,
    LowClamped,
    Medium,
    MediumClamped,
    High,
    HighClamped,

    // The same, for textures whose smaller levels are made sharp, read with no lean towards the larger levels.
    LowSharp,
    LowSharpClamped,
    MediumSharp,
    MediumSharpClamped,
    HighSharp,
    HighSharpClamped,
}

/// <summary>A sampler for each <see cref="SamplerKind"/>.</summary>
internal sealed unsafe class Samplers
{
    private const uint Anisotropy = 8;
    private const float Sharpening = -0.5f;

    private readonly uint[] _samplers = new uint[Enum.GetValues<SamplerKind>().Length];
    private readonly SamplerKind[] _mipmapped = [.. Enum.GetValues<SamplerKind>().Where(kind => kind >= SamplerKind.Low)];
    private int _textureLimit;

    public Samplers(bool softwareRenderer)
    {
        _samplers[(int)SamplerKind.Flat] = Create(Gl.Repeat, Gl.Linear);
        _samplers[(int)SamplerKind.FlatClamped] = Create(Gl.ClampToEdge, Gl.Linear);
        _samplers[(int)SamplerKind.Exact] = With(Create(Gl.ClampToEdge, Gl.Nearest), Gl.MagFilter, Gl.Nearest);
        _samplers[(int)SamplerKind.Shadow] = With(Create(Gl.ClampToEdge, Gl.Linear), Gl.CompareMode, Gl.CompareToTexture);
        foreach (var quality in Enum.GetValues<QualityLevel>())
        {
            foreach (bool sharp in (bool[])[false, true])
            {
                float bias = sharp ? 0 : Sharpening;
                _samplers[(int)Mipmapped(quality, clamp: false, sharp)] = CreateMipmapped(quality, Gl.Repeat, bias, softwareRenderer);
                _samplers[(int)Mipmapped(quality, clamp: true, sharp)] = CreateMipmapped(quality, Gl.ClampToEdge, bias, softwareRenderer);
            }
        }
    }

    public uint this[SamplerKind kind] => _samplers[(int)kind];

    /// <summary>Whether the mipmapped samplers are kept off a texture's largest levels.</summary>
    public bool IsLimited => _textureLimit > 0;

    public static SamplerKind Flat(bool clamp) => clamp ? SamplerKind.FlatClamped : SamplerKind.Flat;

    /// <summary>The mipmapped sampler for a quality; a sharp one reads textures whose smaller levels are made sharp.</summary>
    public static SamplerKind Mipmapped(QualityLevel quality, bool clamp, bool sharp = false) =>
        (SamplerKind)((int)(sharp ? SamplerKind.LowSharp : SamplerKind.Low) + (int)quality * 2 + (clamp ? 1 : 0));

    /// <summary>The mipmapped sampler that reads a texture.</summary>
    public static SamplerKind Mipmapped(QualityLevel quality, Texture texture) =>
        Mipmapped(quality, !texture.Repeats, texture.HasSharpLevels);

    /// <summary>Keeps the mipmapped samplers off that many of a texture's largest levels.</summary>
    public void Limit(int halvings)
    {
        if (halvings == _textureLimit)
            return;

        _textureLimit = halvings;
        foreach (var kind in _mipmapped)
            Gl.SamplerParameterf(this[kind], Gl.MinLod, halvings);
    }

    private static uint CreateMipmapped(QualityLevel quality, uint wrap, float bias, bool softwareRenderer) => quality switch
    {
        QualityLevel.Low => Create(wrap, Gl.LinearMipmapNearest, bias),
        QualityLevel.Medium => Create(wrap, softwareRenderer ? Gl.LinearMipmapNearest : Gl.LinearMipmapLinear, bias),
        _ => With(Create(wrap, Gl.LinearMipmapLinear, bias), Gl.MaxAnisotropy, softwareRenderer ? 1 : Anisotropy),
    };

    private static uint Create(uint wrap, uint minFilter, float bias = Sharpening)
    {
        uint sampler = Gl.New(Gl.GenSamplers);
        With(sampler, Gl.WrapS, wrap);
        With(sampler, Gl.WrapT, wrap);
        Gl.SamplerParameterf(sampler, Gl.LodBias, bias);
        return With(sampler, Gl.MinFilter, minFilter);
    }

    private static uint With(uint sampler, uint setting, uint value)
    {
        Gl.SamplerParameteri(sampler, setting, value);
        return sampler;
    }
}
