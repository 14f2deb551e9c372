/*
 * Carries optional date windows for seasonal effects; a null season has no windows to read.
 */
using MessagePack;

namespace BrinServer;

/// <summary>The dates of the hub's seasonal decorations.</summary>
[MessagePackObject]
public sealed class HubDecorationData
{
    [Key(0)]
    public ChristmasDecoration? Christmas;

    [MessagePackObject]
    public sealed class ChristmasDecoration
    {
        /// <summary>
        /// The zero offset makes these initial values UTC midnights. The heavy window lies inside
        /// this wider one, so both hold during it.
        /// </summary>
        [Key(0)]
        public DateTimeOffset FireworksStart = new(2025, 12, 15, 0, 0, 0, TimeSpan.Zero);

        [Key(1)]
        public DateTimeOffset FireworksEnd = new(2026, 1, 10, 0, 0, 0, TimeSpan.Zero);

        [Key(2)]
        public DateTimeOffset HeavyFireworksStart = new(2025, 12, 25, 0, 0, 0, TimeSpan.Zero);

        [Key(3)]
        public DateTimeOffset HeavyFireworksEnd = new(2026, 1, 2, 0, 0, 0, TimeSpan.Zero);
    }
}
