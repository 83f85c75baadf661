using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Holds the ship model templates and their colour textures, and hands out a template painted
/// with given colours or with the player's saved ones. The paint goes on the template's shared
/// material, so every model of that ship already in the scene changes with it.
/// </summary>
public sealed class ShipManager : Singleton<ShipManager>
{
    public List<Template> transforms = [];

    public Texture[] baseMapTextures = [];

    public Texture[] emissionTextures = [];

    public Color[] uiBaseMapColors = [];

    public Color[] uiEmissionColors = [];

    private readonly Dictionary<Template, Material?> _materials = [];

    /// <summary>
    /// The template of ship <paramref name="index"/> (random when negative) painted with the
    /// colour indices, or with the ship's saved colours where an index is negative. An index out
    /// of range falls back to 0 with a warning.
    /// </summary>
    public Template GetTransform(int index, int baseMapId, int emissionId)
    {
        if (transforms.Count == 0)
        {
            throw new InvalidOperationException("The ship manager holds no ship models.");
        }
        var s = index < 0 ? Runtime.Random.Range(0, transforms.Count) : InRange(index, transforms.Count, "Ship index");
        var template = transforms[s];
        var material = SharedMaterialOf(template);
        if (material is null)
        {
            Log.Error($"MeshRenderer component not found on this object: {template.Name}");
            return template;
        }
        if (baseMapId < 0)
        {
            baseMapId = UserLocalData.GetColor(s, true);
        }
        if (baseMapTextures.Length > 0)
        {
            material.MainTexture = baseMapTextures[InRange(baseMapId, baseMapTextures.Length, "Base colour index")];
        }
        if (emissionId < 0)
        {
            emissionId = UserLocalData.GetColor(s, false);
        }
        if (emissionTextures.Length > 0)
        {
            material.SetTexture(Material.EmissionMapSlot, emissionTextures[InRange(emissionId, emissionTextures.Length, "Glow colour index")]);
        }
        return template;
    }

    private int InRange(int index, int count, string what)
    {
        if (index >= 0 && index < count)
        {
            return index;
        }
        Log.Warning($"{what} {index} is outside 0 to {count - 1}; 0 is used.");
        return 0;
    }

    /// <summary>The material the template's root renderer shares, found once on an instance that never wakes.</summary>
    private Material? SharedMaterialOf(Template template)
    {
        if (_materials.TryGetValue(template, out var known))
        {
            return known;
        }
        Material? material;
        using (Runtime.Lifecycle.BeginBuild())
        {
            var probe = Runtime.Templates.Instantiate(template);
            probe.SetActive(false);
            material = probe.GetComponent<MeshRenderer>()?.SharedMaterial;
            probe.Destroy();
        }
        _materials[template] = material;
        return material;
    }
}
