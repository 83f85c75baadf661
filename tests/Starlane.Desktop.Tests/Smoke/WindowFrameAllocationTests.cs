using System.Runtime;
using Starlane.Desktop.Showcase;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// Steady window frames allocate nothing, as headless frames do: the showcase draws meshes,
/// a trail, particles, a camera into a preview target and an overlay with text every frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowFrameAllocationTests : IDisposable
{
    /// <summary>Frames in a row in which the JIT compiled nothing, before the count starts.</summary>
    private const int QuietFrames = 100;
    private const int Counted = 300;
    private const int MaxFrames = 5000;

    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-alloc-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Steady_frames_of_the_showcase_allocate_nothing()
    {
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = 540,
            Height = 960,
            Frames = MaxFrames,
            FrameCap = 0,
            VSync = false,
            Runtime = new RuntimeOptions { PersistentDataPath = _folder, Seed = 1 },
        });
        ShowcaseScene.Load(host);
        // A method moving up a tier may allocate once, so the count waits until the JIT is done.
        long compiled = -1;
        int quiet = 0, counted = 0, allocating = 0;
        long total = 0, last = 0;
        host.Run(_ =>
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (quiet < QuietFrames)
            {
                var methods = JitInfo.GetCompiledMethodCount();
                quiet = methods == compiled ? quiet + 1 : 0;
                compiled = methods;
            }
            else if (counted++ < Counted)
            {
                allocating += now > last ? 1 : 0;
                total += now - last;
            }
            else
            {
                host.Stop();
            }
            last = now;
        });
        Assert.True(counted > Counted, $"the JIT was still busy after {host.FramesRun} frames");
        Assert.True(allocating == 0, $"{allocating} of {Counted} frames allocated {total} B");
    }
}
