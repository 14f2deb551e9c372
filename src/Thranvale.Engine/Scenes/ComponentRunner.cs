/*
 * Holds the components that are due a start, frame or late frame step, and whatever waits to be
 * destroyed. Component.Reconcile calls Enlist at each enabling, which queues the start and joins
 * the per-frame lists. Disabling removes nothing here: the next pass over each list drops what has
 * stopped.
 */
using System.Reflection;

namespace Thranvale.Engine.Scenes;

/// <summary>Runs the per-frame steps, in the order of enabling and only for the classes that have them.</summary>
internal sealed class ComponentRunner
{
    private readonly Dictionary<Type, ComponentStep> stepsByType = [];
    private readonly Queue<Component> starting = [];
    private readonly List<Component> frame = [];
    private readonly List<Component> lateFrame = [];
    private readonly Queue<ILifetime> doomed = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            starting.Enqueue(component);

        // A component switched off and on between passes is still listed, so only the absent steps
        // are added and none runs twice.
        var missing = StepsOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        if ((missing & ComponentStep.Frame) != 0)
            frame.Add(component);
        if ((missing & ComponentStep.LateFrame) != 0)
            lateFrame.Add(component);
    }

    public void Doom(ILifetime nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // One stopped before its start is dropped, and enabling queues it again; one queued
            // twice starts once.
            if (!component.IsRunning || component.HasStarted)
                continue;

            component.HasStarted = true;
            component.Run(ComponentStep.Start);
        }
    }

    public void RunFrame() => Run(frame, ComponentStep.Frame);

    public void RunLateFrame() => Run(lateFrame, ComponentStep.LateFrame);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var next))
        {
            (next as Node)?.DestroyNow();
            (next as Component)?.DestroyNow();
        }
    }

    /// <summary>Drops the stopped ones as it goes. Those enlisted on the way wait for the next frame.</summary>
    private static void Run(List<Component> list, ComponentStep step)
    {
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                // Clearing the bit lets a later Enlist append it again, at the end.
                component.Listed &= ~step;
                continue;
            }

            list[kept++] = component;
            // One enabled since the last RunStarts keeps its place but waits for its start.
            if (component.HasStarted)
                component.Run(step);
        }
        // Removes only the gap left by compaction: with 4 listed, 1 stopped and 1 added meanwhile,
        // index 3 goes and the newcomer stays.
        list.RemoveRange(kept, count - kept);
    }

    private ComponentStep StepsOf(Type type)
    {
        if (!stepsByType.TryGetValue(type, out var steps))
        {
            steps =
                IfOverridden(type, "OnFrame", ComponentStep.Frame)
                | IfOverridden(type, "OnLateFrame", ComponentStep.LateFrame);
            stepsByType[type] = steps;
        }
        return steps;
    }

    /// <summary>
    /// Reflection returns the most derived override, so Component as declaring type means there is
    /// none.
    /// </summary>
    private static ComponentStep IfOverridden(Type type, string method, ComponentStep step) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
            ? ComponentStep.None
            : step;
}
