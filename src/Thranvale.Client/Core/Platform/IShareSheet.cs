namespace Thranvale.Client.Core;

/// <summary>Hands a text to other programs.</summary>
public interface IShareSheet
{
    ShareResult Share(string title, string subject, string text, string address);
}

/// <param name="Notice">What to tell the player, where the platform shows nothing itself.</param>
public sealed record ShareResult(string Outcome, string App, string? Notice);
