/*
 * Holds the name and emblem being edited and sends them to the server, as a new guild or as a
 * change to the current one. Each activation resets the window to founding through OnEnable, so a
 * caller that wants to edit must activate it first and call Init(true) afterwards. The arrows
 * change the two indices, and ShowBadge redraws the emblem from them.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Founds a guild, or lets its Commander rename it and choose a new emblem.</summary>
public sealed class GuildCreateUI : Component
{
    public GuildBadgeBehaviour GuildBadge = null!;
    public TextField NameField = null!;
    public Button CreateGuildButton = null!;
    public Label ButtonText = null!;
    public Label TitleText = null!;
    public int BGCount;
    public int FGCount;
    public int SelectedBG;
    public int SelectedFG;
    public bool Edit;

    private static StaticManager State => StaticManager.Instance;

    public void Init(bool edit)
    {
        Edit = edit;
        (BGCount, FGCount) = (GuildBadge.GetBackgroundCount(), GuildBadge.GetForegroundCount());
        // Without a guild loaded there is nothing to copy, so the texts and a random emblem for
        // founding are used.
        if (edit && State.Guild.Value is { } guild)
        {
            (SelectedBG, SelectedFG) = (guild.EmblemBGId, guild.EmblemFGId);
            NameField.Value = guild.Name;
            TitleText.Text = "Edit Guild";
            ButtonText.Text = GuildSearchUI.PriceText("Edit Guild: {0} {1}");
        }
        else
        {
            SelectedBG = Rng.Game.Range(0, BGCount);
            SelectedFG = Rng.Game.Range(0, FGCount);
            TitleText.Text = "Create Guild";
            ButtonText.Text = GuildSearchUI.PriceText("Create Guild: {0} {1}");
        }
        ShowBadge();
    }

    public void OnBackground(bool next)
    {
        // Steps round the ends: with 5 backgrounds, going back from 0 must give 4, where C#'s own
        // % would leave -1.
        SelectedBG = Utilities.Mod(SelectedBG + (next ? 1 : -1), BGCount);
        ShowBadge();
    }

    public void OnSymbol(bool next)
    {
        SelectedFG = Utilities.Mod(SelectedFG + (next ? 1 : -1), FGCount);
        ShowBadge();
    }

    public async void OnCreateGuild()
    {
        var (name, fg, bg) = (NameField.Value, SelectedFG, SelectedBG);
        // Stays off until the answer comes, so one press cannot found or pay twice.
        CreateGuildButton.Interactable = false;
        var guild = await (
            Edit
                ? NetworkManager.Server.EditGuildAsync(name, fg, bg)
                : NetworkManager.Server.CreateGuildAsync(name, fg, bg)
        ).OrDefault();
        if (IsDestroyed)
            return;
        CreateGuildButton.Interactable = true;
        // A null answer keeps the window open with the name and emblem as entered, ready for
        // another try.
        if (guild is not null)
            Close();
    }

    public void Close() => Node.SetActive(false);

    protected override void OnEnable() => Init(false);

    /// <summary>
    /// The null tag makes this badge ignore taps, as it is only a preview.
    /// </summary>
    private void ShowBadge() => GuildBadge.Init(SelectedFG, SelectedBG, null);
}
