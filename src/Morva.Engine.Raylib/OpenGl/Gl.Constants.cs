/*
 * Holds the numeric values that the OpenGL headers define, for use as arguments to the function
 * pointers in the other half of this class. They are compile-time constants, so they can serve as
 * switch patterns there, and reading one does not set off the class's function look-ups. The
 * driver receives only the number, so a wrong value compiles and shows up at run time as a GL
 * error or a wrong picture.
 */
namespace Morva.Engine.Raylib;

internal static partial class Gl
{
    /// <summary>
    /// Blend factors, with OneMinusSourceAlpha below.
    /// </summary>
    public const uint Zero = 0;
    public const uint One = 1;
    public const uint Triangles = 4;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint Equal = 0x0202;
    public const uint LessOrEqual = 0x0203;
    public const uint Always = 0x0207;
    public const uint Clockwise = 0x0900;
    public const uint CounterClockwise = 0x0901;
    public const uint Keep = 0x1E00;
    public const uint Replace = 0x1E01;
    /// <summary>
    /// This increment stops at the stencil's largest value and does not wrap round to zero.
    /// </summary>
    public const uint Increment = 0x1E02;
    public const uint RendererName = 0x1F01;

    /// <summary>
    /// Features to turn on and off. One that draws switch also needs an entry in Switchable and in
    /// DrawSwitchesOf.
    /// </summary>
    public const uint CullFace = 0x0B44;
    public const uint DepthTest = 0x0B71;
    public const uint StencilTest = 0x0B90;
    public const uint Blend = 0x0BE2;
    public const uint ScissorTest = 0x0C11;
    public const uint PolygonOffsetFill = 0x8037;
    public const uint AlphaToCoverage = 0x809E;
    public const uint DepthClamp = 0x864F;
    public const uint Dither = 0x0BD0;
    public const uint Multisample = 0x809D;
    public const uint SampleAlphaToOne = 0x809F;
    public const uint SeamlessCubeMaps = 0x884F;
    public const uint FramebufferSrgb = 0x8DB9;

    /// <summary>
    /// Bits to be combined for one Clear: depth and colour together are 0x4100.
    /// </summary>
    public const uint DepthBit = 0x0100;
    public const uint StencilBit = 0x0400;
    public const uint ColorBit = 0x4000;

    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint DepthComponent = 0x1902;
    /// <summary>
    /// Pixels of this format go with the type UnsignedInt24And8, which packs both values into 32
    /// bits.
    /// </summary>
    public const uint DepthStencil = 0x84F9;
    public const uint UnsignedInt24And8 = 0x84FA;
    public const uint Rgba = 0x1908;
    public const uint Rgba8 = 0x8058;
    public const uint Red = 0x1903;
    public const uint Green = 0x1904;
    public const uint Blue = 0x1905;
    public const uint Alpha = 0x1906;
    public const uint R8 = 0x8229;
    public const uint SwizzleRgba = 0x8E46;
    /// <summary>
    /// GL takes each row of pixels to start at a multiple of 4 bytes unless told otherwise, which
    /// matters for one-byte pixels: a row of 5 would be read as 8 bytes.
    /// </summary>
    public const uint UnpackAlignment = 0x0CF5;
    public const uint PackAlignment = 0x0D05;
    public const uint Depth24 = 0x81A6;
    public const uint Depth24Stencil8 = 0x88F0;

    public const uint Texture2D = 0x0DE1;
    /// <summary>
    /// Unit n is Texture0 + n, so unit 2 is 0x84C2.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    /// <summary>
    /// The mipmap filters are valid for MinFilter only.
    /// </summary>
    public const uint LinearMipmapNearest = 0x2701;
    public const uint LinearMipmapLinear = 0x2703;
    public const uint MagFilter = 0x2800;
    public const uint MinFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    public const uint Repeat = 0x2901;
    public const uint ClampToEdge = 0x812F;
    public const uint MaxAnisotropy = 0x84FE;
    public const uint LodBias = 0x8501;
    public const uint MinLod = 0x813A;
    public const uint CompareMode = 0x884C;
    public const uint CompareToTexture = 0x884E;

    public const uint ArrayBuffer = 0x8892;
    public const uint ElementBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;

    public const uint FragmentShader = 0x8B30;
    public const uint VertexShader = 0x8B31;
    public const uint LinkStatus = 0x8B82;

    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint DepthStencilAttachment = 0x821A;
    /// <summary>
    /// Binding to this target sets both the read and the draw framebuffer.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;
}
