using System.Diagnostics.CodeAnalysis;

namespace Thranvale.Client.Net;

/// <summary>
/// Checks made where the server's records arrive, before any screen sees them: a hole in a list of records, which no
/// sound server sends, is dropped rather than met by every screen that walks the list.
/// </summary>
internal static class Received
{
    [return: NotNullIfNotNull(nameof(mailbox))]
    public static UserMailbox? Mend(UserMailbox? mailbox)
    {
        mailbox?.Mails?.RemoveAll(static mail => mail is null);
        return mailbox;
    }

    [return: NotNullIfNotNull(nameof(guild))]
    public static GuildData? Mend(GuildData? guild)
    {
        guild?.Members?.RemoveAll(static member => member is null);
        return guild;
    }

    [return: NotNullIfNotNull(nameof(offers))]
    public static SpecialOffers? Mend(SpecialOffers? offers)
    {
        offers?.WeekLongWelcome?.DayRewards?.RemoveAll(static day => day is null);
        return offers;
    }
}
