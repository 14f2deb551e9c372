using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Content;

/// <summary>Gives each resident an account, the first time that a server starts with them in its data.</summary>
internal sealed class ResidentFeature : Feature
{
    public override void OnStart(Transaction world)
    {
        foreach (var (index, resident) in GameContent.Residents.Index())
        {
            // Seeded by their place in the list, so that a resident looks the same on every server.
            if (world.Documents.Find<Account>(resident.PublicId) is null)
                Settle(world, resident, new Random(index));
        }
    }

    private static void Settle(Transaction world, Resident resident, Random random)
    {
        var card = new PublicDetails
        {
            PublicId = resident.PublicId,
            DisplayName = resident.Name,
            Rating = resident.Rating,
            GuildName = GameContent.Guilds.FirstOrDefault(guild => guild.Tag == resident.Guild)?.Name,
        };
        var hero = new HeroMaker(resident.Class, resident.Level, random).Make(card, resident.Male);
        var account = NewAccount.Open(world, hero, resident.Level);
        account.IsResident = true;
        if (account.Inventory.Titles.Count > 0)
            card.SelectedTitle = random.Pick(account.Inventory.Titles);
    }
}
