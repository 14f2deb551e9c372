using System.Diagnostics.CodeAnalysis;

namespace Thranvale.Engine.Platform;

/// <summary>Addresses often come from the network, so only absolute http and https ones are ever followed.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
