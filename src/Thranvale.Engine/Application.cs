using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;
using Thranvale.Engine.Tweening;

namespace Thranvale.Engine;

/// <summary>
/// One run of a game: its scenes, clocks and services, and the order of a frame. The thread that makes it is the main
/// thread. A process runs one at a time, and every static facade of the engine forwards to it.
/// </summary>
public sealed class Application : IDisposable
{
    private static volatile Application? running;

    private readonly ServiceTable services = new();
    private readonly List<Action>[] systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public Application(ApplicationOptions? options = null)
    {
        if (running is not null)
            throw new InvalidOperationException("Another application is still running in this process.");

        Options = options ?? new ApplicationOptions();
        Clock = new Clock(Options.TimeProvider);
        running = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public static Application Current => running ?? throw new InvalidOperationException("No application is running.");

    /// <summary>For code on other threads, which can outlive the run.</summary>
    public static Application? Running => running;

    public static PendingWork Work => Current.PendingWork;

    public ApplicationOptions Options { get; }
    public MainThreadContext MainThread { get; } = new();
    public PendingWork PendingWork { get; } = new();

    /// <summary>Frames a second that the host should aim for; 0 or less leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>How long the processor worked on the last frame, as the host measured it.</summary>
    public double LastFrameMilliseconds { get; set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>True once <see cref="Quit"/> was called. The host then leaves its loop and disposes this.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True from just before the components' quit step.</summary>
    public bool IsQuitting { get; private set; }

    internal Clock Clock { get; }
    internal SceneSet Scenes { get; } = new();
    internal ComponentRunner Components { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    /// <summary>The run's one <typeparamref name="T"/>: the one provided, or else a new one made on first use.</summary>
    public static T Service<T>()
        where T : class => Current.services.Get<T>();

    /// <summary>Hands in a service. Like all services it is disposed with the run, the newest first.</summary>
    public T Provide<T>(T service)
        where T : class => services.Set(service);

    /// <summary>Runs <paramref name="system"/> in that phase of every frame, after those added before it.</summary>
    public void AddSystem(FramePhase phase, Action system) => systems[(int)phase].Add(system);

    /// <summary>Runs one frame. A step of 0 delivers input and posted work while both clocks stand still.</summary>
    public void Step(float seconds)
    {
        using var context = MainThread.Install();
        Clock.Advance(seconds);
        Run(FramePhase.Input);
        MainThread.Drain();
        Scenes.AdvanceLoads();
        Components.RunStarts();
        while (Clock.TakeFixedStep())
            Run(FramePhase.Fixed);
        Components.RunFrame();
        Tweens.Advance(Clock);
        Routines.Resume(endOfFrame: false);
        Run(FramePhase.Simulation);
        Run(FramePhase.Animation);
        Components.RunStarts();
        Components.RunLateFrame();
        Routines.Resume(endOfFrame: true);
        Components.DestroyDoomed();
        Run(FramePhase.Layout);
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        foreach (var component in Stage.FindAll<Component>())
            component.Run(focused ? ComponentStep.FocusGained : ComponentStep.FocusLost);
    }

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        if (IsQuitting)
            return;

        QuitRequested = IsQuitting = true;
        foreach (var component in Stage.FindAll<Component>(includeInactive: true))
            component.Run(ComponentStep.Quit);
        Scenes.DestroyAll();
        services.Dispose();
        MainThread.Close();
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(outerContext);
        running = null;
    }

    private void Run(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
            Guard.Run(list[i]);
    }
}
