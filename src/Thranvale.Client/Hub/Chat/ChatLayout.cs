/*
 * Builds the chat's widget tree and wires it to a ChatManager and a ChatListAdapter. Both are made
 * first, because the buttons take their methods as callbacks and the builders write widgets into
 * their fields. The remaining parts are then looked up by name in the built panel, so a renamed
 * widget must be renamed in its lookup too. The manager joins the canvas last, and Build returns
 * it.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Integrations;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>The chat window, in the lower left corner, under the panels that stand above every scene.</summary>
internal static class ChatLayout
{
    private const float Width = 552;
    /// <summary>
    /// Must stay above ChatManager.FoldedBy, since folding leaves 760 - 443 = 317.
    /// </summary>
    private const float ExpandedHeight = 760;

    public static ChatManager Build()
    {
        // The colours are set at once because the tabs below read them while the panel is being
        // built.
        var chat = new ChatManager
        {
            GeneralChatColor = Theme.Information,
            GuildChatColor = ChatListAdapter.GuildColor,
            ExpandedHeight = ExpandedHeight,
        };
        var list = new ChatListAdapter();
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(
                    Tab("General", chat.GeneralChatColor, () => chat.SwitchChat(false), out chat.GeneralSelection),
                    Tab("Guild", chat.GuildChatColor, () => chat.SwitchChat(true), out chat.GuildSelection),
                    Kit.Spacer(),
                    Kit.IconButton("Expand", Glyphs.Up, chat.OnExpandSubtract, 56)
                ),
                Kit.Stack(
                        Kit.List("Messages", out _, "").Fill().With(list),
                        Kit.IconButton("SnapToBottom", Glyphs.Down, list.OnSnapToBottom, 56)
                            .With(out list.SnapToBottom)
                            .Anchor(1, 0, 1)
                    )
                    .Grow(),
                Kit.Stack(
                    Kit.Row(
                        Kit.TextField("HiddenInput", out chat.HiddenInput, "Write a message").Grow(),
                        Send(chat, "GeneralChatButton", "Say").Ref(out chat.GeneralChatButton),
                        Send(chat, "GuildChatButton", "To guild").Ref(out chat.GuildChatButton)
                    ),
                    LockBehaviour.Build(LockBehaviour.LockType.Chat)
                )
            )
            .Pad(2)
            .Gap(1)
            .Wide(Width)
            .Tall(ExpandedHeight)
            .With(chat.MainPanelCG = new OpacityGroup())
            .Ref(out chat.MainPanelRT);
        chat.EmptyNotice = panel.Find("Messages/Empty")!.Require<Label>();
        // Folding turns this child, so the glyph must stay the button's first one.
        chat.ButtonImageRT = (Widget)panel.Find("Expand")!.Children[0];
        chat.ColorChangingButtons.AddRange([
            .. panel.GetAllInChildren<Image>(includeInactive: true).Where(icon => icon.Node.Name == "SendIcon"),
        ]);

        // The folded panel fades a little; a solid slate under it keeps what stands behind from showing through.
        var backing = Kit.Patch("Backing", Theme.Panel, Theme.PanelRadius).Fill();
        var window = Kit.Stack(backing, panel).Named("Chat").Anchor(0, 0, 3).Ref(out chat.Window);
        // The manager sits on the canvas, above the window that it shows and hides, so hiding the
        // window does not switch off the manager's own node.
        return Kit.Canvas("ChatCanvas", SortOrders.Chat, window).WithClickSounds().With(chat).Get<ChatManager>()!;
    }

    private static Widget Tab(string name, Color color, Action onClick, out Graphic selection)
    {
        var widget = Kit.Pressable(
                name,
                onClick,
                Kit.Patch("Selection", color.WithAlpha(ChatManager.NormalFade), Theme.ControlRadius).Fill(),
                Kit.Value("Text", name).Centered()
            )
            .Pad(3, 0)
            .Tall(56);
        // SwitchChat changes this patch's alpha alone, so the colour given here lasts.
        selection = widget.Find("Selection")!.Require<Box>();
        return widget;
    }

    /// <summary>
    /// Both buttons submit the same way; the chat a line goes to follows from SelectedChat, not
    /// from the button pressed.
    /// </summary>
    private static Widget Send(ChatManager chat, string name, string text) =>
        Kit.Pressable(
                name,
                chat.SubmitInput,
                Kit.Row(Kit.Icon(IconArt.Of(Icon.Chat), 36).Named("SendIcon"), Kit.Value("Text", text)).Gap(1)
            )
            .Pad(2, 0)
            .Tall(Theme.ControlHeight);
}
