using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>The ways of reading a texture.</summary>
internal sealed unsafe class Samplers(bool softwareRenderer)
{
    private const uint Anisotropy = 8;
    private const float Sharpening = -0.5f;

    private readonly uint[] _repeating = ByQuality(Gl.Repeat, softwareRenderer);
    private readonly uint[] _clamped = ByQuality(Gl.ClampToEdge, softwareRenderer);
    private readonly uint _flatRepeating = Create(Gl.Repeat, Gl.Linear);
    private readonly uint _flatClamped = Create(Gl.ClampToEdge, Gl.Linear);
    private int _textureLimit;

    public uint Shadow { get; } = With(Create(Gl.ClampToEdge, Gl.Linear), Gl.CompareMode, Gl.CompareToTexture);

    public uint Exact { get; } = With(Create(Gl.ClampToEdge, Gl.Nearest), Gl.MagFilter, Gl.Nearest);

    public uint Flat(bool clamp) => clamp ? _flatClamped : _flatRepeating;

    public uint Mipmapped(QualityLevel quality, bool clamp) => (clamp ? _clamped : _repeating)[(int)quality];

    /// <summary>Keeps the mipmapped samplers off that many of a texture's largest levels.</summary>
    public void Limit(int halvings)
    {
        if (halvings == _textureLimit)
            return;

        _textureLimit = halvings;
        foreach (uint sampler in _repeating.Concat(_clamped))
            Gl.SamplerParameterf(sampler, Gl.MinLod, halvings);
    }

    private static uint[] ByQuality(uint wrap, bool softwareRenderer) =>
    [
        Create(wrap, Gl.LinearMipmapNearest),
        Create(wrap, softwareRenderer ? Gl.LinearMipmapNearest : Gl.LinearMipmapLinear),
        With(Create(wrap, Gl.LinearMipmapLinear), Gl.MaxAnisotropy, softwareRenderer ? 1 : Anisotropy),
    ];

    private static uint Create(uint wrap, uint minFilter)
    {
        uint sampler = Gl.New(Gl.GenSamplers);
        With(sampler, Gl.WrapS, wrap);
        With(sampler, Gl.WrapT, wrap);
        Gl.SamplerParameterf(sampler, Gl.LodBias, Sharpening);
        return With(sampler, Gl.MinFilter, minFilter);
    }

    private static uint With(uint sampler, uint setting, uint value)
    {
        Gl.SamplerParameteri(sampler, setting, value);
        return sampler;
    }
}
