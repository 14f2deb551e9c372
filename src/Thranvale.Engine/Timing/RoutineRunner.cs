/*
 * Steps routines from one shared list, which only Resume prunes.
 */
namespace Thranvale.Engine.Timing;

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume(endOfFrame: false);
    }

    public void Resume(bool endOfFrame)
    {
        // The count is fixed first, so a routine started during the pass is not stepped again in
        // it.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
