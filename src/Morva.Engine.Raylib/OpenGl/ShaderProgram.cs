/*
 * Builds an OpenGL program from an embedded source file by compiling the same text twice, once for
 * each stage, and linking the results. The constructor either leaves a linked program or throws
 * with the logs of both stages and the linker. Uniform then finds the locations that Set fills,
 * and Set writes to whichever program is in use, so Use comes first.
 */
using System.Text;

namespace Morva.Engine.Raylib;

/// <summary>A program compiled from one embedded source file, which holds both stages.</summary>
internal sealed unsafe class ShaderProgram
{
    private const int LogCapacity = 4096;

    private readonly uint _program = Gl.CreateProgram();

    public ShaderProgram(string file, params IEnumerable<string> defines)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("No such shader.", file));
        string source = string.Concat(defines.Select(define => $"#define {define}\n")) + reader.ReadToEnd();
        // Only the vertex stage sees VERTEX defined, which lets the shared source tell the stages
        // apart.
        string messages = Attach(Gl.VertexShader, "#define VERTEX\n" + source) + Attach(Gl.FragmentShader, source);

        int linked, length;
        Gl.LinkProgram(_program);
        Gl.GetProgramiv(_program, Gl.LinkStatus, &linked);
        // A stage that failed to compile cannot link, so this one check covers compiling too.
        if (linked != 0)
            return;

        byte* log = stackalloc byte[LogCapacity];
        Gl.GetProgramInfoLog(_program, LogCapacity, &length, log);
        throw new InvalidOperationException($"{file} does not compile: {messages}{Encoding.UTF8.GetString(log, length)}");
    }

    public void Use() => Gl.UseProgram(_program);

    /// <summary>
    /// Gives -1 for a name that is not an active uniform; OpenGL ignores values set there.
    /// </summary>
    public int Uniform(string name)
    {
        fixed (byte* text = Encoding.ASCII.GetBytes(name + '\0'))
            return Gl.GetUniformLocation(_program, text);
    }

    /// <summary>Fills an array of vec4 from a struct with the same layout.</summary>
    public static void Set<T>(int uniform, T values) where T : unmanaged =>
        Gl.Uniform4fv(uniform, sizeof(T) / sizeof(Vector4), &values);

    private string Attach(uint stage, string source)
    {
        uint shader = Gl.CreateShader(stage);
        // The version directive must precede the defines, so it is added here, in front of
        // everything.
        fixed (byte* text = Encoding.UTF8.GetBytes("#version 330 core\n" + source + '\0'))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);

        int length;
        byte* log = stackalloc byte[LogCapacity];
        Gl.GetShaderInfoLog(shader, LogCapacity, &length, log);
        Gl.AttachShader(_program, shader);
        // An attached shader is only marked for deletion, and goes when the program does.
        Gl.DeleteShader(shader);
        return Encoding.UTF8.GetString(log, length);
    }
}
