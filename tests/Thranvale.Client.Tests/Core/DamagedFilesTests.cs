/*
 * Plays a game on a data folder, spoils one of its files and plays again, expecting the same
 * player. PlayOnce starts and closes a whole game, so the files are at rest when a test damages
 * them. Damage turns the bytes that were kept into one of five kinds of wreck. The identity file
 * has a test of its own, since the account itself hangs on it.
 */
using System.Text;
using System.Text.RegularExpressions;
using Thranvale.Client.Core;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Core;

/// <summary>Whatever a crash, a full disk or a meddling hand leaves of the files in the data folder.</summary>
public sealed partial class DamagedFilesTests : IDisposable
{
    private const string AuctionResults = "ARes/ares.vr";

    private readonly string folder = Directory.CreateTempSubdirectory("thranvale-damage-").FullName;

    /// <summary>
    /// Four files by five kinds of damage, 20 cases. Only names are passed, as the bytes to spoil
    /// exist only after the first run.
    /// </summary>
    public static TheoryData<string, string> Damages
    {
        get
        {
            var damages = new TheoryData<string, string>();
            foreach (
                var file in (string[])["preferences.json", "achievements.txt", "notifications.txt", AuctionResults]
            )
            {
                foreach (var damage in (string[])["truncated", "garbage", "empty", "wrong types", "huge"])
                    damages.Add(file, damage);
            }
            return damages;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameCarriesOnWithTheSameAccountOverADamagedFile(string file, string damage)
    {
        var player = PlayOnce(Account.Veteran);
        var path = Path.Combine(folder, file);
        // The first run need not have written every file. An absent one counts as empty, and its
        // folder is made so that the damage can be written all the same.
        var kept = File.Exists(path) ? File.ReadAllBytes(path) : [];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Damage(file, kept, damage));

        // The second run asks for a new account, so an equal id can only come from the folder.
        Assert.Equal(player, PlayOnce(Account.New));
    }

    [Fact]
    public void AnIdentityWithADamagedLineKeepsTheAccountsOfTheOthersAndSetsTheFileAside()
    {
        var player = PlayOnce(Account.Veteran);
        File.AppendAllText(Path.Combine(folder, "identity.txt"), "\u0001\u0002 garbage\nhalf a line\n");

        using (var game = Start(Account.New))
        {
            Assert.Equal(player, State.LoggedUser.Value.PublicDets.PublicId);
        }
        // The dot at the end leaves out identity.txt itself and finds only the copy set aside, of
        // which there must be exactly one.
        Assert.Single(Directory.GetFiles(folder), path =>
            Path.GetFileName(path).StartsWith("identity.txt.", StringComparison.Ordinal)
        );
    }

    private static StaticManager State => StaticManager.Instance;

    /// <param name="account">New does nothing to the account that the folder holds.</param>
    private Driver Start(Account account) =>
        Driver.Start(
            new DriverOptions
            {
                Account = account,
                Launch = new() { DataDirectory = folder },
            }
        );

    /// <returns>The public id of the player, who has visited the screens that keep preferences.</returns>
    private string PlayOnce(Account account)
    {
        // The id is read before the game is disposed, and the game is disposed before the caller
        // gets the id.
        using var game = Start(account);
        game.ReachTown();
        // The visits matter in both runs: the first leaves preferences to damage, and the second
        // makes the screens work with what is left of them.
        foreach (var building in (string[])["Expeditions", "PvP", "Forge", "Market", "Quests", "Guild"])
        {
            game.Click($"RPGHUBButtons/{building}");
            game.Wait(1);
        }
        game.Click("SettingsButton");
        game.Wait(1);
        return State.LoggedUser.Value.PublicDets.PublicId;
    }

    /// <summary>Of the right syntax, with values of the wrong kind, some after others that are right.</summary>
    private static readonly Dictionary<string, string> WrongTypes = new()
    {
        ["preferences.json"] = """{"LastNewsId":"seven","NB_ArenaItemsNotYetShown":12,"SelectedAdvisor":true}""",
        ["achievements.txt"] = "FirstWin banana\nunlocked FirstWin\nWin 3 4\n",
        ["notifications.txt"] = "tomorrow\tTitle\tBody\n2026-06-04T10:00:00\tOnly a title\n",
        [AuctionResults] = """{"SavedResults":{"TimeStamp":"yesterday"}}""",
    };

    /// <summary>
    /// Cutting an absent file in half gives an empty one. The garbage keeps the first third, so
    /// that reading starts well and then fails, and its fixed seed repeats the same bytes. Anything
    /// not named here is "huge", where an absent file gets a text of its own to have numbers at
    /// all.
    /// </summary>
    private static byte[] Damage(string file, byte[] kept, string damage) =>
        damage switch
        {
            "truncated" => kept[..(kept.Length / 2)],
            "garbage" =>
            [
                .. kept.Take(kept.Length / 3),
                .. new Random(7).GetItems<byte>([0, 0xFF, 0xC3, (byte)'{', (byte)'\t', (byte)'\n', 0x80], 300),
            ],
            "empty" => [],
            "wrong types" => Encoding.UTF8.GetBytes(WrongTypes[file]),
            _ => Encoding.UTF8.GetBytes(
                kept.Length > 0
                    ? Number().Replace(Encoding.UTF8.GetString(kept), $"{int.MaxValue}")
                    : """{"SavedResults":[{"TimeStamp":1e300,"Price":-1e300}]}"""
            ),
        };

    /// <summary>
    /// The sign belongs to the match, so "-5" becomes 2147483647, and a date such as 2026-06-04
    /// turns into one run of 30 digits.
    /// </summary>
    [GeneratedRegex("-?[0-9]+")]
    private static partial Regex Number();
}
