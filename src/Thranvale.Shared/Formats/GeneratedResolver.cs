using MessagePack;

namespace Thranvale.Shared.Formats;

/// <summary>The formatters that the compiler generates from the keys of the records.</summary>
[GeneratedMessagePackResolver]
internal sealed partial class GeneratedResolver;
