using Thranvale.Client.Modes;
using Thranvale.Engine.UI;
using static BrinServer.GuildData;

namespace Thranvale.Client.Screens;

/// <summary>
/// A team of at most six for the bastion's defence, the player always first, with the team that went last time
/// chosen already. It works on the guild's members as its list shows them, highest rank first.
/// </summary>
public sealed class BastionDefensePanelBehaviour : Component
{
    private const int MostChosen = 6;

    public Widget MainHolder = null!;
    public GuildMemberListAdapter GuildMembersScroller = null!;
    public Label TitleText = null!;
    public List<int> Selected = [];
    public int UserIndex = -1;

    private List<GuildMember> members = [];

    protected override void OnStart() => InitScroller();

    public void InitScroller()
    {
        var guild = StaticManager.Instance.Guild.Value;
        members = guild is null ? [] : [.. guild.Members.OrderByDescending(member => member.Rank)];
        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "";
        UserIndex = members.FindIndex(member => member.Details.PublicId == ownId);
        Selected = UserIndex >= 0 ? [UserIndex] : [];
        if (guild?.BastionDefence?.Teams?.GetValueOrDefault(ownId) is { TeamMembers: { } before })
        {
            // Each member once, the player too, however the stored team lists them.
            foreach (var id in before)
            {
                var place = members.FindIndex(member => member.Details.PublicId == id);
                if (place >= 0 && !Selected.Contains(place) && Selected.Count < MostChosen)
                    Selected.Add(place);
            }
        }
        Refresh();
    }

    public void OnItemClicked(int index)
    {
        if (index == UserIndex || index < 0 || index >= members.Count)
            return;
        if (!Selected.Remove(index) && Selected.Count < MostChosen)
            Selected.Add(index);
        Refresh();
    }

    public void OnStartBastionDefense()
    {
        List<string> ids = [.. Selected.Skip(1).Select(index => members[index].Details.PublicId)];
        MainHolder.SetActive(false);
        BastionDefenseLoadingManager.Instance.StartBastionDefense(ids, false);
    }

    public void OnClose() => MainHolder.SetActive(false);

    private void Refresh()
    {
        GuildMembersScroller.SetItems(members, this, Selected);
        TitleText.Text = $"Assemble your team: {Selected.Count}/{MostChosen}";
    }
}
