/*
 * Builds a shader program from a shared preamble and two texts, and lists the uniforms that its
 * user has to set. The constructor compiles, links, points the reserved samplers at their units,
 * and then collects the other uniforms that have a location. Afterwards a caller calls Use and
 * sets values by location, as BatchPainter does for each draw.
 */
using Silk.NET.OpenGL;

namespace Thranvale.Desktop.Graphics;

internal readonly record struct Uniform(string Name, int Location, UniformType Type);

/// <summary>A linked pair of shaders. Both begin with the frame's uniform block.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint program;

    /// <exception cref="InvalidDataException">The text does not compile.</exception>
    public GlProgram(GL gl, string defines, string vertex, string fragment)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        // GLSL wants the version first. The defines come next, so that all the text after them can
        // test them, and they must bring their own line end.
        var preamble = $"#version 330 core\n{defines}{Source("Frame.glsl")}";
        // Attach does not throw on a compile error. A shader that failed makes the link fail too,
        // so the one check below covers both, and the message holds every log.
        var report =
            Attach(GLEnum.VertexShader, preamble + vertex) + Attach(GLEnum.FragmentShader, preamble + fragment);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, GLEnum.LinkStatus) == 0)
        {
            report += gl.GetProgramInfoLog(program);
            Dispose();
            throw new InvalidDataException(report);
        }

        Use();
        // Uniform1 acts on the program in use, hence the call before it. A name that the program
        // lacks has location -1, which OpenGL ignores.
        gl.Uniform1(LocationOf("shadowMap"), GlState.ShadowUnit);
        gl.Uniform1(LocationOf("boneMatrices"), GlState.BoneUnit);
        gl.Uniform1(LocationOf("sunCookie"), GlState.CookieUnit);
        for (uint i = 0; i < gl.GetProgram(program, GLEnum.ActiveUniforms); i++)
        {
            // The frame's block has no locations, and stays at binding 0, where a block begins.
            var name = gl.GetActiveUniform(program, i, out _, out var type);
            if (name != "sunCookie" && LocationOf(name) is var location and >= 0)
                Uniforms.Add(new Uniform(name, location, type));
        }
    }

    public List<Uniform> Uniforms { get; } = [];

    /// <summary>The text of a file of the Shaders folder.</summary>
    public static string Source(string file)
    {
        // The name is resolved within this class's namespace, so the class and the Shaders folder
        // must move together.
        var stream = typeof(GlProgram).Assembly.GetManifestResourceStream(typeof(GlProgram), $"Shaders.{file}");
        using var reader = new StreamReader(stream!);
        return reader.ReadToEnd();
    }

    public int LocationOf(string uniform) => gl.GetUniformLocation(program, uniform);

    public void Use() => gl.UseProgram(program);

    public void Dispose() => gl.DeleteProgram(program);

    private string Attach(GLEnum stage, string text)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, text);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        var report = gl.GetShaderInfoLog(shader);
        // An attached shader is only marked here, and OpenGL frees it along with the program.
        gl.DeleteShader(shader);
        return report;
    }
}
