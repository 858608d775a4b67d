namespace Engine.Rendering;

/// <summary>A shader with named float properties ("_Radius"...). The window backend compiles the GLSL
/// once and sets the floats as uniforms of the same names when it draws.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>A material over a GLSL 330 fragment shader (null: the default shader).</summary>
    public Material(string name, string? fragmentShader)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        FragmentShader = fragmentShader;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The GLSL 330 fragment source; it receives fragTexCoord, fragColor, texture0, colDiffuse.</summary>
    public string? FragmentShader { get; }

    /// <summary>The float properties set so far.</summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>Sets a float property; non-finite values are ignored.</summary>
    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (float.IsFinite(value))
            _floats[name] = value;
    }

    /// <summary>Reads a float property; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>True when the property was set.</summary>
    public bool HasFloat(string name) => _floats.ContainsKey(name);
}
