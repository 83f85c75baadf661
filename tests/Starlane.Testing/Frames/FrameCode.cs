using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Testing;

/// <summary>
/// Code started as a frame starts it, and frames run until it has ended, on the host's clock:
/// a frame waits on the wall clock only while a request is out, for its answer to post back.
/// </summary>
public static class FrameCode
{
    private static readonly TimeSpan AnswerWait = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// Starts a call with the main thread's context current rather than the test framework's,
    /// so its awaits resume in the frame loop.
    /// </summary>
    public static T Start<T>(HeadlessHost host, Func<T> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.Runtime.Tasks.Context);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public static void Start(HeadlessHost host, Action start) => Start(host, () =>
    {
        start();
        return 0;
    });

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public static bool RunUntil(HeadlessHost host, Func<bool> condition, int maxFrames = 10_000, float deltaTime = HeadlessHost.DefaultDeltaTime)
    {
        var runtime = host.Runtime;
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            if (runtime.Web.OpenExchanges > 0)
            {
                runtime.Tasks.Context.WaitForPost(AnswerWait);
            }
            host.Step(deltaTime);
        }
        return condition();
    }

    /// <summary>Runs frames until the task ends; it must end with a value.</summary>
    public static T Wait<T>(HeadlessHost host, Task<T> task, string what = "The task")
    {
        Wait(host, (Task)task, what);
        return task.Result;
    }

    public static void Wait(HeadlessHost host, Task task, string what = "The task")
    {
        Assert.True(RunUntil(host, () => task.IsCompleted), what + " did not finish.");
        Assert.True(task.IsCompletedSuccessfully, $"{what} ended {task.Status}: {task.Exception}");
    }
}
