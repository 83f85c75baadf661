/*
 * Checks when a component derived from Singleton becomes the static Instance: when its object
 * wakes, with the last one woken replacing the one before. Because the value is static, a second
 * test checks that starting a new host clears what the previous host left behind.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;

namespace Starlane.Game.Tests.Utils;

public sealed class SingletonTests
{
    private sealed class Manager : Singleton<Manager>;

    [Fact]
    public void Instance_is_empty_until_the_object_wakes_and_the_last_one_woken_is_published()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first");
        // Switched off before the component is added, so that adding it does not wake it. The
        // first manager therefore wakes after the second and takes over Instance.
        first.SetActive(false);
        var firstManager = first.AddComponent<Manager>();
        Assert.Null(Manager.Instance);

        var second = new SceneObject("second").AddComponent<Manager>();
        Assert.Same(second, Manager.Instance);

        first.SetActive(true);
        Assert.Same(firstManager, Manager.Instance);
    }

    [Fact]
    public void A_new_host_forgets_the_instance_of_the_last_one()
    {
        using (new HeadlessHost())
        {
            new SceneObject("manager").AddComponent<Manager>();
            Assert.NotNull(Manager.Instance);
        }
        using var host = new HeadlessHost();
        Assert.Null(Manager.Instance);
    }
}
