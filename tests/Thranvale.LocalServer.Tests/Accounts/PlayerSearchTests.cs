using BrinServer;
using CsCheck;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Tests.Accounts;

/// <summary>
/// The player search answers from the runs of letters of names what the walk through every account's summary answered,
/// for names and texts of letters whose cases are easily confused, through any changes that commits bring; and the
/// orders it keeps stay whole at any number of accounts.
/// </summary>
public sealed class PlayerSearchTests
{
    private const int Accounts = 10;

    // Each of these is one letter to the search: the last are surrogate pairs that differ in case, and halves alone.
    private static readonly string[] Letters =
    [
        .. "aAeéÉsSſiIıİkK\u212AßẞσΣςǅǆǄ 1\0".Select(letter => letter.ToString()),
        "𐐀",
        "𐐨",
        "\uD801",
        "\uDC28",
        "\uDC00",
    ];
    private static readonly string?[] Guilds = [null, "", "Lamplighters", "Nine"];

    private static readonly Gen<string> Name = Gen.OneOf(Letters).Array[0, 7].Select(string.Concat);

    // An account stored as it now stands, or removed.
    private static readonly Gen<Change> Changes = Gen.Select(
        Gen.Int[0, Accounts - 1],
        Gen.Int[0, 9],
        Gen.Int[0, 3],
        Gen.OneOf(Guilds),
        Gen.Frequency((9, Name.Select(name => (string?)name)), (1, Gen.Const((string?)null))),
        (account, what, rating, guild, name) => new Change(account, what == 0, what != 1, rating, guild, name)
    );

    // A text of random letters, or a piece of a name in the world with its case changed.
    private static readonly Gen<Text> Texts = Gen.Select(
        Name.Select(text => text.Length > 4 ? text[..4] : text),
        Gen.Int[-1, Accounts - 1],
        Gen.Int[0, 6],
        Gen.Int[0, 6],
        Gen.Int,
        (random, from, start, length, cases) => new Text(random, from, start, length, cases)
    );

    private static readonly Gen<Query> Queries = Gen.Select(
        Texts,
        Gen.Int[-1, Accounts - 1],
        Gen.OneOf(0, 1, 2, 3, 20),
        (text, caller, count) => new Query(text, caller, count)
    );

    [Fact]
    public void EveryAnswerIsTheWalksThroughAnyChanges()
    {
        Gen.Select(Changes.Array[1, 8], Queries.Array[1, 6])
            .Array[1, 6]
            .Sample(
                rounds =>
                {
                    var index = new AccountIndex();
                    var world = new OrderedDictionary<string, Change>();
                    foreach (var (changes, queries) in rounds)
                    {
                        foreach (var change in changes)
                            Commit(index, world, change);
                        foreach (var query in queries)
                        {
                            var (text, caller) = (query.Text.In(world), $"p{query.Caller}");
                            Assert.Equal(
                                Walk(world, text, caller, query.Count),
                                index.Search(text, caller, query.Count)
                            );
                        }
                    }
                },
                iter: 1000
            );
    }

    /// <summary>
    /// Every letter that the search calls equal to another finds it, alone and between other letters.
    /// </summary>
    [Fact]
    public void LettersThatTheSearchCallsEqualFindEachOther()
    {
        var alike = Enumerable
            .Range(0, char.MaxValue + 1)
            .Select(letter => ((char)letter).ToString())
            .GroupBy(letter => letter.GetHashCode(StringComparison.OrdinalIgnoreCase))
            .Where(group => group.Count() > 1);
        foreach (var group in alike)
        {
            var runs = new NameRuns();
            var letters = group.ToList();
            for (var order = 0; order < letters.Count; order++)
                runs.Add(order, $"x{letters[order]}yz");
            foreach (var letter in letters)
            {
                var equal = Enumerable
                    .Range(0, letters.Count)
                    .Where(order => string.Equals(letters[order], letter, StringComparison.OrdinalIgnoreCase));
                Assert.Subset(equal.ToHashSet(), runs.MayHold(letter).ToHashSet());
                Assert.Subset(equal.ToHashSet(), runs.MayHold($"{letter}y").ToHashSet());
                Assert.Subset(equal.ToHashSet(), runs.MayHold($"X{letter}Y").ToHashSet());
            }
        }
    }

    /// <summary>
    /// Orders stay ascending and whole through many blocks, as new accounts come last or old ones change.
    /// </summary>
    [Fact]
    public void OrdersKeepTheirOrderThroughBlocksSplitAndEmptied()
    {
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, 4000])
            .Array[3000, 6000]
            .Sample(
                changes =>
                {
                    var (orders, model) = (new Orders(), new List<int>());
                    foreach (var (kind, value) in changes)
                    {
                        // One comes last or anywhere, twice as often as the first or any goes.
                        if (kind >= 4 && model.Count > 0)
                        {
                            var removed = model[kind == 4 ? 0 : value % model.Count];
                            orders.Remove(removed);
                            model.Remove(removed);
                            continue;
                        }
                        var order = kind < 2 && model.Count > 0 ? model[^1] + 1 : value;
                        if (model.BinarySearch(order) is var at and < 0)
                        {
                            orders.Add(order);
                            model.Insert(~at, order);
                        }
                    }
                    Assert.Equal(model, orders);
                    Assert.Equal(model.Count, orders.Count);
                },
                iter: 20
            );
    }

    private static void Commit(AccountIndex index, OrderedDictionary<string, Change> world, Change change)
    {
        var key = $"p{change.Account}";
        if (change.Removed)
        {
            world.Remove(key);
            ((IIndex)index).Committed(key, null);
            return;
        }
        world[key] = change;
        var card = new PublicDetails
        {
            PublicId = key,
            Rating = change.Rating,
            GuildName = change.Guild,
            DisplayName = change.Name!,
        };
        var hero = change.HasHero ? new ArenaCharacter { PublicDets = card } : null;
        ((IIndex)index).Committed(
            key,
            new Account
            {
                User = new() { PublicDets = card },
                Hero = hero!,
            }
        );
    }

    /// <summary>The search as it was: a walk through every account in the order they were stored.</summary>
    private static List<string> Walk(OrderedDictionary<string, Change> world, string text, string caller, int count)
    {
        List<string> withoutGuild = [];
        List<string> inGuilds = [];
        foreach (var (key, account) in world)
        {
            if (key == caller || !account.HasHero)
                continue;
            if (account.Name?.Contains(text, StringComparison.OrdinalIgnoreCase) != true)
                continue;
            if (account.Guild is not { Length: > 0 })
                withoutGuild.Add(key);
            else if (inGuilds.Count < count)
                inGuilds.Add(key);
            if (withoutGuild.Count == count)
                break;
        }
        return [.. withoutGuild.Concat(inGuilds).Take(count)];
    }

    private sealed record Change(int Account, bool Removed, bool HasHero, int Rating, string? Guild, string? Name);

    private sealed record Query(Text Text, int Caller, int Count);

    /// <param name="From">The account whose name gives the text, or -1 for the random letters.</param>
    private sealed record Text(string Random, int From, int Start, int Length, int Cases)
    {
        public string In(OrderedDictionary<string, Change> world)
        {
            if (world.GetValueOrDefault($"p{From}")?.Name is not { } name)
                return Random;
            var start = Math.Min(Start, name.Length);
            var piece = name.Substring(start, Math.Min(Length, name.Length - start)).ToCharArray();
            for (var at = 0; at < piece.Length; at++)
                piece[at] =
                    (Cases >> at & 1) == 0 ? char.ToUpperInvariant(piece[at]) : char.ToLowerInvariant(piece[at]);
            return new(piece);
        }
    }
}
