/*
 * Checks that instances of one template hold the same material, and that a texture counts its
 * changes. The template's build function asks its context for the material by key, so a texture
 * set through one renderer shows in the other. The version count lets a reader compare an earlier
 * value with the current one instead of comparing pixels.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.Resources;
using Xunit;

namespace Starlane.Engine.Tests.Drawing;

public sealed class SharedMaterialTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Instances_of_one_template_share_its_material_so_repainting_it_repaints_them_all()
    {
        var template = new Template("Ship", context =>
        {
            var root = new SceneObject("Ship", context.Parent);
            // The second build receives the material the first one made, so the factory does not
            // run anew for each instance.
            var material = context.Shared("body", () => new Material("ShipBody"));
            root.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Capsule), material));
            return root;
        });
        var first = _host.Runtime.Templates.Instantiate<MeshRenderer>(template);
        var second = _host.Runtime.Templates.Instantiate<MeshRenderer>(template);
        var glow = Texture.Solid(new Color(0f, 1f, 1f));

        first.SharedMaterial!.SetTexture(Material.EmissionMapSlot, glow);

        Assert.Same(first.SharedMaterial, second.SharedMaterial);
        Assert.Same(glow, second.SharedMaterial!.EmissionTexture);
    }

    [Fact]
    public void A_texture_counts_its_changes_so_a_host_knows_when_to_upload_it_again()
    {
        var texture = new Texture(2, 2);
        var before = texture.Version;
        texture.SetPixel(1, 0, Color.White);
        texture.Fill(Color.Black);
        // SetPixel and Fill add one each, however many pixels Fill covers.
        Assert.Equal(before + 2, texture.Version);
        Assert.Equal(Color.Black, texture.GetPixel(1, 0));
    }
}
