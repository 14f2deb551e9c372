/*
 * Shows the badges found for a class value, one whole or the first two as halves with a separator
 * between them; a value of 0 hides them all.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A hero's class badge, or the halves of two.</summary>
public sealed class ClassBadgeBehaviour : Component
{
    public ClassBadgesHolder ClassBadges = ClassBadgesHolder.Shared;
    public Image Class1Badge = null!;
    public Image Class2Badge = null!;
    public Widget Seperator = null!;

    public void Init(ArenaCharacter.CharacterClasses charClass)
    {
        var badges = charClass == 0 ? [] : ClassBadges.GetBadges((int)charClass);
        (Class1Badge.Sprite, Class2Badge.Sprite) = (badges.ElementAtOrDefault(0), badges.ElementAtOrDefault(1));
        // One badge fills its image with 1, while two or more give each image 0.5.
        Class1Badge.FillAmount = Class2Badge.FillAmount = badges.Count > 1 ? 0.5f : 1;
        Class1Badge.Node.SetActive(badges.Count > 0);
        Class2Badge.Node.SetActive(badges.Count > 1);
        Seperator.SetActive(badges.Count > 1);
    }
}
