using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>
/// A mode's loading screen: it covers the game while the battle is asked for, shows the sides on cards, and uncovers
/// the battle once it is set up. Cards come in one after another, the last first.
/// </summary>
public sealed class LoadingScreen
{
    private const float FadeSeconds = 0.2f;
    private const float CardSeconds = 0.3f;
    private const float CardStagger = 0.2f;

    public OpacityGroup MainPanel = null!;
    public OpacityGroup TeamsPanel = null!;
    public Sequence? IntroAnimation;

    public void ShowFirst(ILifetime owner, Action then)
    {
        TeamsPanel.Alpha = 0;
        MainPanel.Alpha = 0;
        MainPanel.Node.SetActive(true);
        MainPanel.FadeTo(1, FadeSeconds).Unscaled().OnComplete(then);
    }

    /// <summary>Every card of every side comes in, whether or not it shows a hero.</summary>
    public void ShowCards(
        ILifetime owner,
        Action then,
        params (CharacterBattleCardBehaviour[] Cards, float PivotFrom)[] sides
    ) => ShowCards(owner, then, firstFirst: false, sides);

    /// <summary>Only the first cards come in, as many as the party has heroes, the first first.</summary>
    public void ShowParty(
        ILifetime owner,
        Action then,
        CharacterBattleCardBehaviour[] cards,
        int party,
        float pivotFrom
    ) => ShowCards(owner, then, firstFirst: true, (cards[..Math.Clamp(party, 0, cards.Length)], pivotFrom));

    private void ShowCards(
        ILifetime owner,
        Action then,
        bool firstFirst,
        params (CharacterBattleCardBehaviour[] Cards, float PivotFrom)[] sides
    )
    {
        IntroAnimation?.Complete();
        IntroAnimation = null;
        var sequence = Tween.Sequence(owner).At(0, TeamsPanel.FadeTo(1, FadeSeconds));
        foreach (var (cards, pivotFrom) in sides)
        {
            for (var i = 0; i < cards.Length; i++)
            {
                var widget = (Widget)cards[i].Node;
                var fade = widget.Require<OpacityGroup>();
                fade.Alpha = 0;
                var at = (firstFirst ? i : cards.Length - 1 - i) * CardStagger + CardStagger;
                var pivot = widget.Pivot;
                sequence.At(at, fade.FadeTo(1, CardSeconds));
                sequence.At(
                    at,
                    Tween
                        .To(owner, () => widget.Pivot.X, x => widget.Pivot = pivot with { X = x }, pivot.X, CardSeconds)
                        .OnStart(() => widget.Pivot = pivot with { X = pivotFrom })
                );
            }
        }
        IntroAnimation = sequence;
        sequence
            .OnComplete(() =>
            {
                foreach (var (cards, _) in sides)
                    Array.ForEach(cards, Freeze);
                then();
            })
            .Unscaled();
    }

    /// <summary>The battle's scene replaces the models' stage, so each card keeps a still of its model.</summary>
    private static void Freeze(CharacterBattleCardBehaviour card)
    {
        if (card is not { CharacterRT: { } live, CharacterCamera: { } camera })
            return;
        camera.Render();
        card.StopRendering();
        card.RTTarget.Sprite = live.Snapshot();
    }

    /// <summary>A party's hero on a card, looking right; a hired hero has no card of a player, and so no rank or title.</summary>
    public static void Present(CharacterBattleCardBehaviour card, ArenaCharacter character)
    {
        var details = character.PublicDets;
        card.Init(
            character,
            lookingRight: true,
            details is null ? -1 : Utilities.GetRankByRating(details.Rating),
            details is null ? null : Utilities.GetTitleById(details.SelectedTitle)
        );
    }

    public void Hide(Action? then)
    {
        MainPanel.Alpha = 1;
        MainPanel
            .FadeTo(0, FadeSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                MainPanel.Node.SetActive(false);
                then?.Invoke();
            });
    }
}
