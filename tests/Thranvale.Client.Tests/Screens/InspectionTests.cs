/*
 * Checks the panel that shows another hero's gear, totals and guild, and the page of a guild found
 * by its tag. Hero tests fetch a resident's hero with Resident, alter its fields, hand it to
 * InspectCharacter and read the panel's texts and active nodes. The panel is filled by that call,
 * so a test that changes the hero or the player's guild inspects again before it looks. The guild
 * search runs against ScriptedServer, where the test sets the answer to the request.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Net;
using ServerAccount = Thranvale.LocalServer.Accounts.Account;

namespace Thranvale.Client.Tests.Screens;

public sealed class InspectionTests
{
    private static InspectionManager Inspection => InspectionManager.Instance;

    [Fact]
    public void AResidentsHeroShowsItsGearTotalsAndGuild()
    {
        using var game = Driver.Start(Account.Veteran);
        var hero = Resident(game, "Wren");
        Inspection.InspectCharacter(hero);
        game.Wait(0.5f);

        Assert.True(Inspection.IsShown);
        Assert.Equal(
            ("Wren", "Level: 1"),
            (game.Text("InspectionPanel/Panel/BattleCard/Name"), Inspection.LevelText.Text)
        );
        Assert.Equal(
            (false, false, true),
            (
                Inspection.InviteToGuild.Node.IsActiveSelf,
                Inspection.CancleInvite.Node.IsActiveSelf,
                Inspection.InspectGuild.Node.IsActiveSelf
            )
        );
        // Damage has to read as two whole numbers with a dash, so a fraction on either side fails.
        Assert.Matches(@"^\d+-\d+$", Inspection.DamageValue.Text);
        Assert.DoesNotContain("0.", Inspection.AttackSpeedValue.Text);

        game.Click("InspectionPanel/Panel/Close");
        Assert.False(Inspection.IsShown);
    }

    [Fact]
    public void AGuildInspectsHeroesForInvitationsAndTwoHandedWeaponsFillBothHands()
    {
        using var game = Driver.Start(Account.Veteran);
        var hero = Resident(game, "Tobin Reed");
        // Without a guild name the hero is free to be invited, and the button that opens its guild
        // is hidden.
        hero.PublicDets.GuildName = "";
        hero.EquipedGear.MainHand!.WeaponEquipType = WeaponEquipmentType.TwoHands;
        StaticManager.Instance.Guild.Value = new GuildData { Members = [] };
        Inspection.InspectCharacter(hero);
        Assert.Equal((true, false, false), Buttons());
        // A two-handed weapon is drawn in both slots, and Same asks for the very same sprite
        // object.
        Assert.Same(Inspection.MainHand.ItemImage.Sprite, Inspection.OffHand.ItemImage.Sprite);

        // The pending invitation is found by the hero's public id, and it swaps the invite button
        // for the cancel button.
        StaticManager.Instance.Guild.Value = new GuildData
        {
            Members = [],
            PendingInvites = new() { [hero.PublicDets.PublicId] = "" },
        };
        Inspection.InspectCharacter(hero);
        Assert.Equal((false, true, false), Buttons());

        // At the highest normal level the text still counts plain levels. One point above it
        // starts a new count, shown as paragon level 1.
        var levels = StaticManager.Instance.Configurations.Arena.MaxNormalLevels;
        hero.BaseAttributes.TotalPoints = levels;
        Inspection.InspectCharacter(hero);
        Assert.Equal($"Level: {levels}", Inspection.LevelText.Text);
        hero.BaseAttributes.TotalPoints = levels + 1;
        Inspection.InspectCharacter(hero);
        Assert.Equal("Paragon Level: 1", Inspection.LevelText.Text);

        static (bool, bool, bool) Buttons() =>
            (
                Inspection.InviteToGuild.Node.IsActiveSelf,
                Inspection.CancleInvite.Node.IsActiveSelf,
                Inspection.InspectGuild.Node.IsActiveSelf
            );
    }

    [Fact]
    public void AHeroWithoutACardHasNoRankTitleOrGuildAndARecordWithoutGearIsNotShown()
    {
        using var game = Driver.Start(Account.Veteran);
        Inspection.InspectCharacter(
            new ArenaCharacter
            {
                Appearance = null!,
                EquipedGear = null!,
                BaseAttributes = null!,
            }
        );
        Assert.False(Inspection.IsShown);

        var hired = Resident(game, "Wren");
        hired.PublicDets = null!;
        Inspection.InspectCharacter(hired);
        game.Wait(0.5f);
        Assert.True(Inspection.IsShown);
        Assert.Equal(
            ("Mercenary", ""),
            (Inspection.BattleCardBehaviour.Name.Text, Inspection.BattleCardBehaviour.Title.Text)
        );
        Assert.Empty(Inspection.BattleCardBehaviour.RankHolder.Children);
        Assert.False(Inspection.InspectGuild.Node.IsActiveSelf || Inspection.InviteToGuild.Node.IsActiveSelf);
    }

    [Fact]
    public void SynergiesChosenAreLitAndADragTurnsTheHero()
    {
        using var game = Driver.Start(Account.Veteran);
        var hero = Resident(game, "Wren");
        // The synergies expire 600 after the present time, so they are still in force when the
        // hero is inspected.
        hero.SynergySkills = new()
        {
            ExpiresAt = Utilities.GetCurrentTS() + 600,
            _selectedSkills = new() { [50002] = 1 },
        };
        Inspection.InspectCharacter(hero);
        game.Wait(0.5f);
        var lit = Inspection.Segments.Where(segment => segment.Level.Node.IsActiveSelf).ToList();
        Assert.Equal(50002, Assert.Single(lit).SkillId);
        // Levels are stored from zero, so the value 1 is shown as II.
        Assert.Equal("II", lit[0].Level.Text);

        // Noted before the drag, as the test asks only that the sideways pull changes the
        // rotation, not by how much.
        var turned = Inspection.Character!.Node.LocalRotation;
        game.Drag("InspectionPanel/Panel/BattleCard/Stage/Turn", new Vector2(120, 0));
        Assert.NotEqual(turned, Inspection.Character.Node.LocalRotation);
    }

    [Fact]
    public void AGuildFoundByItsTagOpensItsPageAndNothingFoundChangesNothing()
    {
        using var game = Driver.Start(ScriptedServer.Options);
        var server = ScriptedServer.Current;
        game.WaitUntil(() => Thranvale.Client.Net.NetworkManager.Instance.IsConnected);

        // No guild is found, so there is no change to wait for. The test gives the answer a second
        // to arrive and then checks that the page is still closed.
        server.Answers[nameof(IServerRPC.SearchGuildAsync)] = () => Array.Empty<GuildData>();
        Inspection.InspectGuildByTag("NONE");
        game.Wait(1);
        Assert.False(Inspection.MainPanelGuild.IsActiveSelf);

        server.Answers[nameof(IServerRPC.SearchGuildAsync)] = () =>
            new[]
            {
                new GuildData
                {
                    Name = "<color=red>Reds</color>",
                    Tag = "RED",
                    Members = [new()],
                },
            };
        Inspection.InspectGuildByTag("RED");
        game.WaitUntil(() => Inspection.MainPanelGuild.IsActiveSelf);
        // The colour tags in the name must come out as readable text. Had they been taken as
        // styling, PlainText would have lost them.
        Assert.Equal("<color=red>Reds</color> [RED]", Inspection.GuildDetailsPanel.GuildName.PlainText);
        Assert.Equal("Members: 1 / 20", Inspection.GuildDetailsPanel.MemberCount.Text);
    }

    /// <summary>
    /// Finds the resident's id by name, where First throws on an unknown name, and reads the hero
    /// on the server. The copy lets tests alter the hero without touching the server's document.
    /// The result is used right after OnServer, so the callback must have run by then.
    /// </summary>
    private static ArenaCharacter Resident(Driver game, string name)
    {
        ArenaCharacter? hero = null;
        var id = GameContent.Residents.First(resident => resident.Name == name).PublicId;
        game.OnServer(call => hero = call.Documents.Find<ServerAccount>(id)!.Hero.Copy());
        return hero!;
    }
}
