using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;
using Thranvale.LocalServer.News;
using Thranvale.Playtest.Tours;
using ServerAccount = Thranvale.LocalServer.Accounts.Account;

namespace Thranvale.Playtest.Driving;

/// <summary>
/// A world full of what a careless or spiteful peer could send: markup and very long text in every name, and numbers
/// at their limits and below zero. The game must show the words as they were written, and carry on.
/// </summary>
public static class Hostile
{
    /// <summary>Tags that would change the size, colour and pictures of a line if it were read as markup.</summary>
    public const string Markup = "<size=40><color=red>Red</color></size><sprite=0><b>";

    public static readonly string Long = Markup + string.Concat(Enumerable.Repeat(" Wallowmere", 24));

    /// <summary>Words of nearly two thousand characters, for a letter or a guild's description, ending in its last word.</summary>
    public static readonly string Essay = string.Concat(Enumerable.Repeat(Long, 6)) + " Farewell.";

    /// <summary>Rewards of each kind, one to a bundle, each at the most that its field holds. The widest first.</summary>
    public static RewardBundle[] Riches =>
        [
            new()
            {
                Materials = new() { [100] = int.MaxValue, [1202] = int.MaxValue },
            },
            new() { Coins = long.MaxValue },
            new() { Diamonds = long.MaxValue },
            new() { XPs = int.MaxValue },
            new() { BattlePoints = int.MaxValue },
            new() { AutobattleTokens = int.MaxValue },
            new() { SynergyTokens = int.MaxValue },
        ];

    /// <summary>Every reward but items in one bundle, each at its most.</summary>
    public static RewardBundle AllRiches =>
        new()
        {
            Coins = long.MaxValue,
            Diamonds = long.MaxValue,
            XPs = int.MaxValue,
            BattlePoints = int.MaxValue,
            AutobattleTokens = int.MaxValue,
            SynergyTokens = int.MaxValue,
            Materials = new()
            {
                [100] = int.MaxValue,
                [101] = int.MaxValue,
                [102] = int.MaxValue,
                [1202] = int.MaxValue,
                [2002] = int.MaxValue,
            },
        };

    /// <summary>A captain of a guild of residents, in a world where every name is hostile.</summary>
    public static readonly Account Player = GuildJourneys.Guildsman.With(Prepare);

    /// <summary>Sends, by the server, the player's guild with hostile words in every text of its own.</summary>
    public static void PushGuild(Driver game)
    {
        var guild = StaticManager.Instance.Guild.Value!.Copy();
        (guild.Name, guild.Tag, guild.Description, guild.GuildNotice) = (Long, Markup, Essay, Essay);
        game.OnServer(call => call.Outbox.Send(call.Account.Id, client => client.InformGuildUpdate(guild)));
        game.Wait(0.5f);
    }

    /// <summary>Opens the page of a guild from the search, as another server could describe it.</summary>
    public static void ShowGuildPage(Driver game)
    {
        game.OpenGuild();
        game.Click(GuildJourneys.Rows<GuildDataItemViewsHolder>("Content/Guild/GuildSearch")[0].DetailsButton.Widget);
        var details = game.Find("DetailsPanel").Require<GuildDetails>();
        game.WaitUntil(() => details.SelectedGuildData is not null);
        var guild = details.SelectedGuildData.Copy();
        guild.Description = Essay;
        details.Init(guild);
        game.Wait(0.5f);
    }

    /// <summary>Shows the maker's news post, with a hostile title and long words.</summary>
    public static void ShowNews(Driver game)
    {
        NewsManager.Instance.ReceiveNewsData(
            new()
            {
                OMXNewsId = 7,
                OMXNewsTitle = Long,
                OMXNewsBody = Essay,
                OMXNewsImageURL = ServerSettings.Current.Page(NewsPosts.PicturePath),
            }
        );
        game.WaitUntil(() => NewsManager.Instance.IsNewsPanelOpen());
        game.Wait(0.5f);
    }

    /// <summary>Gives the goods of the store names and descriptions as long as another server may send.</summary>
    public static void NameGoods()
    {
        foreach (var product in StaticManager.Instance.Configurations.Store.ProductData)
            (product.ProductName, product.ProductDescription) = (Essay, Essay);
    }

    /// <summary>Names the campaign's expeditions and describes them at length, as another server may.</summary>
    public static void NameExpeditions()
    {
        foreach (var expedition in StaticManager.Instance.Configurations.Expendition.Expenditions)
            (expedition.Name, expedition.Description) = (Long, Essay);
    }

    /// <summary>Lines of chat from the residents, whose names are hostile, with hostile words.</summary>
    public static void PushChat(Driver game)
    {
        game.OnServer(call =>
        {
            foreach (
                var (channel, index) in new[] { ChatMessageType.General, ChatMessageType.Guild }.Select(
                    (c, i) => (c, i)
                )
            )
            {
                var line = new ChatMessage
                {
                    MessageType = channel,
                    MessageBody = index == 0 ? Markup : Long,
                    FromDetails = Residents(call).ElementAt(index).Card,
                };
                call.Outbox.Send(call.Account.Id, client => client.OnChatMessage(line));
            }
        });
        game.Wait(0.5f);
    }

    private static void Prepare(Call call)
    {
        var index = 0;
        foreach (var resident in Residents(call))
            resident.Card.DisplayName = index++ % 2 == 0 ? Long : $"{Markup}{index}";

        var account = call.Account;
        account.Card.DisplayName = Long;
        account.Card.Rating = int.MaxValue;
        account.Wallet = new() { Coins = long.MaxValue, Diamonds = long.MaxValue };
        (account.Inventory.AutoBattleTokens, account.Inventory.SynergyTokens) = (int.MaxValue, -5);
        PayRiches(call);
        Rewards.Send(call, Long, Essay, Riches[0]);
        Rewards.Send(call, "Riches", "Every amount at its most.", AllRiches);
        account.Mailbox.Mails.Insert(
            0,
            new SystemMail
            {
                Title = Long,
                Body = Essay,
                CreationTimeStamp = call.Now,
                ExpirationTimeStamp = -1,
            }
        );
    }

    /// <summary>A quest board and a season track that pay the most that a reward holds.</summary>
    private static void PayRiches(Call call)
    {
        var board = Quests.Current(call);
        board.AllRewards = [AllRiches];
        board.ActiveQuests.ForEach(quest => quest.Reward = AllRiches);
        Season.Current(call).Steps =
        [
            .. Riches.Select(reward => new UserSeasonProgress.SeasonStep
            {
                PointsNeeded = 100,
                NormalReward = reward,
                PremiumReward = reward,
            }),
        ];
    }

    private static IEnumerable<ServerAccount> Residents(Call call) =>
        call.Documents.All<ServerAccount>().Where(other => other.Id != call.Account.Id);
}
