using Starlane.Engine.Core;

using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>
/// The project's own sprites, drawn by code into one atlas the first time they are asked for
/// (the pixels never change, so every host shares them), and registered by path in a
/// runtime's resources: "Sprites/Coin", "Avatars/Avatar0", "Medals/Gold".
/// </summary>
public static class ProjectSprites
{
    public const string AtlasPath = SpriteNames.Folder + "Atlas";

    private static readonly Lazy<Built> s_built = new(Build);

    public static SpriteAtlas Atlas => s_built.Value.Atlas;

    public static IReadOnlyList<Sprite> All => s_built.Value.Sprites;

    public static int AvatarCount => AvatarArt.Count;

    /// <summary>Registers the atlas and every sprite in the runtime's resources.</summary>
    public static void Install(Runtime runtime)
    {
        var built = s_built.Value;
        runtime.Resources.Add(AtlasPath, built.Atlas);
        for (var i = 0; i < built.Sprites.Count; i++)
        {
            runtime.Resources.Add(built.Paths[i], built.Sprites[i]);
        }
    }

    /// <summary>A sprite of the "Sprites/" folder, by name.</summary>
    public static Sprite Get(Runtime runtime, string name) =>
        runtime.Resources.Load<Sprite>(SpriteNames.Path(name)) ?? throw new KeyNotFoundException($"No sprite '{name}'; was ProjectSprites.Install called?");

    private static Built Build()
    {
        var arts = PanelArt.Draw()
            .Concat(CurrencyArt.Draw())
            .Concat(IconArt.Draw())
            .Concat(AvatarArt.Draw())
            .Concat(MedalArt.Draw())
            .ToList();
        var (atlas, sprites) = AtlasBuilder.Build("ProjectSprites", arts);
        return new Built(atlas, sprites, arts.Select(a => a.Path).ToList());
    }

    private sealed record Built(SpriteAtlas Atlas, List<Sprite> Sprites, List<string> Paths);
}
