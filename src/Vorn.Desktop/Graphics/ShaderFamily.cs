/*
 * Builds shader programs from embedded sources and keeps them by their set of features. Use looks
 * the set up, builds it on a miss, and makes the program current before returning it, so its
 * uniforms can be set at once.
 */
using System.Text.Json;

namespace Vorn.Desktop;

/// <summary>The variants of one pair of shader files, each built when it is first asked for.</summary>
internal sealed class ShaderFamily(string vertexFile, string fragmentFile) : IDisposable
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> variants = [];

    public ShaderProgram Use(ShaderFeatures features = ShaderFeatures.None)
    {
        if (!variants.TryGetValue(features, out var program))
            variants[features] = program = Build(features);
        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (var program in variants.Values)
            program.Dispose();
    }

    private ShaderProgram Build(ShaderFeatures features)
    {
        // None is 0 and drops out here; Baked with SoftShadows is 5, which defines BAKED and
        // SOFT_SHADOWS.
        var macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        // The version must come first, and the macros before any code that tests them. The line
        // reset makes compile errors count from the file's own start.
        var head = $"#version 330 core\n{string.Concat(macros)}{Read("common.glsl")}\n#line 1\n";
        return new(head + Read(vertexFile), head + Read(fragmentFile));
    }

    private static string Read(string file)
    {
        using var stream =
            typeof(ShaderFamily).Assembly.GetManifestResourceStream($"Vorn.Desktop.Shaders.{file}")
            ?? throw new FileNotFoundException("The program lacks a shader.", file);
        return new StreamReader(stream).ReadToEnd();
    }
}
