namespace Thranvale.Engine.Timing;

/// <summary>An iterator that a component runs across frames. An exception is logged and ends it.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private bool hasBegun;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs on to the next wait, if the present one is over in this part of the frame.</summary>
    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (IsDone || (hasBegun && !IsDue(endOfFrame)))
                return;

            hasBegun = true;
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private bool IsDue(bool endOfFrame) =>
        steps.Current.IsForEndOfFrame == endOfFrame && steps.Current.IsOver(Application.Current.Clock);
}
