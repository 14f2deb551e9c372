/*
 * Checks that InviterOf returns the id after a leading player.ref, with the equals sign plain or
 * encoded as %3D, and null for other referrers, empty or null ones included.
 */
using Thranvale.Client.Hub;

namespace Thranvale.Client.Tests.Hub;

public sealed class RPGHubUITests
{
    [Theory]
    [InlineData("player.ref=0123abcd", "0123abcd")]
    [InlineData("player.ref%3D0123abcd", "0123abcd")]
    [InlineData("utm_source=store&player.ref=0123abcd", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheInviterIsReadFromTheStartOfTheReferrer(string? referrer, string? inviter) =>
        Assert.Equal(inviter, RPGHubUI.InviterOf(referrer));
}
