/*
 * Writes a newcomer's first three letters: a gift sent through Rewards.Send, then a plain greeting
 * and a segmented news letter added straight to the account's mailbox. Welcome keeps no record of
 * having run, so a second call would write them all again; MailFeature.OnSignIn guards it with the
 * Welcomed flag and pushes the mailbox afterwards.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Segment = BrinServer.NewsMail.NewsSegment;

namespace Thranvale.LocalServer.Economy;

/// <summary>The letters that the realm writes.</summary>
public static class Letters
{
    public static void Welcome(Call call)
    {
        var mails = call.Account.Mailbox.Mails;
        // The gift item matches the highest tier worn: tiers 2, 5 and 3 give 5. DefaultIfEmpty
        // keeps Max from throwing when nothing is worn, and the outer Math.Max lifts a tier below
        // 1 to 1.
        var tier = Math.Max(
            1,
            call.Account.Hero.EquipedGear.WornItems().Select(item => item.Tier).DefaultIfEmpty(1).Max()
        );
        Rewards.Send(
            call,
            "A gift for the road",
            "Every hero needs a good start. Claim these and visit the forge.",
            new()
            {
                Coins = 2_000,
                Materials = new()
                {
                    [(int)Material.Iron] = 20,
                    [(int)Material.Hide] = 20,
                    [(int)Material.Thread] = 20,
                },
                Items = [new ItemMaker(tier, ItemRarity.Rare, call.Random).Any()],
            }
        );
        mails.Add(
            new SystemMail
            {
                Title = "Welcome to Thranvale",
                Body =
                    "The town is yours to explore. The forge raises your gear, the market sells what you need, "
                    + "and the quest board pays you for what you would do anyway. Letters like this one bring news "
                    + "and rewards.",
                CreationTimeStamp = call.Now,
                ExpirationTimeStamp = -1,
            }
        );
        // Body stays empty because the text is carried by the segments: two titled ones with an
        // untitled separator between them.
        mails.Add(
            new NewsMail
            {
                Title = "The season has begun",
                Body = "",
                NewsId = "season-opening",
                CreationTimeStamp = call.Now,
                ExpirationTimeStamp = -1,
                Segments =
                [
                    new()
                    {
                        Segment = Segment.SegmentType.FullText,
                        SegmentTitle = "A new season",
                        Body = SeasonText,
                    },
                    new()
                    {
                        Segment = Segment.SegmentType.FullText,
                        Separator = true,
                        Body = "",
                    },
                    new()
                    {
                        Segment = Segment.SegmentType.FullText,
                        SegmentTitle = "The quest board",
                        Body = QuestText,
                    },
                ],
            }
        );
    }

    /// <summary>
    /// Fixed wording, tied to no constant: if the points per step or the way rewards are delivered
    /// change, this text must be changed by hand.
    /// </summary>
    private const string SeasonText =
        "Every quest you finish earns season points, and every hundred points climbs a step of the track. Each step "
        + "sends its reward to your mailbox.";

    private const string QuestText =
        "Fresh quests are posted every day. Upgrade your gear, salvage what you do not need and shop at the market "
        + "to complete them. A quest you do not like can be exchanged for another.";
}
