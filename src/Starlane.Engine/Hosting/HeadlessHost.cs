using Starlane.Engine.Core;

namespace Starlane.Engine.Hosting;

/// <summary>
/// Runs frames with no window, no audio and a clock driven by hand. Creating one makes its
/// runtime current in the calling flow of code and installs its main-thread context on the
/// calling thread, so awaits made between frames resume inside the next frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDeltaTime = 1f / 60f;

    private readonly SynchronizationContext? _previousContext;
    private readonly string? _ownedFolder;

    public HeadlessHost(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (options.PersistentDataPath is null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "starlane-host-" + Guid.NewGuid().ToString("N"));
            options = options with { PersistentDataPath = _ownedFolder, Seed = options.Seed };
        }
        Runtime = new Runtime(options);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.Tasks.Context);
    }

    public Runtime Runtime { get; }

    public int FrameCount => Runtime.Clock.FrameCount;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime = DefaultDeltaTime) => Runtime.RunFrame(deltaTime, deltaTime);

    public void StepFrames(int count, float deltaTime = DefaultDeltaTime)
    {
        for (var i = 0; i < count; i++)
        {
            Step(deltaTime);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds, float deltaTime = DefaultDeltaTime)
    {
        var end = Runtime.Clock.UnscaledTime + seconds - deltaTime * 0.001f;
        while (Runtime.Clock.UnscaledTime < end)
        {
            Step(deltaTime);
        }
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float deltaTime = DefaultDeltaTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step(deltaTime);
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the condition holds, letting work on other threads (a socket) finish.
    /// The frames' clock still advances by <paramref name="deltaTime"/> only.
    /// </summary>
    public bool RunUntilWithIo(Func<bool> condition, int maxFrames = 5_000, float deltaTime = DefaultDeltaTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            // Yield the thread briefly so a pending socket completion can post back.
            Runtime.Tasks.Context.WaitForPost(TimeSpan.FromMilliseconds(10));
            Step(deltaTime);
        }
        return condition();
    }

    /// <summary>Lets real time pass without a frame, as while the application is suspended.</summary>
    public void AdvanceRealTime(double seconds) => Runtime.Clock.AdvanceRealTime(seconds);

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        Runtime.Dispose();
        if (_ownedFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still open by a test; the temporary folder is cleaned by the system.
            }
        }
    }
}
