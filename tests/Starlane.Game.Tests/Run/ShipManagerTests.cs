/*
 * Checks how a ship template gets its textures and trail colours, and how the ship and rank
 * configuration is read. The painting tests build a ShipManager from test templates, ask it for a
 * ship with a base and a glow index, and look at the material or the trails of instantiated
 * models. The configuration tests put a file into a temporary folder that serves as the streaming
 * assets path, and read it through PlayerDesign. Each test creates its own host before the objects
 * that live in it.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Sprites;
using Starlane.Testing;

namespace Starlane.Game.Tests.Run;

public sealed class ShipManagerTests
{
    /// <summary>
    /// The names carry the index, so a test can read from a material which texture was chosen:
    /// base2 stands for base index 2.
    /// </summary>
    private static readonly Texture[] s_bases = [.. Enumerable.Range(0, 3).Select(i => new Texture(1, 1, "base" + i))];
    private static readonly Texture[] s_glows = [.. Enumerable.Range(0, 3).Select(i => new Texture(1, 1, "glow" + i))];

    /// <summary>
    /// Sets no uiEmissionColors; the tests that look at trail tints build their own manager with
    /// them.
    /// </summary>
    private static ShipManager Manager(params Template[] ships) =>
        new SceneObject("Ships").AddComponent(new ShipManager { transforms = [.. ships], baseMapTextures = s_bases, emissionTextures = s_glows });

    /// <summary>
    /// Returns the shared material, so a change made to it later is visible through the same
    /// reference. The test with explicit colours relies on this: it fetches the material first and
    /// paints afterwards. The instance must have a MeshRenderer, or this throws.
    /// </summary>
    private static Material MaterialOf(HeadlessHost host, Template template)
    {
        var instance = host.Runtime.Templates.Instantiate(template);
        return instance.GetComponent<MeshRenderer>()!.SharedMaterial!;
    }

    [Fact]
    public void Without_colour_indices_the_template_is_painted_with_the_ships_saved_colours()
    {
        using var host = new HeadlessHost();
        var ship = TestTemplates.Ship();
        // The ship under test is second, so colours read for index 0 by mistake would not match
        // those saved for index 1.
        var manager = Manager(TestTemplates.Ship("Other"), ship);
        // The last argument picks what is saved: true stores the base map index, here 2, and false
        // the glow index, here 1.
        UserLocalData.SetColor(1, 2, true);
        UserLocalData.SetColor(1, 1, false);
        // An index of -1 asks for the saved colour instead of naming one.
        Assert.Same(ship, manager.GetTransform(1, -1, -1));
        var material = MaterialOf(host, ship);
        Assert.Equal(("base2", "glow1"), (material.MainTexture!.Name, material.GetTexture("_EmissionMap")!.Name));
    }

    [Fact]
    public void Explicit_colours_paint_every_model_of_that_ship_and_save_nothing()
    {
        using var host = new HeadlessHost();
        var ship = TestTemplates.Ship();
        var manager = Manager(ship);
        var before = SaveLoadManager.PlayerData.BaseMapIndexs;
        // Fetched before the painting, to show that a model already in the scene changes too.
        var existing = MaterialOf(host, ship);
        manager.GetTransform(0, 1, 2);
        Assert.Equal(("base1", "glow2"), (existing.MainTexture!.Name, existing.EmissionTexture!.Name));
        Assert.Equal(before, SaveLoadManager.PlayerData.BaseMapIndexs);
    }

    [Fact]
    public void Indices_out_of_range_fall_back_to_0_with_a_warning()
    {
        using var host = new HeadlessHost();
        var log = new LogRecorder(host.Runtime.Log);
        var ship = TestTemplates.Ship();
        var manager = Manager(ship);
        // All three arguments are out of range: ship 6 where there is one ship, base 9 and glow 3
        // where there are three textures each. Glow 3 is the first index past the end. Each is
        // replaced by 0 and gives its own warning, hence three.
        Assert.Same(ship, manager.GetTransform(6, 9, 3));
        var material = MaterialOf(host, ship);
        Assert.Equal(("base0", "glow0"), (material.MainTexture!.Name, material.EmissionTexture!.Name));
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Glow 2 is used as given, while -1 falls back to the saved glow, which the test sets to 1, so
    /// colour 1 is expected.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 1)]
    public void The_glow_tints_the_trails_of_every_model_of_the_ship_when_they_are_next_shown(int emissionId, int expected)
    {
        using var host = new HeadlessHost();
        var ship = ShipModels.Create(0);
        var manager = new SceneObject("Ships").AddComponent(new ShipManager
        {
            transforms = [ship],
            emissionTextures = ShipModels.GlowTextures(),
            uiEmissionColors = Palette.ShipGlows,
        });
        UserLocalData.SetColor(0, 1, isBaseMapColor: false);
        // One model is created before the painting and another after it, since the tint has to
        // reach both.
        var existing = host.Runtime.Templates.Instantiate(ship).GetComponent<ShipModel>()!;
        // The alpha at the trail's end is noted first, because the tint must replace the colour
        // there and keep this fade, while the start gets a fixed alpha of 0.85.
        var fade = existing.trails[0].EndColor.A;

        manager.GetTransform(0, 0, emissionId);
        // The colours are checked after the trails are switched on, which is when a model takes up
        // the new tint.
        existing.ShowTrails(true);
        var later = host.Runtime.Templates.Instantiate(ship).GetComponent<ShipModel>()!;
        later.ShowTrails(true);

        Assert.All(existing.trails.Concat(later.trails), trail =>
        {
            Assert.Equal(Palette.ShipGlows[expected].WithAlpha(0.85f), trail.StartColor);
            Assert.Equal(Palette.ShipGlows[expected].WithAlpha(fade), trail.EndColor);
        });
    }

    [Fact]
    public void A_ship_whose_model_has_no_tint_keeps_its_trails_colours()
    {
        using var host = new HeadlessHost();
        var ship = TestTemplates.Ship();
        // The manager does have glow colours, so trails that stay unchanged are due to the model
        // and not to an empty colour list.
        var manager = new SceneObject("Ships").AddComponent(new ShipManager { transforms = [ship], emissionTextures = s_glows, uiEmissionColors = Palette.ShipGlows });
        var model = host.Runtime.Templates.Instantiate(ship).GetComponent<ShipModel>()!;
        var colour = model.trails[0].StartColor;

        manager.GetTransform(0, 0, 2);
        model.ShowTrails(true);

        Assert.Equal(colour, model.trails[0].StartColor);
    }

    [Fact]
    public void A_template_without_a_renderer_comes_back_unpainted_with_an_error()
    {
        using var host = new HeadlessHost();
        var log = new LogRecorder(host.Runtime.Log);
        // The built object has no components, so the search for a MeshRenderer finds nothing. The
        // caller still gets the same template back instead of null.
        var bare = new Template("Bare", c => new SceneObject("Bare", c.Parent));
        Assert.Same(bare, Manager(bare).GetTransform(0, 0, 0));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("MeshRenderer component not found", StringComparison.Ordinal));
    }

    [Fact]
    public void Trails_are_hidden_whenever_the_model_is_shown_until_switched_on()
    {
        using var host = new HeadlessHost();
        var model = host.Runtime.Templates.Instantiate(TestTemplates.Ship()).GetComponent<ShipModel>()!;
        Assert.False(model.trails[0].Owner.ActiveSelf);
        model.ShowTrails(true);
        // Hiding and showing the model again must cancel the earlier ShowTrails(true), so whoever
        // shows a model has to switch its trails on afresh.
        model.Owner.SetActive(false);
        model.Owner.SetActive(true);
        Assert.False(model.trails[0].Owner.ActiveSelf);
    }

    [Fact]
    public void A_missing_player_configuration_file_is_an_error_on_every_read()
    {
        var folder = Directory.CreateTempSubdirectory("starlane-config-");
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var host = new HeadlessHost(new RuntimeOptions { StreamingAssetsPath = folder.FullName });
            var log = new LogRecorder(host.Runtime.Log);
            Assert.Null(PlayerDesign.Config);
            // The second read logs a second error, which shows that a failure is not kept. That is
            // also why the file written below is picked up without a new host.
            Assert.Null(PlayerDesign.Config);
            Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message == "Player config file not found!"));

            File.WriteAllText(Path.Combine(folder.FullName, PlayerDesign.fileName), """
                { "shipData": [ { "id": 3, "name": "Kite", "speedBase": 12, "design": { "speed": { "defaultValue": 1, "price": 50 }, "priceType": 1 } } ],
                  "rankData": [ { "Id": 1, "Rank": "Gold", "Point": 1000.5 } ] }
                """);
            var config = PlayerDesign.Config!;
            // The file has no aSpeedUnit, so the 10 is the default of that field; priceType 1
            // reads as GEM.
            Assert.Equal(("Kite", 12f, 10f, ResourceType.GEM, 1000.5), (config.shipData[0].name, config.shipData[0].speedBase, config.shipData[0].aSpeedUnit, config.shipData[0].design!.priceType, config.rankData[0].Point));
            // The lookup goes by place in the list, not by id: the ship has id 3 and is found at
            // 0. Getting the same object shows that the loaded configuration is kept. Index 1 is
            // past the end and gives null.
            Assert.Same(config.shipData[0], PlayerDesign.GetShipDesign(0));
            Assert.Null(PlayerDesign.GetShipDesign(1));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static TheoryData<string> HostilePlayerConfigurations() => [.. HostileFile.Kinds, "over the bound"];

    [Theory]
    [MemberData(nameof(HostilePlayerConfigurations))]
    public void A_player_configuration_file_that_cannot_be_read_is_an_error_naming_it(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("starlane-config-");
        try
        {
            var path = Path.Combine(folder.FullName, PlayerDesign.fileName);
            if (kind == "over the bound")
            {
                // Two braces and MaxFileBytes - 1 spaces make MaxFileBytes + 1 bytes, one more
                // than allowed. The text is otherwise valid JSON, so the size alone causes the
                // error.
                File.WriteAllText(path, "{}" + new string(' ', ConfigRecordFile.MaxFileBytes - 1));
            }
            else
            {
                HostileFile.Make(kind, path);
            }
            using var host = new HeadlessHost(new RuntimeOptions { StreamingAssetsPath = folder.FullName });
            var log = new LogRecorder(host.Runtime.Log);

            Assert.Null(PlayerDesign.Config);

            var problem = kind == "over the bound" ? $"larger than the {ConfigRecordFile.MaxFileBytes} bytes allowed" : "not a regular file";
            // Comparing the whole list also proves that one read logs exactly one error.
            Assert.Equal([$"Player config file '{path}' could not be read: {problem}."], log.Messages(LogLevel.Error));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Rank_sprites_are_loaded_from_the_medals_folder_once_and_kept()
    {
        using var host = new HeadlessHost();
        Assert.Null(PlayerDesign.GetRankSprite(1, "Gold"));
        var sprite = ProjectSprites.All[0];
        host.Runtime.Resources.Add("Medals/Gold", sprite);
        // The miss for rank 1 is remembered, so adding the sprite afterwards does not change its
        // answer. Rank 2 has not been asked for yet and loads the sprite, although the name is the
        // same, so results are kept by number.
        Assert.Null(PlayerDesign.GetRankSprite(1, "Gold"));
        Assert.Same(sprite, PlayerDesign.GetRankSprite(2, "Gold"));
    }
}
