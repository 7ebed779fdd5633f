namespace Tamberlyn.Engine.Rendering;

/// <summary>Named shader values. On a renderer they override those of its material, which can then stay shared.</summary>
public class PropertyBlock
{
    private readonly Dictionary<string, Vector4> values = [];
    private readonly Dictionary<string, Texture> textures = [];

    /// <summary>Rises whenever a value really changes.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.Rgba);

    public void SetVector(string name, Vector4 value)
    {
        if (!values.TryGetValue(name, out Vector4 old) || old != value)
        {
            values[name] = value;
            Version++;
        }
    }

    public void SetTexture(string name, Texture? value)
    {
        if (value is null)
        {
            textures.Remove(name);
        }
        else
        {
            textures[name] = value;
        }

        Version++;
    }

    public float? GetFloat(string name) => GetVector(name)?.X;

    public Color? GetColor(string name) => GetVector(name) is { } v ? Color.From(v) : null;

    public Vector4? GetVector(string name) => values.TryGetValue(name, out Vector4 value) ? value : null;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Takes over every value of another block, keeping those that it lacks.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        foreach ((string name, Vector4 value) in other.values)
        {
            values[name] = value;
        }

        foreach ((string name, Texture texture) in other.textures)
        {
            textures[name] = texture;
        }

        Version++;
    }
}
