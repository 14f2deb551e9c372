/*
 * Builds the emote button and the ring of emotes round the spot it slides to. Build creates the
 * EmoteWheelBehaviour first, because its CenterX sizes the square and its handlers serve the
 * buttons. It is attached last, once its Wheel and MainButton have been filled in.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Hub;

/// <summary>The emote button at the right, and its wheel, which opens round the spot that the button slides to.</summary>
internal static class EmoteWheelLayout
{
    private const float ButtonSize = 96;
    private const float EmoteSize = 104;
    private const float Radius = 196;

    /// <summary>
    /// The order sets only the place on the ring; the handler gets the enum value, not the index.
    /// </summary>
    private static readonly (AvailableSocialAnimations Emote, string Caption)[] Emotes =
    [
        (AvailableSocialAnimations.Wave1, "Wave"),
        (AvailableSocialAnimations.Bow1, "Bow"),
        (AvailableSocialAnimations.Cheer1, "Cheer"),
        (AvailableSocialAnimations.Dance1, "Dance"),
        (AvailableSocialAnimations.Talk1, "Talk"),
        (AvailableSocialAnimations.Shrug1, "Shrug"),
        (AvailableSocialAnimations.No1, "No"),
        (AvailableSocialAnimations.Cry1, "Cry"),
        (AvailableSocialAnimations.Sit1, "Sit"),
        (AvailableSocialAnimations.BattlePose, "Pose"),
    ];

    public static Widget Build()
    {
        var wheel = new EmoteWheelBehaviour();
        // Twice the distance from the right edge to the centre of the slid button, so that the
        // centred ring surrounds it. A CenterX of -300 would give 2 * (300 + 48) = 696.
        var side = 2 * (-wheel.CenterX + ButtonSize / 2);
        var ring = new Widget("Wheel").Sized(side, side).Anchor(0.5f, 0.5f).With(wheel.Wheel = new OpacityGroup());
        ring.Holding(
            Kit.Patch("Backdrop", Theme.Panel.WithAlpha(0.85f), Radius + EmoteSize / 2)
                .Sized(2 * Radius + EmoteSize)
                .Anchor(0.5f, 0.5f)
                .Set(w => (w.Require<Box>().Rim, w.Require<Box>().RimWidth) = (Theme.Rim, 2))
        );
        foreach (var (index, (emote, caption)) in Emotes.Index())
        {
            // Runs clockwise from the top: index 0 sits at (0, 196) and index 5 at (0, -196). Ten
            // entries stand 36 degrees apart, about 121 between centres against a button size of
            // 104, so each further entry brings them closer.
            var turn = MathF.Tau * index / Emotes.Length;
            ring.Holding(
                Kit.Pressable(emote.ToString(), () => wheel.OnEmote((int)emote), Kit.Value("", caption).Centered())
                    .Sized(EmoteSize)
                    .Anchor(0.5f, 0.5f)
                    .Set(w => w.AnchoredPosition = new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * Radius)
            );
        }
        var main = Kit.IconButton("EmoteButton", IconArt.Of(Icon.Emotes), wheel.OnMainButton, ButtonSize)
            .Anchor(1, 0.5f)
            .Ref(out wheel.MainButton);
        return new Widget("EmoteWheel")
            .Sized(side, side)
            .Anchor(1, 0, 3)
            .Holding(ring, main)
            .With(wheel)
            .WithClickSounds();
    }
}
