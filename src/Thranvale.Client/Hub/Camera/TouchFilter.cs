using Thranvale.Engine.Input;

namespace Thranvale.Client.Hub;

/// <summary>
/// The touches that drive a control of the world: those that did not begin over the interface, and any others that
/// were handed to it, less those taken from it.
/// </summary>
public sealed class TouchFilter
{
    private readonly List<Touch> added = [];
    private readonly List<Touch> removed = [];

    public void AddFinger(Touch finger)
    {
        removed.Remove(finger);
        if (!added.Contains(finger))
            added.Add(finger);
    }

    public void RemoveFinger(Touch finger)
    {
        added.Remove(finger);
        if (!removed.Contains(finger))
            removed.Add(finger);
    }

    public void RemoveAllFingers()
    {
        added.Clear();
        removed.Clear();
        foreach (var touch in Controls.Touches)
            removed.Add(touch);
    }

    /// <summary>Fills the list with this frame's touches, and forgets the fingers that have been lifted.</summary>
    public void Collect(List<Touch> into)
    {
        into.Clear();
        added.RemoveAll(IsLifted);
        removed.RemoveAll(IsLifted);
        for (var i = 0; i < Controls.Touches.Count; i++)
        {
            var touch = Controls.Touches[i];
            if ((!touch.BeganOverInterface || added.Contains(touch)) && !removed.Contains(touch))
                into.Add(touch);
        }
    }

    private static bool IsLifted(Touch finger)
    {
        for (var i = 0; i < Controls.Touches.Count; i++)
        {
            if (Controls.Touches[i] == finger)
                return false;
        }
        return true;
    }
}
