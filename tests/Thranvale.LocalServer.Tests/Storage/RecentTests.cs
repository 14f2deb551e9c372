using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Tests.Storage;

public sealed class RecentTests
{
    /// <summary>However many pass, at most twice the half is kept, and what is used again and again stays.</summary>
    [Fact]
    public void WhatIsKeptIsBoundedAndWhatIsUsedAgainStays()
    {
        var recent = new Recent<string, string>(half: 4);
        recent.Put("often", "kept");
        for (var index = 0; index < 100; index++)
        {
            recent.Put($"once {index}", "passing");
            Assert.Equal("kept", recent.Get("often"));
            Assert.InRange(recent.Count, 2, 8);
        }
        Assert.Null(recent.Get("once 0"));
        Assert.Equal("passing", recent.Get("once 99"));

        recent.Remove("often");
        Assert.Null(recent.Get("often"));
    }
}
