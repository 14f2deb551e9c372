/*
 * Pictures the chat, toasts, badges and inspection pages, mostly by changing the server and
 * letting the client show the result. OnServer hands a Call to helpers such as Quests and
 * GuildEvent, which alter the account or build a record and then push or send it. Toast makes one
 * change, while Twice makes two for toasts that need an earlier reading to compare with. Stops
 * made with Stop.Then carry on from the screen the stop before left, so their order matters.
 * ShowGuild works differently and answers the client from a scripted server.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class SocialTour
{
    /// <summary>
    /// The chat stops form one chain: the first unfolds the panel and picks the guild tab, the
    /// second sends the lines and turns to the general tab, the third turns back, and the last
    /// clicks Expand again to fold the panel. Moving one of them changes what the later clicks do.
    /// </summary>
    public static Stop[] Stops =>
        [
            Stop.InGame("social.chat_empty", game => Clicks(game, "Chat/Panel/Expand", "Chat/Panel/Guild")),
            Stop.Then("social.chat", game =>
            {
                // Lines for both channels arrive here while the guild tab is still chosen, so the
                // guild lines are already there when the next stop turns back to it.
                game.OnServer(Chatter);
                Clicks(game, "Chat/Panel/General");
            }),
            Stop.Then("social.chat_guild", game => Clicks(game, "Chat/Panel/Guild")),
            Stop.Then("social.chat_folded", game => Clicks(game, "Chat/Panel/General", "Chat/Panel/Expand")),
            Toast("social.toast_level", call => Levels.Gain(call.Account, call.Account.Level.ExperienceNeeded / 4)),
            Toast("social.toast_rank", call =>
                call.Account.Progress.VolatileProgress!.ArenaRewards = new() { Rating = 1265 }
            ),
            Toast("social.toast_season", call => Season(call).CurrentPoints = 70),
            Twice("social.toast_quests", call => Quests(call, 1, 4), call => Quests(call, 3, 5)),
            Twice("social.toast_chores", call => Chores(call, 2, 0), call => Chores(call, 4, 1)),
            Twice("social.toast_guild_event", call => GuildEvent(call, 120), call => GuildEvent(call, 300)),
            Twice("social.toast_guild_event_start", call => GuildEvent(call, null), call => GuildEvent(call, 60)),
            Stop.InGame("social.badges", ShowBadges, Unseen),
            Stop.Then("social.badges_guild", game =>
            {
                // The badge board of the stop before is still up, and this guild record gives its
                // guild badges something to go by. The captain flag matters because the player's
                // rank is otherwise left at its default.
                game.OnServer(call => GuildEvent(call, reached: null, captain: true));
                game.Wait(1);
            }),
            Inspect("social.inspection", "Wren", static _ => { }),
            Inspect("social.inspection_mercenary", "Tobin Reed", static hero => hero.PublicDets = null!),
            Stop.InGame("social.inspection_guild", ShowGuild, ScriptedServer.Options),
        ];

    /// <summary>The guild page, as a tap on a guild's emblem opens it, with the guild's residents on its roll.</summary>
    private static void ShowGuild(Driver game)
    {
        var guild = GameContent.Guilds[0];
        // Ranks go by place on the roll: index 0 is Commander, index 1 is Captain, and from index
        // 2 on the members are Veterans.
        var ranks = new[]
        {
            GuildData.GuildMember.GuildMemberRank.Commander,
            GuildData.GuildMember.GuildMemberRank.Captain,
        };
        // The answer must be in place before the inspection below asks for it. It takes no
        // arguments, so the same guild comes back whichever id is asked for, and nameof keeps the
        // key in step with the method's name.
        ScriptedServer.Current.Answers[nameof(IServerRPC.GetGuildOfUserAsync)] = () =>
            new GuildData
            {
                Tag = guild.Tag,
                Name = guild.Name,
                Description = guild.Description,
                EmblemFGId = guild.EmblemFGId,
                EmblemBGId = guild.EmblemBGId,
                Members =
                [
                    .. guild.Members.Select(
                        (resident, i) =>
                            Grounds.Rolls.Member(
                                Grounds.Rolls.Player(resident.Name, resident.Class, resident.Rating),
                                i < ranks.Length ? ranks[i] : GuildData.GuildMember.GuildMemberRank.Veteran
                            )
                    ),
                ],
            };
        // The inspection sends a request to the server, so the connection has to stand first.
        game.WaitUntil(() => NetworkManager.Instance.IsConnected);
        InspectionManager.Instance.InspectGuildByPublicId(guild.Members.First().PublicId);
        game.WaitUntil(() => InspectionManager.Instance.MainPanelGuild.IsActiveSelf);

        // Nobody signs in to a scripted server, so its panel stays up; the page is pictured without it.
        StaticManager.Instance.HideLoadingPanel();
        game.Wait(0.5f);
    }

    /// <summary>A player who last saw the first world only, and has not looked at anything since.</summary>
    private static readonly DriverOptions Unseen = new()
    {
        Prepare = _ => Preferences.SetInt(Constants.PlayerPrefs.NotificationBadges.ExpeditionsMaxMap, 1),
    };

    // csharpier-ignore
    private static readonly (NotificationBadgeType Badge, Icon Icon, string Text)[] Badges =
    [
        (NotificationBadgeType.UnspentAttrPoint, Icon.Strength, "Attributes"),
        (NotificationBadgeType.UnspentSkillsPoint, Icon.Skills, "Skills"),
        (NotificationBadgeType.CanLevelSynergy, Icon.SynergyStone, "Synergies"),
        (NotificationBadgeType.Inventory_NewItems, Icon.Inventory, "Inventory"),
        (NotificationBadgeType.UnreadMail, Icon.Mail, "Mail"),
        (NotificationBadgeType.Shop_DailyBundle, Icon.Market, "Market"),
        (NotificationBadgeType.Quest_NewQuests, Icon.Quests, "Quests"),
        (NotificationBadgeType.Expeditions_NewMap, Icon.Expeditions, "Expeditions"),
        (NotificationBadgeType.Guild_NewInvite, Icon.Gift, "Invitations"),
        (NotificationBadgeType.Guild_NewApplication, Icon.Guild, "Applications"),
        (NotificationBadgeType.GuildEvent_BD, Icon.Bastion, "Bastion"),
        (NotificationBadgeType.GuildEvent_Raid, Icon.Raid, "Raid"),
        (NotificationBadgeType.GuildEvent_GD, Icon.Dominion, "Dominion"),
    ];

    /// <summary>A button for every badge the state can light, each lit or not by the game's own rules.</summary>
    private static void ShowBadges(Driver game)
    {
        // Each change belongs to one part of the account, and the push at the end names those
        // parts: the mail is Mailbox, the quests are UserProgress, and the invitations and bundle
        // time are Inventory. A change to another part would need its own flag there, or the
        // client would not be told.
        game.OnServer(call =>
        {
            var account = call.Account;
            account.Mailbox.Mails.Add(new SystemMail { Title = "Welcome", Body = "Well met." });
            account.Progress.PersistentProgress.QuestProgress.RefreshAt = call.Now + 3600;
            account.Inventory.GuildInvites = [new() { FromDetails = account.Card }];
            // Zero lies before any present time, so the next bundle is already due.
            account.Inventory.BundleNextTS = 0;
            call.Push(DataToUpdate.Mailbox | DataToUpdate.UserProgress | DataToUpdate.Inventory);
        });
        // Select is lazy, so the buttons are made when the grid walks through the entries. With
        // four to a row, the thirteen badges take three full rows and one more with a single
        // button.
        var buttons = Badges.Select(entry =>
            Kit.Pressable(
                    entry.Text,
                    null,
                    Kit.Icon(IconArt.Of(entry.Icon), 56),
                    Kit.Value("Text", entry.Text),
                    NotificationBadgeBehaviour.Build(entry.Badge, out _)
                )
                .Pad(2, 1)
                .Gap(1.5f)
        );
        var board = Kit.Panel("Badges", Kit.Heading("", "Badges"), Kit.Grid(4, buttons).Gap(2)).Anchor(0.5f, 0.5f);
        Stage.Active.Add(Kit.Canvas("BadgeBoard", SortOrders.Toasts, board));
        game.Wait(1);
    }

    /// <summary>Opens the panel on a resident's hero, as a tap on them in the town would.</summary>
    private static Stop Inspect(string name, string resident, Action<ArenaCharacter> change) =>
        Stop.InGame(name, game =>
        {
            // Filled in by the callback below and used straight after it, so this relies on
            // OnServer returning only once the callback has run.
            ArenaCharacter? hero = null;
            // First throws when no resident bears the name, so the names given in Stops must match
            // the content exactly.
            var id = GameContent.Residents.First(each => each.Name == resident).PublicId;
            // A copy, so that the change made next, such as taking away the mercenary's public
            // details, does not reach the account on the server.
            game.OnServer(call => hero = call.Documents.Find<LocalServer.Accounts.Account>(id)!.Hero.Copy());
            change(hero!);
            InspectionManager.Instance.InspectCharacter(hero!);
            game.Wait(1.5f);
        });

    private static void Clicks(Driver game, params string[] paths)
    {
        // The clicks run in the order given with no wait between them; the single pause comes
        // after the last, to let the panel settle.
        Array.ForEach(paths, game.Click);
        game.Wait(0.5f);
    }

    /// <summary>A change on the server, pictured while its toast runs to the new value.</summary>
    private static Stop Toast(string name, Action<Call> change) => Stop.InGame(name, game =>
        {
            // Joined delegates run in order within one call, so the push sends the account as
            // changed. It names only level details and user progress; a change to anything else
            // would not reach the client through this helper.
            game.OnServer(change + (call => call.Push(DataToUpdate.LevelDetails | DataToUpdate.UserProgress)));
            game.Wait(1.8f);
        });

    /// <summary>For what only a second reading can show as a change.</summary>
    private static Stop Twice(string name, Action<Call> first, Action<Call> second) => Stop.InGame(name, game =>
        {
            // Nothing is pushed here, unlike in Toast, so both actions must send their own result,
            // as Quests, Chores and GuildEvent do. The pause between them lets the client take in
            // the first reading before the second arrives.
            game.OnServer(first);
            game.Wait(0.5f);
            game.OnServer(second);
            game.Wait(1.8f);
        });

    /// <summary>
    /// Replaces the steps and returns the account's own season object, so a caller can set the
    /// points on it directly. Step 3, for example, gives 1500 coins, or 60 diamonds on the premium
    /// side. The toast's 70 points fall short of the 100 that the first step needs.
    /// </summary>
    private static UserSeasonProgress Season(Call call)
    {
        var season = call.Account.Progress.PersistentProgress.SeasonProgress;
        season.Steps =
        [
            .. Enumerable
                .Range(1, 10)
                .Select(step => new UserSeasonProgress.SeasonStep
                {
                    PointsNeeded = 100,
                    NormalReward = new() { Coins = 500 * step },
                    PremiumReward = new() { Diamonds = 20 * step },
                }),
        ];
        return season;
    }

    /// <summary>
    /// Called twice by its stop, with (1, 4) and then (3, 5): the first quest moves from 1 to 3 of
    /// 10, while the second goes from 4 to 5 of 5 and so reaches its target.
    /// </summary>
    private static void Quests(Call call, int slain, int won)
    {
        var quests = call.Account.Progress.PersistentProgress.QuestProgress;
        quests.AllRewards = [new() { Coins = 800 }, new() { Coins = 1500, Diamonds = 10 }];
        quests.ActiveQuests =
        [
            new PlayerEliminationQuest
            {
                // The instance ids are the same on both calls, so that a quest in the second
                // reading can be matched with itself in the first.
                QuestInstanceId = "slay",
                Target = 10,
                CurrentProgress = slain,
                Reward = quests.AllRewards[0],
            },
            new PvPWinQuest
            {
                QuestInstanceId = "win",
                Target = 5,
                CurrentProgress = won,
                Reward = quests.AllRewards[1],
            },
        ];
        call.Push(DataToUpdate.UserProgress);
    }

    /// <summary>The board's plain quests, which say what they count only in their words.</summary>
    private static void Chores(Call call, int salvaged, int bought)
    {
        // The stop's two calls take salvaging from 2 to 4 of 10 and buying from 0 to 1 of 2, so
        // both quests move and neither is finished.
        var quests = call.Account.Progress.PersistentProgress.QuestProgress;
        // The quests below take the rewards at index 1 and 2, so Tiers must hold at least three.
        quests.AllRewards = LocalServer.Economy.Quests.Tiers;
        quests.ActiveQuests =
        [
            new SimpleQuest
            {
                QuestInstanceId = "salvage",
                Description = "Salvage 10 items",
                Target = 10,
                CurrentProgress = salvaged,
                Reward = quests.AllRewards[1],
            },
            new SimpleQuest
            {
                QuestInstanceId = "buy",
                Description = "Buy 2 products at the market",
                Target = 2,
                CurrentProgress = bought,
                Reward = quests.AllRewards[2],
            },
        ];
        call.Push(DataToUpdate.UserProgress);
    }

    /// <param name="reached">Null for a player who has not yet taken part.</param>
    private static void GuildEvent(Call call, int? reached, bool captain = false)
    {
        // The raid, the dominion and the bastion each start 3600 before this moment and end 3600
        // after it, so all three are under way whenever the stop runs.
        var now = call.Now;
        // Progress is entered only when reached has a value, and zero counts as one. Going from
        // 120 to 300 passes the reward at 250, while going from null to 60 adds a first entry that
        // is still short of the reward at 100.
        var guild = new GuildData
        {
            Name = "Lamplighters",
            Members =
            [
                new()
                {
                    Details = call.Account.Card,
                    Rank = captain ? GuildData.GuildMember.GuildMemberRank.Captain : default,
                },
            ],
            Applications = [new()],
            Raid = new()
            {
                StartTS = now - 3600,
                EndTS = now + 3600,
                Rewards = new() { [5] = new() },
            },
            GuildDominion = new() { StartTS = now - 3600, EndTS = now + 3600 },
            BastionDefence = new()
            {
                StartTS = now - 3600,
                EndTS = now + 3600,
                UserProgress = reached is { } progress ? new() { [call.Account.Id] = progress } : [],
                Rewards = new()
                {
                    [100] = new(),
                    [250] = new(),
                    [500] = new(),
                },
            },
        };
        // The guild is sent straight to the player's client and not stored on the account, so each
        // call hands over a whole new record, and anything left out of it is missing for the
        // client too.
        call.Outbox.Send(call.Account.Id, client => client.InformGuildUpdate(guild));
    }

    /// <summary>A morning's talk in the town, with one player who tries to dress up their name.</summary>
    private static void Chatter(Call call)
    {
        (string Resident, ChatMessageType Channel, string Body)[] lines =
        [
            ("Wren", ChatMessageType.General, "Morning, Thranvale! 🎉"),
            ("Tobin Reed", ChatMessageType.General, "Anyone up for the Sunken Crypt? I need one more."),
            ("", ChatMessageType.General, "Selling nothing, buying luck. <sprite name=quenIconGold>"),
            ("Wren", ChatMessageType.Guild, "Raid tonight, bring potions."),
            ("Tobin Reed", ChatMessageType.Guild, "Who still needs stones for the bastion?"),
            (
                "Wren",
                ChatMessageType.General,
                "Tip: salvage what you do not wear, the materials add up nicely over a week."
            ),
        ];
        foreach (var (resident, channel, body) in lines)
        {
            // A line without a resident gets a card made up here, with markup tags in its display
            // name, to show how the chat draws such a name. The others use the card of the
            // resident's account, and a name missing from the content throws.
            var card =
                resident.Length == 0
                    ? new PublicDetails { PublicId = "mallory", DisplayName = "<size=80><color=red>Mallory</color>" }
                    : call
                        .Documents.Find<LocalServer.Accounts.Account>(
                            GameContent.Residents.First(each => each.Name == resident).PublicId
                        )!
                        .Card;
            // Declared inside the loop, so each callback keeps its own message even if it runs
            // after the loop has moved on.
            var line = new ChatMessage
            {
                MessageType = channel,
                MessageBody = body,
                FromDetails = card,
            };
            // Both channels go directly to this one player, so the guild lines arrive without the
            // account having to belong to a guild.
            call.Outbox.Send(call.Account.Id, client => client.OnChatMessage(line));
        }
    }
}
