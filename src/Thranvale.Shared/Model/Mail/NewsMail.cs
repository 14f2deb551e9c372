/*
 * Extends the common letter with an article made of blocks. Keys start at 7 because the base
 * letter uses numbers up to 6, while each block numbers its own from 0.
 */
using MessagePack;

namespace BrinServer;

/// <summary>An illustrated article.</summary>
[MessagePackObject]
public sealed class NewsMail : QUENMail
{
    [Key(7)]
    public string NewsId = null!;

    [Key(8)]
    public List<NewsSegment> Segments = [];

    /// <summary>One block of the article.</summary>
    [MessagePackObject]
    public sealed class NewsSegment
    {
        [Key(0)]
        public SegmentType Segment;

        /// <summary>
        /// Title, body and image may each be null, so check before use.
        /// </summary>
        [Key(1)]
        public string? SegmentTitle;

        [Key(2)]
        public string? Body;

        [Key(3)]
        public bool Separator;

        [Key(4)]
        public string? ImageURL;

        public enum SegmentType
        {
            None,
            FullImage,
            FullText,
            ImageTop,
            ImageLeft,
            ImageRight,
        }
    }
}
