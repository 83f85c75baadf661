namespace Starlane.Engine.Drawing;

/// <summary>
/// How a surface looks: a colour, a main texture, and an emission texture and colour added on
/// top of the lit colour. Renderers hold a reference, so one material repaints every renderer
/// that shares it.
/// </summary>
public sealed class Material
{
    public const string MainTextureSlot = "_MainTex";
    public const string EmissionMapSlot = "_EmissionMap";

    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureSlot);
        set => SetTexture(MainTextureSlot, value);
    }

    public Texture? EmissionTexture
    {
        get => GetTexture(EmissionMapSlot);
        set => SetTexture(EmissionMapSlot, value);
    }

    /// <summary>Multiplies the emission texture; with no emission texture there is no glow.</summary>
    public Color EmissionColor { get; set; } = Color.White;

    public Texture? GetTexture(string slot) => _textures.GetValueOrDefault(slot);

    public void SetTexture(string slot, Texture? texture) => _textures[slot] = texture;

    public bool HasTexture(string slot) => _textures.GetValueOrDefault(slot) is not null;

    public override string ToString() => Name;
}
