using Starlane.Engine.Audio;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using Starlane.Engine.Input;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Physics;
using Starlane.Engine.Resources;
using Starlane.Engine.Routines;
using Starlane.Engine.Services;
using Starlane.Engine.Tasks;
using Starlane.Engine.Timing;
using Starlane.Engine.Tweens;
using Starlane.Engine.Web;

namespace Starlane.Engine.Core;

/// <summary>
/// Everything one host runs: clock, scenes, lifecycle, routines, tasks, tweens, physics and
/// services. The frame loop, in order:
/// <list type="number">
/// <item>pending starts;</item>
/// <item>fixed physics steps (each: physics-step callbacks, then motion and trigger and contact events);</item>
/// <item>input and UI events;</item>
/// <item>pending starts again, then per-frame steps;</item>
/// <item>routines, then task continuations and waits;</item>
/// <item>tweens and delayed calls;</item>
/// <item>late-frame steps;</item>
/// <item>drawing, by the host.</item>
/// </list>
/// </summary>
public sealed class Runtime : IDisposable
{
    // Per async flow: a test's own code, and everything awaited from it, sees the host it made,
    // while other tests run theirs beside it.
    private static readonly AsyncLocal<Runtime?> s_current = new();
    private readonly List<Action> _inputPhase = [];
    private readonly RuntimeOptions _options;
    private float _physicsAccumulator;

    public Runtime(RuntimeOptions options)
    {
        _options = options;
        var persistent = options.PersistentDataPath ?? AppEnvironment.UserDataFolder(options.ApplicationId);
        Directory.CreateDirectory(persistent);
        Log = new Log(options.LogToConsole, options.LogFilePath);
        Clock = new Clock();
        Random = new RandomSource(options.Seed);
        Environment = new AppEnvironment(options.ApplicationId, persistent, options.StreamingAssetsPath);
        Settings = new StoredSettings(persistent, Log, options.WriteSettingsFile);
        Focus = new FocusEvents();
        SaveSettingsBeforeTheBackground();
        Vibration = new LoggedVibration(Log);
        Input = new InputState();
        Resources = new ResourceCatalog();
        Lifecycle = new Lifecycle(Log);
        Routines = new RoutineRunner(Clock, Log);
        Tasks = new FrameTasks(Clock, Log, new MainThreadContext(Log.Exception));
        Tweens = new TweenRunner(Clock, Log);
        Scenes = new SceneDirector(this);
        Templates = new TemplateInstantiator(this);
        Physics = new PhysicsWorld(this);
        Web = new WebClient(Tasks.Context);
        Services = new RuntimeServices(this);
        s_current.Value = this;
    }

    /// <summary>
    /// The runtime of this flow of code: the one whose frame is running, else the host created
    /// last in this flow (a test's own code, the executable's main). Static services of the game
    /// and the SDK reach their state through it.
    /// </summary>
    public static Runtime Current => s_current.Value ?? throw new InvalidOperationException("No host is running.");

    public static bool HasCurrent => s_current.Value is not null;

    public Log Log { get; }

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public AppEnvironment Environment { get; }

    public StoredSettings Settings { get; }

    public FocusEvents Focus { get; }

    public IVibration Vibration { get; set; }

    public InputState Input { get; }

    /// <summary>Where sound goes; silent until a host with a sound device sets its own.</summary>
    public IAudioOutput Audio { get; set; } = new SilentAudioOutput();

    /// <summary>The active camera tagged as the main camera, found in the loaded scenes.</summary>
    public Camera? MainCamera => Camera.FindMain(Scenes);

    public ResourceCatalog Resources { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineRunner Routines { get; }

    public FrameTasks Tasks { get; }

    public TweenRunner Tweens { get; }

    public SceneDirector Scenes { get; }

    public TemplateInstantiator Templates { get; }

    public PhysicsWorld Physics { get; }

    public WebClient Web { get; }

    /// <summary>The per-host state of the layers above the engine, made on first use and dropped with this runtime.</summary>
    public RuntimeServices Services { get; }

    /// <summary>Registers work for the input phase (touch handling, UI events).</summary>
    public void AddInputSystem(Action update) => _inputPhase.Add(update);

    /// <summary>Runs one frame that lasted <paramref name="deltaTime"/> seconds.</summary>
    public void RunFrame(float deltaTime, double realDeltaTime)
    {
        var previous = SynchronizationContext.Current;
        var previousRuntime = s_current.Value;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
        // Setting the flow's value costs an allocation; a host that is already current skips it.
        if (previousRuntime != this)
        {
            s_current.Value = this;
        }
        try
        {
            Clock.BeginFrame(deltaTime, realDeltaTime);
            Lifecycle.RunPendingStarts();
            RunPhysics();
            foreach (var system in _inputPhase)
            {
                system();
            }
            Lifecycle.RunPendingStarts();
            Lifecycle.ForEachLive(static b => b.OnFrame());
            Routines.Update();
            Tasks.Update();
            Tweens.Update();
            Lifecycle.ForEachLive(static b => b.OnLateFrame());
            Settings.SaveInBackground();
        }
        finally
        {
            if (s_current.Value != previousRuntime)
            {
                s_current.Value = previousRuntime;
            }
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose()
    {
        Services.Dispose();
        if (s_current.Value == this)
        {
            s_current.Value = null;
        }
        Settings.Save();
        Tasks.Context.Dispose();
        Log.Dispose();
    }

    // The game may be left for long, or ended, from any of these: what it stored is on disk first.
    private void SaveSettingsBeforeTheBackground()
    {
        Focus.PauseChanged += paused =>
        {
            if (paused)
            {
                Settings.Save();
            }
        };
        Focus.FocusChanged += focused =>
        {
            if (!focused)
            {
                Settings.Save();
            }
        };
        Focus.Quitting += Settings.Save;
    }

    private void RunPhysics()
    {
        _physicsAccumulator += Clock.FrameDeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= Clock.FixedDeltaTime && Clock.FixedDeltaTime > 0f)
        {
            _physicsAccumulator -= Clock.FixedDeltaTime;
            if (steps++ >= _options.MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0f;
                break;
            }
            Clock.InPhysicsStep = true;
            try
            {
                Clock.AdvanceFixedTime();
                Lifecycle.ForEachLive(static b => b.OnPhysicsStep());
                Physics.Step(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }
    }
}
