/*
 * Checks what the store keeps across a kill, a rollback, a failed write and a bad start. Some
 * tests go through a client, others straight to the documents with Server.Prepare, where each call
 * is a transaction of its own: what it changed is committed when it returns and dropped when it
 * throws. Splitting the steps over several calls is therefore what separates uncommitted from
 * committed state.
 */
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Tests.Storage;

public sealed class StoreTests : ServerTest
{
    [Fact]
    public async Task WhatWasAnsweredSurvivesAKillAndTheTokenIsNotStored()
    {
        var (alive, afterKill) = (Folder.CreateSubdirectory("alive"), Folder.CreateSubdirectory("killed"));
        Server = GameServer.Start(Options with { DataDirectory = alive.FullName });
        var client = await SignInAsync(call => call.Give(TestItems.Weapon("blade")));
        await client.Server.UpdateCharacterNameAsync(new("Brynja"));
        await client.Server.SaveAsync(
            new()
            {
                Appearance = new() { SelectedSkinId = 1002 },
                EquipedGear = new() { MainHand = TestItems.Weapon("blade") },
            }
        );
        // Fetched after the last change and before the copying, so it is the state that the copies
        // must give back.
        var before = await client.FetchAllAsync();

        // The files of a server that is still running are what a kill would leave behind. The lock's file holds
        // nothing, and cannot be opened while it is held.
        var left = alive.GetFiles().Where(file => !file.Name.EndsWith("-shm") && file.Name != FolderHold.LockName);
        foreach (var file in left)
        {
            var copy = file.CopyTo(Path.Combine(afterKill.FullName, file.Name));
            // Latin-1 maps each byte to one character, so binary files can be searched for the
            // token as plain text.
            Assert.DoesNotContain(Token, File.ReadAllText(copy.FullName, Encoding.Latin1));
        }
        // The copies are complete before this assignment stops the first server, so nothing
        // written as it shuts down can reach them.
        Server = GameServer.Start(Options with { DataDirectory = afterKill.FullName });
        var after = (await SignInAsync()).First;

        Assert.Equal(
            ("Brynja", "blade"),
            (after.Character!.PublicDets.DisplayName, after.Character.EquipedGear.MainHand!.Name)
        );
        Assert.Equal(before.ToJson(), after.ToJson());
    }

    [Fact]
    public void AFeaturesDocumentsAreSavedAsTheyChangeAndListedOldestFirst()
    {
        // Get makes a document that does not exist yet, and the keys are out of alphabetical order
        // so that sorting by key would show.
        Server.Prepare(Token, call =>
            Array.ForEach(["c", "a", "b"], key => call.Documents.Get<Note>(key).Words.Add(key))
        );
        Server.Prepare(Token, call =>
        {
            // The document is changed in place with no Put, and the next call must still find the
            // added word.
            call.Documents.Find<Note>("c")!.Words.Add("!");
            call.Documents.Remove<Note>("a");
            call.Documents.Put("d", new Note { Words = ["d"] });
            // By age the documents are c, b and d, with a removed; c gives two words, hence "c",
            // "!", "b", "d". Changes not yet committed are already listed.
            Assert.Equal(["c", "!", "b", "d"], call.Documents.All<Note>().SelectMany(note => note.Words));
        });
        Server.Prepare(Token, call =>
            Assert.Equal(["c", "!", "b", "d"], call.Documents.All<Note>().SelectMany(note => note.Words))
        );
    }

    [Fact]
    public void AnIndexAndTheListedKeysFollowOnlyWhatIsCommittedAndOnlyWhatWasFoundIsSaved()
    {
        var index = new NoteWords();
        Server.Prepare(Token, call =>
        {
            call.Documents.Put("old", new Note { Words = ["stored"] });
            call.Documents.Put("gone", new Note { Words = ["stored"] });
        });
        // The index is attached after both documents were committed, so it has to be filled from
        // what is stored already.
        Server.Prepare(Token, call => call.Keep(index));
        Assert.Equal(["gone: stored", "old: stored"], index.Seen);

        Assert.Throws<Refusal>(() => Server.Prepare(Token, call =>
            {
                call.Documents.Put("lost", new Note { Words = ["rolled back"] });
                call.Documents.Remove<Note>("gone");
                // Listing inside the transaction sees "lost" and misses "gone"; neither may linger
                // in the listed keys once the refusal rolls it back.
                _ = call.Documents.All<Note>().ToList();
                throw new Refusal("No.");
            }));
        Server.Prepare(Token, call =>
            Assert.Equal(["stored", "stored"], call.Documents.All<Note>().SelectMany(note => note.Words))
        );
        Server.Prepare(Token, call =>
        {
            // A change to what Read returns is not saved, while the same change through Find is.
            call.Documents.Read<Note>("old")!.Words.Add("only looked at");
            call.Documents.Find<Note>("gone")!.Words.Add("found");
            call.Documents.Put("new", new Note { Words = ["new"] });
        });

        // The index sorts by key, giving gone, new, old, whereas the listing below goes by age:
        // old, gone, new. "lost" is in neither.
        Assert.Equal(["gone: stored, found", "new: new", "old: stored"], index.Seen);
        Server.Prepare(Token, call =>
            Assert.Equal(
                ["stored", "stored", "found", "new"],
                call.Documents.All<Note>().SelectMany(note => note.Words)
            )
        );
    }

    /// <summary>
    /// In SQLite, a page limit below the present size lets the file grow no further, and query_only
    /// refuses writes on that connection.
    /// </summary>
    [Theory]
    [InlineData("max_page_count = 1", "max_page_count = 1073741823", "the disk is full.")]
    [InlineData("query_only = 1", "query_only = 0", "the file is read-only.")]
    public async Task AStoreThatCannotWriteSaysWhyAndWritesAgainOnceItCan(string stop, string resume, string cause)
    {
        StartOnFolder();
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = 100);
        Server.Store.Execute($"PRAGMA {stop}");

        var words = $"The saved world cannot be written: {cause}";
        await client.AssertRefusedAsync(server => server.PurchaseProductAsync("quen.pack.materials"), words);
        var newcomer = await ConnectAsync();
        newcomer.Server.AuthenticateClient(new AuthRequest("newcomer", 1));
        // AuthenticateClient returns nothing to await; once the ping is answered, the error from
        // the failed sign-in has arrived.
        await newcomer.Server.PingServerAsync();
        Assert.Equal(words, Assert.IsType<ErrorResponse>(Assert.Single(newcomer.Pushes)).ErrorDescription);

        Server.Store.Execute($"PRAGMA {resume}");
        Assert.NotNull(await client.Server.PurchaseProductAsync("quen.pack.materials"));
        // Of 100 diamonds 20 are left, so one pack at 80 was paid for and the refused purchase
        // cost nothing.
        Assert.Equal(20, (await client.FetchAllAsync()).Wallet!.Diamonds);
        await SignInAsync(token: "newcomer");
    }

    [Fact]
    public void ABusyPortOrAnUnreadableStoreIsOneClearLine()
    {
        File.WriteAllText(Path.Combine(Folder.FullName, Store.FileName), new string('x', 5000));

        // The first use of Server starts it in memory, and it then holds the TCP and UDP ports
        // that these two starts ask for.
        AssertOneLine(Options with { Port = Server.Endpoint.Port }, $"Cannot listen on {Server.Endpoint} (TCP)");
        AssertOneLine(Options with { UdpPort = Server.UdpEndpoint.Port }, "(UDP)");
        AssertOneLine(OnFolder, Store.FileName);

        static void AssertOneLine(ServerOptions options, string words)
        {
            var message = Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
            Assert.Contains(words, message);
            Assert.DoesNotContain('\n', message);
        }
    }

    internal sealed class Note
    {
        public List<string> Words = [];
    }

    private sealed class NoteWords : Index<Note>
    {
        /// <summary>
        /// Ordinal order by key makes Seen independent of the order in which documents are
        /// committed.
        /// </summary>
        private readonly SortedDictionary<string, string> words = new(StringComparer.Ordinal);

        public List<string> Seen => [.. words.Select(pair => $"{pair.Key}: {pair.Value}")];

        protected override void Committed(string key, Note? document)
        {
            // A null document means that the key was removed, so its entry goes too.
            if (document is null)
                words.Remove(key);
            else
                words[key] = string.Join(", ", document.Words);
        }
    }
}
