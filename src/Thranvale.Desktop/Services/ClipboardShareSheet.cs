/*
 * Puts the text alone on the clipboard and returns at once with a result whose message asks the
 * player to paste it.
 */
using Thranvale.Client.Core;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop.Services;

/// <summary>A desktop shares by copy and paste.</summary>
internal sealed class ClipboardShareSheet : IShareSheet
{
    public ShareResult Share(string title, string subject, string text, string address)
    {
        Clipboard.Text = text;
        return new ShareResult(
            "Shared",
            "clipboard",
            "Copied to the clipboard.\nPaste it wherever your friends will see it!"
        );
    }
}
