using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Holds the ship model templates and their colour textures, and hands out a template painted
/// with given colours or with the player's saved ones. The paint goes on the template's shared
/// material and trail tint, so every model of that ship already in the scene changes with it.
/// </summary>
public sealed class ShipManager : Singleton<ShipManager>
{
    public List<Template> transforms = [];

    public Texture[] baseMapTextures = [];

    public Texture[] emissionTextures = [];

    public Color[] uiBaseMapColors = [];

    public Color[] uiEmissionColors = [];

    private readonly Dictionary<Template, Paint> _paints = [];

    /// <summary>
    /// The template of ship <paramref name="index"/> (random when negative) painted with the
    /// colour indices, or with the ship's saved colours where an index is negative. The glow
    /// lights the hull and tints the engine trails in its swatch colour. An index out of range
    /// falls back to 0 with a warning.
    /// </summary>
    public Template GetTransform(int index, int baseMapId, int emissionId)
    {
        if (transforms.Count == 0)
        {
            throw new InvalidOperationException("The ship manager holds no ship models.");
        }
        var s = index < 0 ? Runtime.Random.Range(0, transforms.Count) : InRange(index, transforms.Count, "Ship index");
        var template = transforms[s];
        var (material, tint) = PaintOf(template);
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
            emissionId = InRange(emissionId, emissionTextures.Length, "Glow colour index");
            material.SetTexture(Material.EmissionMapSlot, emissionTextures[emissionId]);
        }
        // The trails are where a player looks for the glow colour.
        if (tint is not null && emissionId < uiEmissionColors.Length)
        {
            tint.Color = uiEmissionColors[emissionId];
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

    /// <summary>The material the template's root renderer shares and its trails' tint, found once on an instance that never wakes.</summary>
    private Paint PaintOf(Template template)
    {
        if (_paints.TryGetValue(template, out var known))
        {
            return known;
        }
        Paint paint;
        using (Runtime.Lifecycle.BeginBuild())
        {
            var probe = Runtime.Templates.Instantiate(template);
            probe.SetActive(false);
            paint = new Paint(probe.GetComponent<MeshRenderer>()?.SharedMaterial, probe.GetComponent<ShipModel>()?.tint);
            probe.Destroy();
        }
        _paints[template] = paint;
        return paint;
    }

    /// <summary>What painting a ship template changes: shared by all of its models.</summary>
    private readonly record struct Paint(Material? Material, TrailTint? Tint);
}
