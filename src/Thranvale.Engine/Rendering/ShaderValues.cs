namespace Thranvale.Engine.Rendering;

/// <summary>
/// Values for a shader's uniforms, by name, and keywords that become its <c>#define</c>s. A uniform takes the
/// renderer's override, else the material's value, else the global one; with none it is zero, or a white texture.
/// </summary>
public class ShaderValues
{
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, ITexture> textures = [];
    private readonly SortedSet<string> keywords = new(StringComparer.Ordinal);

    /// <summary>The keywords, as lines of shader text.</summary>
    public string Defines { get; private set; } = "";

    internal int Id { get; } = Serial.Next();

    public void SetFloat(string name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public void SetColor(string name, Color value) => vectors[name] = value.ToVector();

    public void SetTexture(string name, ITexture? texture)
    {
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
    }

    public void SetKeyword(string keyword, bool on)
    {
        if (on ? keywords.Add(keyword) : keywords.Remove(keyword))
            Defines = string.Concat(keywords.Select(word => $"#define {word}\n"));
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public ITexture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public Vector4? FindVector(string name) => vectors.TryGetValue(name, out var value) ? value : null;

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    private protected void CopyTo(ShaderValues copy)
    {
        foreach (var (name, value) in vectors)
            copy.vectors[name] = value;
        foreach (var (name, texture) in textures)
            copy.textures[name] = texture;
        copy.keywords.Clear();
        copy.keywords.UnionWith(keywords);
        copy.Defines = Defines;
    }
}
