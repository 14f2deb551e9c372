namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// A bound on the connections that may be held at once. One that finds no place is closed as soon as it is accepted,
/// so that a flood costs the server only what the bound allows.
/// </summary>
internal sealed class Places(int count)
{
    private int taken;

    public Place? TryTake()
    {
        if (Interlocked.Increment(ref taken) <= count)
            return new Place(this);

        Interlocked.Decrement(ref taken);
        return null;
    }

    /// <summary>Given back once, however often it is left.</summary>
    public sealed class Place(Places places)
    {
        private int hasLeft;

        public void Leave()
        {
            if (Interlocked.Exchange(ref hasLeft, 1) == 0)
                Interlocked.Decrement(ref places.taken);
        }
    }
}
