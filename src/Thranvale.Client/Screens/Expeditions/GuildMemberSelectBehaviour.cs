/*
 * Keeps the choice as indexes into Members, which Init sorts by rank, highest first. Init also
 * redraws: each tap in team mode changes SelectedIndexes and calls it again with the same
 * settings. The panel hides itself, but showing it is left to the caller, who must also have set
 * FillRows before Init.
 */
using Thranvale.Engine.UI;
using static BrinServer.GuildData;

namespace Thranvale.Client.Screens;

/// <summary>
/// Picks guildmates: one with a single tap, or a team that is confirmed. The caller hears the members chosen, or null
/// when the panel was closed.
/// </summary>
public sealed partial class GuildMemberSelectBehaviour : Component
{
    public Widget ConfirmButton = null!;
    public Label Text = null!;
    public List<int> SelectedIndexes = [];
    public int SelectCount;
    public List<GuildMember> Members = [];
    public Action<List<GuildMember>?>? OnConfirmSelection;
    public bool LockUser;
    public bool DontCloseOnConfirm;

    /// <summary>Fills the rows: the members in order, and which of them are chosen.</summary>
    public Action<GuildMemberSelectBehaviour> FillRows = null!;

    public void Init(
        List<GuildMember> members,
        int selectCount,
        Action<List<GuildMember>?>? onConfirmSelection,
        List<int>? selectedIndexes,
        bool lockUser,
        bool dontCloseOnConfirm
    )
    {
        // The sort is stable, so sorting the sorted list again on a redraw keeps the order, and
        // the indexes in SelectedIndexes still name the same members.
        Members = [.. members.OrderByDescending(member => member.Rank)];
        (SelectCount, LockUser, OnConfirmSelection, DontCloseOnConfirm) = (
            selectCount,
            lockUser,
            onConfirmSelection,
            dontCloseOnConfirm
        );
        // Null keeps the present choice, which is what a redraw needs. A list that is passed in is
        // used itself, not copied, so later taps change the caller's list too.
        if (selectedIndexes is not null)
            SelectedIndexes = selectedIndexes;
        ConfirmButton.SetActive(SelectCount > 1);
        if (LockUser && OwnPlace() is var own and >= 0)
        {
            // Removed before it is added, so that repeated calls leave the player's own index in
            // the list just once.
            SelectedIndexes.RemoveAll(index => index == own);
            SelectedIndexes.Add(own);
        }
        FillRows(this);
        Text.Text =
            SelectCount == 1 ? "Select Guildmate" : $"Assemble your team: {SelectedIndexes.Count}/{SelectCount}";
    }

    public void OnItemClicked(int index)
    {
        if (LockUser && index == OwnPlace())
            return;
        if (SelectCount == 1)
        {
            // Hidden before the callback, so a callback that shows the panel again is not undone.
            Node.SetActive(false);
            OnConfirmSelection?.Invoke([Members[index]]);
            return;
        }
        // Remove succeeds when the member was already chosen, which makes the tap a toggle. With a
        // SelectCount of 3 and [0, 2, 4] chosen, tapping 2 leaves [0, 4], while tapping 5 changes
        // nothing because the team is full.
        if (!SelectedIndexes.Remove(index) && SelectedIndexes.Count < SelectCount)
            SelectedIndexes.Add(index);
        Init(Members, SelectCount, OnConfirmSelection, null, LockUser, DontCloseOnConfirm);
    }

    public void OnConfirmButton()
    {
        OnConfirmSelection?.Invoke(SelectedIndexes.ConvertAll(index => Members[index]));
        if (!DontCloseOnConfirm)
            Node.SetActive(false);
    }

    public void ClosePanel()
    {
        Node.SetActive(false);
        OnConfirmSelection?.Invoke(null);
    }

    private int OwnPlace()
    {
        var own = StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId;
        return Members.FindIndex(member => member.Details.PublicId == own);
    }
}
