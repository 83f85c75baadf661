/*
 * Checks how world and local poses derive from each other in a tree of transforms, what
 * reparenting keeps, how siblings are ordered and that cycles are refused. Each test builds a
 * small tree of SceneObjects, moves parts of it and reads the result back. The host is made before
 * each test and disposed after it, while the scene objects are made without naming a runtime.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_child_follows_its_parent_in_world_space()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // A yaw of 90 turns the child's local +Z offset to world +X, so x is 1 + 2 = 3.
        AssertClose(new Vector3(3, 0, 0), child.Transform.Position);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // The parent's scale stretches the offset but not the parent's own position: 1 + 2·2 = 5.
        AssertClose(new Vector3(5, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Setting_a_world_position_under_a_moved_parent_keeps_it()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(0, -12.5f, 100);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.Position = new Vector3(1, 2, 3);
        AssertClose(new Vector3(1, 2, 3), child.Transform.Position);
        // The parent is neither turned nor scaled, so the local position is a plain difference: 2
        // − (−12.5) = 14.5 and 3 − 100 = −97.
        AssertClose(new Vector3(1, 14.5f, -97), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(1, 1, 1);
        b.Transform.SetParent(a.Transform);
        AssertClose(new Vector3(1, 1, 1), b.Transform.Position);
        // Leaving the parent keeps the world position (1, 1, 1), which is now the local one too.
        // With keepWorld false those numbers are then read as an offset from a, giving x = 5 + 1 =
        // 6.
        b.Transform.SetParent(null);
        b.Transform.SetParent(a.Transform, keepWorld: false);
        AssertClose(new Vector3(6, 1, 1), b.Transform.Position);
    }

    [Fact]
    public void Translate_moves_along_the_own_forward_axis()
    {
        var obj = new SceneObject("o");
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        obj.Transform.Translate(new Vector3(0, 0, 4));
        // Translate reads its vector in the object's own axes, so 4 along its Z comes out as 4
        // along world X.
        AssertClose(new Vector3(4, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new SceneObject("p");
        var first = new SceneObject("1", parent.Transform);
        var second = new SceneObject("2", parent.Transform);
        first.Transform.SetAsLastSibling();
        Assert.Equal([second.Transform, first.Transform], parent.Transform.Children);
        Assert.Same(first.Transform, parent.Transform.Find("1"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
