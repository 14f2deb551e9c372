namespace Thranvale.Engine.Rendering;

/// <summary>
/// What is particular to a look, in GLSL 3.30. Skinning, instancing, light, shadow and fog are added round it. Both
/// texts can declare uniforms and varyings, and can read <c>time</c> and <c>eye</c>. Keep each in a static field.
/// </summary>
/// <param name="vertex">
/// Defines <c>void shape(inout Vertex v)</c>, which can change <c>position</c> and <c>normal</c> (in the world),
/// <c>color</c>, <c>glow</c>, <c>uv0</c>, <c>uv1</c> and <c>uv2</c>, and read <c>local</c>, the mesh's own position.
/// </param>
/// <param name="fragment">
/// Defines <c>void paint(inout Surface s)</c>, which can change <c>color</c> and <c>emission</c>, and read
/// <c>position</c>, <c>normal</c>, <c>uv0</c>, <c>uv1</c> and <c>uv2</c>. The colour arrives as the vertex's; the
/// material's colour and main texture and the renderer's tint are multiplied in afterwards.
/// </param>
public sealed class Shader(string name, string? vertex = null, string? fragment = null)
{
    public static Shader Standard { get; } = new("Standard");

    public string Name => name;
    public string? Vertex => vertex;
    public string? Fragment => fragment;
}
