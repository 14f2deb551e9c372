using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Scenes;

/// <summary>
/// Behaviour on a node. Its steps are create (when the node is first shown), enable, start (before its first frame),
/// frame, late frame, disable and destroy. An exception in a step is logged and the frame goes on.
/// </summary>
public abstract class Component : ILifetime
{
    private bool enabled = true;
    private bool isCreated;
    private bool isDying;
    private volatile bool isDestroyed;
    private List<Routine>? routines;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Reconcile();
        }
    }

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => isDestroyed;

    internal bool HasStarted { get; set; }

    /// <summary>The runner's lists that this is in.</summary>
    internal ComponentStep Listed { get; set; }

    /// <summary>Runs to its first wait at once. It stops when the node is hidden, and does not begin on a hidden one.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps.GetEnumerator());
        if (isDying || !Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        Application.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        for (var i = 0; i < routines?.Count; i++)
            routines[i].Stop();
    }

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => Application.Current.Components.Doom(this);

    public void DestroyNow()
    {
        if (!isDying)
        {
            isDying = true;
            Reconcile();
            Run(ComponentStep.Destroy);
        }
        isDestroyed = true;
        Node.Remove(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs for every created component before anything is disabled or destroyed.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnFocus(bool focused) { }

    internal void AttachTo(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException("The component already has a node.");

    /// <summary>Runs whichever of create, enable and disable are due. Any of them may hide the node again.</summary>
    internal void Reconcile()
    {
        if (!isCreated && !isDying && Node.IsActiveInHierarchy)
        {
            isCreated = true;
            Run(ComponentStep.Create);
        }

        var isShown = !isDying && Node.IsActiveInHierarchy;
        if (!isShown)
            StopAllRoutines();
        if (IsRunning == (isShown && enabled))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
            Application.Current.Components.Enlist(this);
        Run(IsRunning ? ComponentStep.Enable : ComponentStep.Disable);
    }

    internal void Run(ComponentStep step)
    {
        if (!isCreated || isDestroyed)
            return;

        try
        {
            // csharpier-ignore
            switch (step)
            {
                case ComponentStep.Create: OnCreate(); break;
                case ComponentStep.Enable: OnEnable(); break;
                case ComponentStep.Start: OnStart(); break;
                case ComponentStep.Frame: OnFrame(); break;
                case ComponentStep.LateFrame: OnLateFrame(); break;
                case ComponentStep.Disable: OnDisable(); break;
                case ComponentStep.Destroy: OnDestroy(); break;
                case ComponentStep.Quit: OnQuit(); break;
                case ComponentStep.FocusGained: OnFocus(true); break;
                case ComponentStep.FocusLost: OnFocus(false); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
