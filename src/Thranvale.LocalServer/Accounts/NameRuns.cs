namespace Thranvale.LocalServer.Accounts;

/// <summary>
/// Names by the runs of three letters in them, so that a search reads only the names that may hold its text: for each
/// run, the accounts whose name has one, by the order in which they were first stored. Nothing of a name is kept but
/// these orders: four bytes for each of its letters, and four more.
/// </summary>
/// <remarks>
/// A run starts at every letter; one that the name's end cuts short is padded, so that a text of one or two letters
/// finds its names among the runs it begins. A letter is folded to its upper case: any two letters that a search in
/// any case calls equal share it, so a name that holds a text always has the text's runs, and the few that have them
/// without holding it are told apart by the search itself. The halves of surrogate pairs all fold to one, since that
/// search reads a pair as one letter, whose case may change either half, and a text may begin or end inside a pair.
/// </remarks>
internal sealed class NameRuns
{
    private const char Surrogate = '\uD800';

    // No letter folds to it, as every surrogate folds to the first.
    private const char End = '\uDFFF';

    private readonly Dictionary<long, Orders> holders = [];

    // The same runs in order, where those that begin with the same letters lie together.
    private readonly SortedSet<long> runs = [];
    private readonly Orders everyone = new();

    public void Add(int order, string name)
    {
        everyone.Add(order);
        foreach (var run in RunsOf(name))
        {
            if (!holders.TryGetValue(run, out var orders))
            {
                holders[run] = orders = new();
                runs.Add(run);
            }
            orders.Add(order);
        }
    }

    public void Remove(int order, string name)
    {
        everyone.Remove(order);
        foreach (var run in RunsOf(name))
        {
            var orders = holders[run];
            orders.Remove(order);
            if (orders.Count > 0)
                continue;
            holders.Remove(run);
            runs.Remove(run);
        }
    }

    /// <summary>
    /// The orders of every name that holds the text in any case, and of some that do not, ascending and each once:
    /// those that have the text's rarest run, or for a short text any run that begins with it.
    /// </summary>
    public IEnumerable<int> MayHold(string text)
    {
        if (text.Length == 0)
            return everyone;
        if (text.Length < 3)
        {
            var (first, second) = (Fold(text[0]), text.Length == 2 ? Fold(text[1]) : (char?)null);
            return Merged(
                runs.GetViewBetween(
                    Run(first, second ?? char.MinValue, char.MinValue),
                    Run(first, second ?? char.MaxValue, char.MaxValue)
                )
            );
        }
        Orders? rarest = null;
        for (var at = 0; at + 3 <= text.Length; at++)
        {
            if (!holders.TryGetValue(Run(Fold(text[at]), Fold(text[at + 1]), Fold(text[at + 2])), out var orders))
                return [];
            if (rarest is null || orders.Count < rarest.Count)
                rarest = orders;
        }
        return rarest!;
    }

    /// <summary>
    /// The holders of all these runs in one ascending walk, taking the least of their next orders each step.
    /// </summary>
    private IEnumerable<int> Merged(IEnumerable<long> beginning)
    {
        var next = new PriorityQueue<IEnumerator<int>, int>();
        foreach (var run in beginning)
        {
            var orders = holders[run].GetEnumerator();
            orders.MoveNext();
            next.Enqueue(orders, orders.Current);
        }
        var last = -1;
        while (next.TryDequeue(out var orders, out var order))
        {
            if (order != last)
                yield return last = order;
            if (orders.MoveNext())
                next.Enqueue(orders, orders.Current);
        }
    }

    private static HashSet<long> RunsOf(string name)
    {
        HashSet<long> found = [];
        for (var at = 0; at < name.Length; at++)
            found.Add(Run(Fold(name[at]), Letter(name, at + 1), Letter(name, at + 2)));
        return found;
    }

    private static char Letter(string name, int at) => at < name.Length ? Fold(name[at]) : End;

    private static char Fold(char letter) => char.IsSurrogate(letter) ? Surrogate : char.ToUpperInvariant(letter);

    private static long Run(char first, char second, char third) => ((long)first << 32) | ((long)second << 16) | third;
}
