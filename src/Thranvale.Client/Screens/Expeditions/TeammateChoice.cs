/*
 * Keeps two teammate slots in step across dropdowns, preferences and the guild picker. A slot
 * holds a guild member when its public id is set, and otherwise the class stored in preferences.
 * TeammateLayout.Slot supplies the controls, after which Bind can hook them up; a screen then
 * calls SetDDItems and SetTemateDropDowns, in that order, to load the stored choices. Changes by
 * the player pass through OnTeammateChange, and Team reads the result.
 */
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;
using static BrinServer.GuildData;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Client.Screens;

/// <summary>
/// The two teammates that the expedition and arena screens name: a random mercenary, one of a class, or a member of
/// the player's guild. Each slot keeps its choice in a pair of preferences, which the results panels read too.
/// </summary>
public sealed class TeammateChoice(TeammateChoice.Keys keys)
{
    public const string GuildMemberOption = "Guild Member";
    public const string RandomOption = "Random";
    /// <summary>
    /// The number of options without the guild entry. It must match the length of PlainChoices, one
    /// more than Classes, because a longer list is taken to start with the guild option.
    /// </summary>
    private const int PlainOptions = 10;

    /// <summary>
    /// Must stay above PlainChoices: static initializers run in the order they are written, and
    /// that one reads this array.
    /// </summary>
    private static readonly Class[] Classes = Hirelings.Classes;

    public Dropdown TeammateOneDP = null!;
    public Dropdown TeammateTwoDP = null!;
    public Slot GuildMemberOne = null!;
    public Slot GuildMemberTwo = null!;
    public Sprite? GuildMemberDPIcon;
    public GuildMemberSelectBehaviour GuildMemberSelect = null!;
    /// <summary>
    /// Null means that the slot goes by its class. OnGuildMemberSelect keeps this and the stored id
    /// the same.
    /// </summary>
    public string? TeamMemberOnePublicId;
    public string? TeamMemberTwoPublicId;

    private static GuildData? Guild => StaticManager.Instance.Guild.Value;

    public static IReadOnlyList<Dropdown.Option> PlainChoices { get; } =
    [
        new(RandomOption),
        .. Classes.Select(heroClass => new Dropdown.Option(
            heroClass.ToString(),
            IconArt.ClassBadges.FirstOrDefault(b => b.Class == heroClass).Badge
        )),
    ];

    /// <summary>Hooks both dropdowns up; a choice that is made again, such as the guild member, still counts.</summary>
    public void Bind()
    {
        // Needs both dropdowns in place, and should run once for each instance, as a second call
        // would make each handler fire twice.
        TeammateOneDP.ValueChanged += OnTeammateOneChange;
        TeammateTwoDP.ValueChanged += OnTeammateTwoChange;
        TeammateOneDP.ChosenAgain += OnTeammateOneSelect;
        TeammateTwoDP.ChosenAgain += OnTeammateTwoSelect;
    }

    public void SetDDItems()
    {
        // The first dropdown's count speaks for both, so their options must always change
        // together. Calling this again is harmless: after 10 has become 11, neither branch applies
        // until the guild is gone. New lists are assigned because both dropdowns begin with the
        // shared PlainChoices.
        if (Guild is not null && TeammateOneDP.Options.Count == PlainOptions)
        {
            foreach (var dropdown in (Dropdown[])[TeammateOneDP, TeammateTwoDP])
                dropdown.Options = [new(GuildMemberOption, GuildMemberDPIcon), .. dropdown.Options];
        }
        else if (Guild is null && TeammateOneDP.Options.Count > PlainOptions)
        {
            foreach (var dropdown in (Dropdown[])[TeammateOneDP, TeammateTwoDP])
                dropdown.Options = [.. dropdown.Options.Skip(1)];
        }
    }

    /// <summary>A stored member who has left the guild is forgotten, and the slot's class comes back.</summary>
    public void SetTemateDropDowns()
    {
        foreach (var one in (bool[])[true, false])
        {
            var id = Preferences.GetString(one ? keys.PublicIdOne : keys.PublicIdTwo, "");
            // Having no guild at hand counts as not finding the member, so the stored id is
            // cleared in that case too.
            if (id.Length > 0 && Guild?.Members.Exists(member => member.Details.PublicId == id) == true)
            {
                OnGuildMemberSelect(id, one);
                continue;
            }
            if (id.Length > 0)
                OnGuildMemberSelect(null, one);
            var stored = (Class)Preferences.GetInt(one ? keys.ClassOne : keys.ClassTwo, 0);
            Select(one ? TeammateOneDP : TeammateTwoDP, stored == 0 ? RandomOption : stored.ToString());
        }
    }

    /// <summary>Slot one first; each slot names a guild member or a class, 0 asking for any.</summary>
    public (List<string> PublicIds, List<Class> Classes) Team()
    {
        var (ids, classes) = (new List<string>(), new List<Class>());
        // With a guild member in slot one and a class in slot two, the result is one id and one
        // class. The ids come from the fields and the classes from preferences, so
        // SetTemateDropDowns has to have loaded the slots first.
        if (TeamMemberOnePublicId is { } one)
            ids.Add(one);
        else
            classes.Add((Class)Preferences.GetInt(keys.ClassOne, 0));
        if (TeamMemberTwoPublicId is { } two)
            ids.Add(two);
        else
            classes.Add((Class)Preferences.GetInt(keys.ClassTwo, 0));
        return (ids, classes);
    }

    public void OnTeammateOneChange(int newIndex) => OnTeammateChange(newIndex, teammateOne: true);

    public void OnTeammateTwoChange(int newIndex) => OnTeammateChange(newIndex, teammateOne: false);

    /// <summary>Choosing the option already chosen counts too, so that the guild member can be picked again.</summary>
    public void OnTeammateOneSelect() => OnTeammateOneChange(TeammateOneDP.Value);

    public void OnTeammateTwoSelect() => OnTeammateTwoChange(TeammateTwoDP.Value);

    private void OnTeammateChange(int newIndex, bool teammateOne)
    {
        var dropdown = teammateOne ? TeammateOneDP : TeammateTwoDP;
        // Index 0 is the guild entry only while the list is longer than the plain one; without a
        // guild it is Random. The slot stays as it was until the picker answers.
        if (newIndex == 0 && dropdown.Options.Count > PlainOptions)
        {
            OpenGuildSelect(teammateOne);
            return;
        }
        if (teammateOne)
            TeamMemberOnePublicId = null;
        else
            TeamMemberTwoPublicId = null;
        SetTeammate(dropdown.Chosen?.Text ?? RandomOption, teammateOne);
    }

    public void SetTeammate(string classString, bool teammateOne)
    {
        OnGuildMemberSelect(null, teammateOne);
        // TryParse also accepts numbers and class names that are not on offer, so the result is
        // checked against Classes. Anything else, such as Random, is stored as 0.
        var value =
            Enum.TryParse<Class>(classString, ignoreCase: false, out var parsed) && Array.IndexOf(Classes, parsed) >= 0
                ? parsed
                : 0;
        Preferences.SetInt(teammateOne ? keys.ClassOne : keys.ClassTwo, (int)value);
    }

    public void OpenGuildSelect(bool teamMateOne)
    {
        TeammateOneDP.Close();
        TeammateTwoDP.Close();
        if (Guild is not { } guild)
            return;
        // Leaves out the player and the members of both slots, so nobody can be picked twice. An
        // empty slot adds a null, which the set accepts.
        var excluded = new HashSet<string?>
        {
            StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId,
            TeamMemberOnePublicId,
            TeamMemberTwoPublicId,
        };
        var candidates = guild.Members.FindAll(member => !excluded.Contains(member.Details.PublicId));
        GuildMemberSelect.Node.SetActive(true);
        GuildMemberSelect.Init(
            candidates,
            1,
            chosen =>
            {
                // Only a list of exactly one member matches. Closing the picker passes null, which
                // clears the slot's member and brings back the stored class, since picking a
                // guildmate never overwrites that class.
                if (chosen is [var member])
                    OnGuildMemberSelect(member.Details.PublicId, teamMateOne);
                else
                {
                    OnGuildMemberSelect(null, teamMateOne);
                    SetTemateDropDowns();
                }
            },
            null,
            false,
            false
        );
    }

    /// <summary>
    /// The one place where a slot's member changes: it sets the field, the preference and the
    /// display together. Null empties the slot, uncovers the dropdown's own caption and stores an
    /// empty string.
    /// </summary>
    public void OnGuildMemberSelect(string? publicId, bool teammateOne)
    {
        if (teammateOne)
            TeamMemberOnePublicId = publicId;
        else
            TeamMemberTwoPublicId = publicId;
        var (dropdown, slot) = teammateOne ? (TeammateOneDP, GuildMemberOne) : (TeammateTwoDP, GuildMemberTwo);
        foreach (var caption in (string[])["Text", "Picture"])
            ((Widget)dropdown.Node).Find(caption)?.SetActive(publicId is null);
        slot.Widget.SetActive(publicId is not null);
        Preferences.SetString(teammateOne ? keys.PublicIdOne : keys.PublicIdTwo, publicId ?? "");
        // If the member is not in the guild's list, the label and badge keep their earlier
        // content.
        if (publicId is not null && Guild?.Members.Find(member => member.Details.PublicId == publicId) is { } chosen)
        {
            // Another player's name is shown as they wrote it.
            slot.Label.Text = chosen.Details.DisplayName;
            slot.ClassBadge.Init(chosen.Character?.CharacterClass ?? 0);
        }
    }

    /// <summary>
    /// Searches by text because positions move: Random is at 0 without the guild entry and at 1
    /// with it. Without a match the selection stays, and no change event is raised either way.
    /// </summary>
    private static void Select(Dropdown dropdown, string text)
    {
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            if (dropdown.Options[i].Text == text)
            {
                dropdown.SetWithoutNotify(i);
                return;
            }
        }
    }

    /// <summary>The preferences of one screen.</summary>
    public sealed record Keys(string ClassOne, string ClassTwo, string PublicIdOne, string PublicIdTwo);

    /// <summary>The chosen member of a slot, over its dropdown.</summary>
    public sealed record Slot(Widget Widget, Label Label, ClassBadgeBehaviour ClassBadge);
}
