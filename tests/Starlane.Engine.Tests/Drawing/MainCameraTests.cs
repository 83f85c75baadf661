/*
 * Checks which camera the runtime reports as MainCamera: it must carry the main camera tag, sit on
 * an active object and be enabled itself. AddCamera builds a tagged object with a camera on it,
 * and the tests read the answer again after each change to the scene.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Drawing;

public sealed class MainCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Camera AddCamera(string name, string tag, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Tag = tag };
        return obj.AddComponent(new Camera());
    }

    [Fact]
    public void The_main_camera_is_the_active_one_tagged_main_camera_wherever_it_sits()
    {
        AddCamera("preview", SceneObject.Untagged);
        var rig = new SceneObject("rig");
        var main = AddCamera("main", Camera.MainCameraTag, rig.Transform);
        Assert.Same(main, _host.Runtime.MainCamera);
    }

    [Fact]
    public void An_inactive_or_disabled_main_camera_is_not_found_and_the_next_one_is()
    {
        var first = AddCamera("first", Camera.MainCameraTag);
        var second = AddCamera("second", Camera.MainCameraTag);
        first.Owner.SetActive(false);
        Assert.Same(second, _host.Runtime.MainCamera);
        second.Enabled = false;
        // The first is still inactive and the second is now disabled, so null is the answer.
        Assert.Null(_host.Runtime.MainCamera);
    }
}
