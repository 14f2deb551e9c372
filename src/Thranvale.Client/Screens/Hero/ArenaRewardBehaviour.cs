/*
 * Makes a square reward tile and the component that fills it. Build creates the widgets and sets
 * the component's fields, after which Init can be called, again if need be, to show another
 * reward.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A reward's picture, with its amount when there is more than one.</summary>
public sealed class ArenaRewardBehaviour : Component
{
    public Image RewardImage = null!;
    public Label RewardAmount = null!;
    public OpacityGroup CanvasGrp = null!;

    public static Widget Build(out ArenaRewardBehaviour reward, float size = 96)
    {
        reward = new ArenaRewardBehaviour();
        return Kit.Stack(
                Kit.Picture("RewardImage", null).With(out reward.RewardImage).Fill(),
                Kit.Value("RewardAmount", out reward.RewardAmount).Outlined().Anchor(1, 0)
            )
            .Named("Reward")
            .Sized(size)
            .With(out reward.CanvasGrp)
            .With(reward);
    }

    public void Init(Sprite rewardSprite, long rewardAmount)
    {
        RewardImage.Sprite = rewardSprite;
        // An amount of 1 or less shows no number: 1 gives an empty label, 2 gives its short form.
        RewardAmount.Text = rewardAmount > 1 ? rewardAmount.ToShortFormat() : "";
    }
}
