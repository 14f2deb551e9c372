using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A row with a portrait, a name and two values.</summary>
public sealed class CharacterListItemBehaviour : Component
{
    public CharacterAvatarBehaviour Avatar = null!;
    public Label NameText = null!;
    public Label TextValue1 = null!;
    public Label TextValue2 = null!;

    /// <summary>With no hero, the portrait and the name stay as they were.</summary>
    public void Init(ArenaCharacter? arenaChar, string text1, string text2)
    {
        (TextValue1.Text, TextValue2.Text) = (text1, text2);
        if (arenaChar is null)
            return;

        Avatar.Init(arenaChar, arenaChar.PublicDets is { } card ? Utilities.GetRankByRating(card.Rating) : -1);
        NameText.Text = RichText.Literal(arenaChar.PublicDets?.DisplayName);
    }
}
