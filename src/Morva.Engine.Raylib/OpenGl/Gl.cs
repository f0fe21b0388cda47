/*
 * Calls OpenGL through function pointers that are looked up by name once, when the class is first
 * used, and kept in static fields. Most are called directly, but turning features and depth
 * writing on or off goes through Set and DepthMask, which also note the new state in a record kept
 * for each thread. Switches reads that record without asking the driver, so it holds true only
 * while changes go through these methods. The helpers at the end wrap the pointer work of making,
 * freeing and filling GL objects. The calls act on the context that is current on the calling
 * thread.
 */
namespace Morva.Engine.Raylib;

/// <summary>
/// The OpenGL 3.3 calls that the renderer makes. The window library's own wrappers lack multisampled targets, samplers,
/// stencils and 32-bit indices. Touch this class only once the window is open.
/// </summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// In these types the last argument is the return type and the rest are the parameters in
    /// order. Nothing checks them against the driver's function, so a wrong type or count corrupts
    /// the call without an error from the compiler.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    /// <summary>
    /// Name 0 binds the window's own framebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, void> BindSampler =
        (delegate* unmanaged<uint, uint, void>)Find("glBindSampler");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
    /// <summary>
    /// Copies from the read framebuffer to the draw framebuffer, so both have to be bound first.
    /// The first four numbers are the source's corners and the next four the target's, not widths
    /// and heights. From a multisampled source it also merges the samples, and then the two sizes
    /// must match.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    /// <summary>
    /// Clearing obeys the scissor and the depth mask: with depth writing off, the depth bit clears
    /// nothing.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find("glCreateShader");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
    /// <summary>
    /// Private, as are the calls for enabling and disabling, so that code outside has to go through
    /// the methods that keep the record in step.
    /// </summary>
    private static readonly delegate* unmanaged<byte, void> DepthMaskCall = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    private static readonly delegate* unmanaged<uint, void> DisableCall = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    /// <summary>
    /// The last argument is a byte offset into the bound element buffer, not an address. With
    /// 32-bit indices, starting at index 6 means an offset of 24.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");
    private static readonly delegate* unmanaged<uint, void> EnableCall = (delegate* unmanaged<uint, void>)Find("glEnable");
    /// <summary>
    /// Returns GL's one-byte boolean, hence the comparison with zero where it is used.
    /// </summary>
    private static readonly delegate* unmanaged<uint, byte> IsEnabledCall = (delegate* unmanaged<uint, byte>)Find("glIsEnabled");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// Waits until the driver has carried out all earlier commands, whereas Flush only sends them
    /// on their way.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
    /// <summary>
    /// The Gen and Delete calls share one shape, a count and a pointer to names, which lets New and
    /// Free take any of them.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenSamplers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenSamplers");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    /// <summary>
    /// Linking reports no failure by itself; ask here for LinkStatus, where 0 means that it failed
    /// and the info log says why.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    /// <summary>
    /// Returns an error and clears it, so a second call does not show the same one again.
    /// </summary>
    public static readonly delegate* unmanaged<uint> GetError = (delegate* unmanaged<uint>)Find("glGetError");
    public static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> GetTexImage =
        (delegate* unmanaged<uint, int, uint, uint, void*, void>)Find("glGetTexImage");
    /// <summary>
    /// The text is zero-terminated and belongs to the driver: copy it, and never free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Find("glGetString");
    /// <summary>
    /// The name must be zero-terminated. The result is -1 for a uniform that the linked program
    /// does not use, and GL ignores values set at -1.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<uint, uint, float, void> SamplerParameterf =
        (delegate* unmanaged<uint, uint, float, void>)Find("glSamplerParameterf");
    /// <summary>
    /// GL declares the value as a signed integer. Unsigned has the same size and lets the filter
    /// and wrap constants be passed without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> SamplerParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glSamplerParameteri");
    public static readonly delegate* unmanaged<double, void> ClearDepth = (delegate* unmanaged<double, void>)Find("glClearDepth");
    /// <summary>
    /// The rectangle is x, y, width and height in pixels, counted from the bottom left corner.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    /// <summary>
    /// Takes an array of strings and an array of their lengths; a null in place of the lengths
    /// means that each string is zero-terminated.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc =
        (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");
    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");
    /// <summary>
    /// Takes a pointer because some parameters, such as SwizzleRgba, need four values.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, int*, void> TexParameteriv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glTexParameteriv");
    public static readonly delegate* unmanaged<uint, int, void> PixelStorei = (delegate* unmanaged<uint, int, void>)Find("glPixelStorei");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    /// <summary>
    /// The count is in vectors of four floats, so a 4 by 4 matrix held as vectors counts as 4, not
    /// 16.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");

    // An explicit static constructor holds the look-ups back until the first call.
    static Gl()
    {
    }

    // Each thread that draws has a context of its own.
    [ThreadStatic]
    private static DrawSwitches s_switches;

    /// <summary>The switches that this thread's context has on, of those that a draw's compiled form depends on.</summary>
    public static DrawSwitches Switches => s_switches;

    /// <summary>
    /// Goes through Set so that the thread's record follows the change.
    /// </summary>
    public static void Enable(uint feature) => Set(feature, true);

    public static void Disable(uint feature) => Set(feature, false);

    /// <summary>
    /// Calls the driver even when the feature is already in the wanted state, then updates the
    /// record. With Blend and DepthTest on, turning Blend off leaves DepthTest. A feature that
    /// DrawSwitchesOf does not know maps to 0, which changes the context but not the record.
    /// </summary>
    public static void Set(uint feature, bool on)
    {
        var call = on ? EnableCall : DisableCall;
        call(feature);
        var switches = DrawSwitchesOf(feature);
        s_switches = on ? s_switches | switches : s_switches & ~switches;
    }

    /// <summary>
    /// Depth writing has a GL call of its own and is not a feature to enable, so it cannot go
    /// through Set, yet it belongs to the same record.
    /// </summary>
    public static void DepthMask(bool on)
    {
        DepthMaskCall(on ? (byte)1 : (byte)0);
        s_switches = on ? s_switches | DrawSwitches.DepthWrite : s_switches & ~DrawSwitches.DepthWrite;
    }

    /// <summary>
    /// The switches that no draw changes, which the window's library sets once for its context's life, of those that a draw's
    /// compiled form depends on: on or off in this thread's context.
    /// </summary>
    public static (uint Feature, bool On)[] LastingSwitches() =>
        [.. Lasting.Select(feature => (feature, IsEnabledCall(feature) != 0))];

    /// <summary>Sets every switch that a draw depends on at once.</summary>
    public static void SetAll(DrawSwitches switches)
    {
        // Each switch is set whatever the record says, so context and record agree afterwards even
        // if they did not before.
        foreach (uint feature in Switchable)
            Set(feature, (switches & DrawSwitchesOf(feature)) != 0);
        // Depth writing is not among the features in the loop and would otherwise keep its old
        // state.
        DepthMask((switches & DrawSwitches.DepthWrite) != 0);
    }

    /// <summary>
    /// These are read from the driver, not from the record. They have no flag in DrawSwitchesOf, so
    /// changing one through Set would not show in Switches.
    /// </summary>
    private static readonly uint[] Lasting = [Dither, Multisample, SampleAlphaToOne, SeamlessCubeMaps, FramebufferSrgb];

    /// <summary>
    /// Keep this in step with DrawSwitchesOf. A feature missing here is left alone by SetAll, and
    /// one listed here without a flag there is turned off by every SetAll.
    /// </summary>
    private static ReadOnlySpan<uint> Switchable =>
        [Blend, DepthTest, CullFace, PolygonOffsetFill, AlphaToCoverage, StencilTest, DepthClamp, ScissorTest];

    /// <summary>
    /// Gives 0 for a feature without a flag, which leaves the record unchanged when it is added or
    /// removed.
    /// </summary>
    private static DrawSwitches DrawSwitchesOf(uint feature) => feature switch
    {
        Blend => DrawSwitches.Blend,
        DepthTest => DrawSwitches.DepthTest,
        CullFace => DrawSwitches.CullFace,
        PolygonOffsetFill => DrawSwitches.PolygonOffset,
        AlphaToCoverage => DrawSwitches.AlphaToCoverage,
        StencilTest => DrawSwitches.Stencil,
        DepthClamp => DrawSwitches.DepthClamp,
        ScissorTest => DrawSwitches.Scissor,
        _ => 0,
    };

    /// <summary>
    /// Makes one object with the Gen call it is given, as in New(GenBuffers). For most kinds GL
    /// only reserves the name here and creates the object when the name is first bound. The caller
    /// owns the name and gives it back through Free with the matching Delete call.
    /// </summary>
    public static uint New(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The parameter is a copy on the stack, so its address can be taken without pinning. The
    /// caller's own variable keeps the old name, which must not be used again; GL ignores a name of
    /// 0.
    /// </summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>
    /// Replaces the whole content of the buffer that is bound to the target, so bind it first. The
    /// size goes over in bytes: 100 elements of 12 bytes make 1200. GL copies the data before it
    /// returns, which is why pinning for the length of the call is enough. An empty span gives a
    /// null pointer and size 0, which leaves an empty buffer.
    /// </summary>
    public static void Upload<T>(uint target, ReadOnlySpan<T> data, uint usage) where T : unmanaged
    {
        fixed (T* first = data)
            BufferData(target, data.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Describes one vertex input within the buffer now bound as ArrayBuffer, and stores that in
    /// the bound vertex array, so both must be bound beforehand. Stride and offset are in bytes: a
    /// colour after three floats has offset 12. With normalized set, an unsigned byte of 255
    /// reaches the shader as 1.0; without it, as 255.0.
    /// </summary>
    public static void Attribute(uint index, int size, uint type, int stride, int offset, bool normalized = false)
    {
        EnableVertexAttribArray(index);
        VertexAttribPointer(index, size, type, normalized ? (byte)1 : (byte)0, stride, offset);
    }

    /// <summary>
    /// Runs once for each pointer field while the class is being initialised. An exception thrown
    /// here would reach the first user of the class as a TypeInitializationException, and the class
    /// would stay unusable for the rest of the process.
    /// </summary>
    private static nint Find(string name) => GlLibrary.Find(name);
}
