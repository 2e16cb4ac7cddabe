/*
 * Compiles, links and drives one OpenGL program. The constructor attaches both stages and links
 * them, then looks up the uniform locations and ties each sampler to its texture unit; a failed
 * compile or link throws with the driver's log. The Set methods write to whichever program is
 * current, so Use must come first.
 */
using System.Text;

namespace Vorn.Desktop;

/// <summary>A linked pair of shaders.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const int LongestLog = 4096;

    private readonly uint program = Gl.CreateProgram();
    private readonly int[] locations;

    public ShaderProgram(string vertexSource, string fragmentSource)
    {
        Attach(Gl.VertexShader, vertexSource);
        Attach(Gl.FragmentShader, fragmentSource);
        Gl.LinkProgram(program);
        Demand(program, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog);

        Use();
        // GetNames goes by value, and Uniform counts up from 0 without gaps, so a uniform's value
        // is its index here: Tint is 1. A name that the program lacks gets -1, which OpenGL
        // ignores when it is set.
        locations = Array.ConvertAll(Enum.GetNames<Uniform>(), Locate);
        foreach (var slot in Enum.GetValues<TextureSlot>())
            Gl.Uniform1i(Locate(slot.ToString()), (int)slot);
    }

    public void Use() => Gl.UseProgram(program);

    public void Set(Uniform uniform, Vector4 value) => Gl.Uniform4fv(locations[(int)uniform], 1, (float*)&value);

    public void Set(Uniform uniform, Matrix4x4 value) =>
        Gl.UniformMatrix4fv(locations[(int)uniform], 1, 0, (float*)&value);

    public void Set(Uniform uniform, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* data = values)
            Gl.UniformMatrix4fv(locations[(int)uniform], values.Length, 0, (float*)data);
    }

    public void Dispose() => Gl.DeleteProgram(program);

    private int Locate(string name)
    {
        fixed (byte* text = Encoding.UTF8.GetBytes(name + '\0'))
            return Gl.GetUniformLocation(program, text);
    }

    private void Attach(uint kind, string source)
    {
        var shader = Gl.CreateShader(kind);
        fixed (byte* text = Encoding.UTF8.GetBytes(source + '\0'))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        Demand(shader, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog);
        Gl.AttachShader(program, shader);
        // While attached, the shader is only marked for deletion; it goes when the program does.
        Gl.DeleteShader(shader);
    }

    private static void Demand(
        uint subject,
        uint status,
        delegate* unmanaged<uint, uint, int*, void> query,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog
    )
    {
        int succeeded;
        query(subject, status, &succeeded);
        if (succeeded != 0)
            return;

        int length;
        // A longer log is cut to fit this buffer, and length leaves out the closing zero.
        var log = stackalloc byte[LongestLog];
        readLog(subject, LongestLog, &length, log);
        throw new InvalidOperationException($"A shader does not build: {Encoding.UTF8.GetString(log, length)}");
    }
}
