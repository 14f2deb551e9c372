using MessagePack;

namespace Thranvale.Shared.Formats;

/// <summary>The MessagePack form of the shared model.</summary>
public static class WireFormat
{
    private const int MaxDepth = 500;

    /// <summary>
    /// The options for every encoding and decoding, on any thread. They distrust their input: nesting is
    /// bounded, a header cannot claim more than the bytes behind it, and map keys cannot be made to collide.
    /// </summary>
    public static MessagePackSerializerOptions Options { get; } =
        MessagePackSerializerOptions
            .Standard.WithResolver(new WireResolver())
            .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(MaxDepth));
}
