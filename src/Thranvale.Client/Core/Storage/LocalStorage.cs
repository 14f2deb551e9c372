/*
 * Keeps the latest auction results in memory and in a JSON file in the data folder. Store reads
 * the file once, when it is constructed; after that AppendNew changes its list and queues a write
 * of the whole list, while GetAuctionResults sorts a copy and leaves the stored order alone.
 */
using System.Text;
using Newtonsoft.Json;
using Thranvale.Engine.Platform;

namespace Thranvale.Client.Core;

/// <summary>What the game keeps on the device beside its preferences.</summary>
public static class LocalStorage
{
    /// <summary>The latest results of the player's auctions.</summary>
    public static class AuctionResults
    {
        private const string AuctionResultsFilePath = "/ARes/ares.vr";
        private const int MaxResults = 100;

        /// <summary>The earliest appended make room. The file follows in the background.</summary>
        public static void AppendNew(IEnumerable<AuctionResult> newResults)
        {
            var store = Application.Service<Store>();
            var results = store.localSave.SavedResults;
            results.AddRange(newResults);
            // With 95 results held and 10 added, the count is 105 and the first 5 go. Below 100
            // the difference is negative, which RemoveRange would reject, hence the floor of 0.
            results.RemoveRange(0, Math.Max(results.Count - MaxResults, 0));
            store.Save();
        }

        /// <summary>The newest first.</summary>
        public static List<AuctionResult> GetAuctionResults() =>
            [.. Application.Service<Store>().localSave.SavedResults.OrderByDescending(result => result.TimeStamp)];

        /// <summary>
        /// The field name is also the key in the JSON file, so after a rename the results already
        /// on a device would no longer load.
        /// </summary>
        public sealed class LSARSaveWrapper
        {
            public List<AuctionResult> SavedResults = [];
        }

        private sealed class Store : IDisposable
        {
            public readonly LSARSaveWrapper localSave;

            private readonly string path = DataFolder.PathOf(AuctionResultsFilePath);
            private Task lastWrite = Task.CompletedTask;

            /// <summary>
            /// A null list or a single null entry discards the whole file, because sorting reads
            /// the TimeStamp of each entry.
            /// </summary>
            public Store() =>
                localSave = Read() is { SavedResults: { } results } read && !results.Contains(null!) ? read : new();

            /// <summary>Each write has a snapshot of its own, and waits for the one before.</summary>
            public void Save()
            {
                // Serialized before the method returns, so that a later AppendNew cannot change
                // the list in the middle of a write.
                var snapshot = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(localSave));
                lastWrite = lastWrite.ContinueWith(_ => Write(snapshot), TaskScheduler.Default);
                _ = Application.Work.Track(lastWrite);
            }

            /// <summary>
            /// The writes form a chain, so waiting for the last one covers those queued before it.
            /// </summary>
            public void Dispose() => lastWrite.Wait();

            private void Write(byte[] snapshot)
            {
                try
                {
                    AtomicFile.Write(path, snapshot);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The auction results were not saved: {failure.Message}");
                }
            }

            /// <summary>
            /// A file that does not exist yet raises an IOException too, so a first run starts with
            /// an empty list.
            /// </summary>
            private LSARSaveWrapper? Read()
            {
                try
                {
                    return JsonConvert.DeserializeObject<LSARSaveWrapper>(File.ReadAllText(path));
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
                {
                    return null;
                }
            }
        }
    }
}
