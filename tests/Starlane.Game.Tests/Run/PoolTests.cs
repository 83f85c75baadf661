/*
 * Checks two pools: FxPool, which lends an effect for a set time and takes it back by itself, and
 * ObjectPool, which hands out objects by name and gets them back through PoolObject. A host is
 * created before any pool, and stepping it makes the timed returns happen. FxPool gives null once
 * all its objects are out, so callers have to handle getting none.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;

namespace Starlane.Game.Tests.Run;

public sealed class PoolTests
{
    private static FxPool Pool(int size, bool withTemplates = true) =>
        new SceneObject("Pool").AddComponent(new FxPool { poolSize = size, itemPrefabs = withTemplates ? [TestTemplates.Effect("Fx")] : [] });

    [Fact]
    public void A_pool_grows_to_its_size_and_then_hands_out_nothing_until_one_returns()
    {
        using var host = new HeadlessHost();
        var pool = Pool(3);
        // The list fixes the three results; a lazy query would ask the pool again each time it was
        // read.
        var items = Enumerable.Range(0, 3).Select(_ => pool.GetChild(1f)).ToList();
        Assert.Null(pool.GetChild(1f));
        Assert.Equal(3, items.Distinct().Count());
        Assert.All(items, i => Assert.Same(pool.Transform, i!.Transform.Parent));
        Assert.All(items, i => Assert.False(i!.ActiveSelf));

        host.RunFor(1f, 0.02f);
        Assert.Equal(3, pool.QueuedCount);
        // The object handed out last is the first to go out again, so the pool does not reuse
        // objects in the order they were lent.
        Assert.Same(items[2], pool.GetChild(1f));
    }

    [Fact]
    public void A_reset_returns_every_object_on_the_next_frame_and_none_comes_back_twice()
    {
        using var host = new HeadlessHost();
        var pool = Pool(2);
        var a = pool.GetChild(1f)!;
        var b = pool.GetChild(1f)!;
        a.SetActive(true);
        pool.Reset();
        // Reset only marks the return; until the next frame the object stays visible.
        Assert.True(a.ActiveSelf);
        host.Step(0.02f);
        Assert.False(a.ActiveSelf);
        Assert.Equal((2, 0), (pool.QueuedCount, pool.SpawnedCount));

        var c = pool.GetChild(5f)!;
        // The one-second returns scheduled before the reset must not free c early.
        host.RunFor(1.5f, 0.02f);
        Assert.Equal(1, pool.SpawnedCount);
        var d = pool.GetChild(5f)!;
        Assert.NotSame(c, d);
        Assert.Null(pool.GetChild(5f));
        // The order in which the two come back is left open, so they are sorted before comparing;
        // the point is that the same two are reused.
        Assert.Equal([a, b], new[] { c, d }.OrderBy(x => x == a ? 0 : 1));
    }

    [Fact]
    public void A_pool_without_templates_is_refused_with_a_log_line_and_hands_out_nothing()
    {
        using var host = new HeadlessHost();
        // The recorder is attached before the pool is built, because the refusal is logged during
        // that step.
        var log = new LogRecorder(host.Runtime.Log);
        var pool = Pool(3, withTemplates: false);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no effect templates", StringComparison.Ordinal));
        Assert.Null(pool.GetChild(1f));
    }

    [Fact]
    public void The_object_pool_reuses_idle_objects_by_name_builds_from_templates_and_warns_otherwise()
    {
        using var host = new HeadlessHost();
        var log = new LogRecorder(host.Runtime.Log);
        var pool = new SceneObject("Pool").AddComponent(new ObjectPool { prefabsForPool = [TestTemplates.Effect("Spark")] });
        var parent = new SceneObject("Parent").Transform;

        var made = pool.GetObjectFromPool("Spark", parent)!;
        Assert.Same(parent, made.Transform.Parent);
        pool.PoolObject(made);
        Assert.False(made.ActiveSelf);
        // The idle object is found by its name and switched on again, so no second one is built
        // from the template.
        Assert.Same(made, pool.GetObjectFromPool("Spark", null));
        Assert.True(made.ActiveSelf);

        Assert.Null(pool.GetObjectFromPool("Nothing", null));
        Assert.True(log.Contains(LogLevel.Warning, "Object Nothing is not in the pool."));
    }
}
