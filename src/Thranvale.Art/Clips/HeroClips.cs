/*
 * Puts together the state machines of fighters and townspeople from the poses in BipedMoves.
 * Fighter lays a weapon's grip over Braced to get a stance, and derives idling, injury, attacks,
 * spells and weapon skills from it; Townsperson has emotes in place of blows. The properties make
 * their machine on first reading and keep it, so figures share them. CreatureClips.Boss is built
 * from Unarmed, so a change there reaches the bosses as well.
 */
using Thranvale.Engine.Animation;
using static Thranvale.Art.Clips.BipedMoves;
using static Thranvale.Art.Clips.Motion;

namespace Thranvale.Art.Clips;

/// <summary>The state machines of heroes, and of the creatures that are built like them.</summary>
public static class HeroClips
{
    /// <summary>A great weapon at ease: in the right hand, leaning forward and out, clear of the face.</summary>
    private const string GreatCarry = "ArmR 0 0 12; ForearmR -24; HandR -36 40";

    /// <summary>
    /// A plain string, so it has to be cast to Pose before anything is added to it. Without the
    /// cast + would join the two texts into "HandL 18HandR -12 12", which does not parse. With it,
    /// HandR 6 42 becomes -6 54.
    /// </summary>
    private const string GreatGrip = "ArmR -22 -22 8; ForearmR -68; HandR 6 42; ArmL -42 52 -4; ForearmL -42; HandL 18";

    /// <summary>
    /// Attacks and weapon skills are six states each, filled by taking the moves in turn. Three
    /// attacks come round twice, so Attack4 is Chop again, while the six skills are used once each.
    /// </summary>
    public static StateMachine OneHanded =>
        field ??= Fighter(
            "ArmR -8 18 16; ForearmR -72; HandR 16 36; ArmL -18 -4 -16; ForearmL -72",
            [Chop, Slash, Thrust],
            [Chop, Backhand, Thrust, Sweep, Slash, Bash],
            carry: Carrying
        );

    /// <summary>
    /// The third spell move takes the place of Pound, and with seven spells over three moves it is
    /// seen in CastSpell3 and CastSpell6. Because it shoots, an attack raises "Shoot" where others
    /// raise "Hit".
    /// </summary>
    public static StateMachine Bow =>
        field ??= Fighter(
            "ArmL -22 0 -14; ForearmL -52; HandL 0 -30; ArmR 6 0 16; ForearmR -45",
            [Loose],
            [Loose],
            shoots: true,
            third: Skyward,
            carry: Carrying
        );

    /// <summary>
    /// The carry pitches add up to 0 - 62 - 26 = -88, so out of battle the staff stands almost
    /// upright. The left arm is not named and stays as in AtEase.
    /// </summary>
    public static StateMachine Staff =>
        field ??= Fighter(
            "ArmR -12 24 16; ForearmR -78; HandR 4 22; ArmL -6 0 -20; ForearmL -55",
            [Jab],
            [Jab, Chop],
            shoots: true,
            carry: "ArmR 0 8 12; ForearmR -62; HandR -26"
        );

    public static StateMachine Unarmed =>
        field ??= Fighter("Arm* -10 6 24; Forearm* -42", [Chop, Slash.Mirrored, Cleave], [Slash, Pound, Cleave]);

    /// <summary>One-handed, great sword, bow, two weapons, staff, great axe or hammer, and about town.</summary>
    public static IReadOnlyList<StateMachine> Machines =>
        field ??= [
            OneHanded,
            Fighter(GreatGrip, [Cleave, Sweep], [Cleave, Sweep, Thrust, Sweep], holdsOn: true, carry: GreatCarry),
            Bow,
            Fighter(
                "Arm* -6 14 24; Forearm* -68; Hand* 26 44",
                [Slash, Chop.Mirrored, Thrust, Slash.Mirrored, Chop, Thrust.Mirrored],
                [Chop, Slash, Slash.Mirrored, Backhand],
                carry: Carrying
            ),
            Staff,
            Fighter(
                (Pose)GreatGrip + "HandR -12 12",
                [Cleave, Sweep, Cleave],
                [Cleave, Sweep, Pound, Sweep],
                holdsOn: true,
                carry: GreatCarry
            ),
            Townsperson(),
        ];

    /// <summary>At ease, running, and a jump that ends in the idle state, for trying figures out of the game.</summary>
    public static StateMachine Jumper =>
        field ??= new StateMachine([
            Cycle(Idle, 3.4f, AtEase, AtEase + Breath),
            Cycle("Run", 0.62f, Run("")),
            Gesture(
                "Jump",
                0.9f,
                AtEase,
                Crouch,
                "Hips 0 0 0 0 0.9; Thigh* -20 8; Calf* 30; Foot* 20; Arm* -10 0 70; Forearm* -20",
                "Hips 0 0 0 0 0.5; Thigh* -35 8; Calf* 50; Arm* 0 0 40",
                Crouch
            ),
        ]);

    /// <summary>
    /// Both arrays need at least one move, since the states pick theirs by remainder of the array's
    /// length. holdsOn keeps the grip while running; otherwise the arms swing. Without third the
    /// spells use Pound, and without carry the figure idles in plain AtEase.
    /// </summary>
    private static StateMachine Fighter(
        Pose grip,
        Move[] attacks,
        Move[] weaponSkills,
        bool shoots = false,
        bool holdsOn = false,
        Move? third = null,
        Pose? carry = null
    )
    {
        // Braced names no arm bones and the grips name only those, so neither overrides the other.
        var stance = Braced | grip;
        // Out of battle the hero stands at ease, with the weapon still held up and out of the fist.
        var ease = carry is null ? AtEase : AtEase | carry;
        // In "Injured" the brackets matter, because + binds tighter than |. Without them Breath
        // would be added to "Spine 28" alone, and its tiny hip and arm values would then replace
        // those of the crouch and the grip.
        return new StateMachine([
            Cycle(Idle, 2.2f, stance, stance + Breath),
            Cycle("IdleNoWeapon", 3.4f, ease, ease + Breath),
            Cycle("BattlePose", 2.8f, stance + "Spine -6; Head 2", stance + "Spine -6; Head 2" + Breath),
            Cycle("Run", 0.62f, Run(holdsOn ? grip : "")),
            Cycle("Stunned", 1.3f, Dazed, Dazed.Mirrored),
            Cycle("Injured", 1.4f, stance | Crouch | "Spine 28", (stance | Crouch | "Spine 28") + Breath),
            Gesture("TakeDamage1", 0.35f, stance, Flinch),
            Fall("Death", stance, Flinch | "Arm* -30 0 40", Lying),
            .. Attacks(stance, shoots, attacks),
            .. Casts("CastSpell", 7, stance, Hurl, Invoke, third ?? Pound),
            .. Casts("WeaponSkill", 6, stance, weaponSkills),
        ]);
    }

    /// <summary>
    /// Has no attack, spell or death states. "BattlePose" is an emote here, so it plays through and
    /// goes back to idle, where a fighter's goes round.
    /// </summary>
    private static StateMachine Townsperson()
    {
        Pose seated = "Hips 0 0 0 0 -0.72; Thigh* -80 38; Calf* 30 0 -100; Spine 10; Arm* -32 0 14; Forearm* -30";
        // Given twice to its emote so that the bow is held: over 2 seconds the keys fall at 0,
        // 0.67, 1.33 and 2, and the middle third does not move.
        Pose bowed = "Spine 50; Head 14; ArmR -30 -55; ForearmR -95; ArmL 40 0 -20";
        Pose weeping = "Spine 16; Head 24; Arm* -52 -30; Forearm* -118";
        Pose hurrah = "Hips 0 0 0 0 0.22; Calf* 30; Head -16; Arm* 0 0 152; Forearm* -10";
        Pose jig = "Hips 0 10 5 0.06 0.04; ThighL -70; CalfL 90; Spine 0 -16 -8; ArmR -70; ArmL 30 0 -20; Forearm* -85";
        Pose sway = "Hips 0 0 -10 0.12 -0.04; Thigh* 0 0 8; Spine 0 0 20; Arm* 0 0 150; Forearm* 0 0 35";
        // Only the right leg is replaced, so the left keeps the bend of Crouch. The mirrored pose
        // then kicks with the other leg.
        Pose kick = Crouch | "ThighR -82; CalfR 8; Arm* -72 -30; Forearm* 0 0 -105";
        return new StateMachine([
            Cycle(Idle, 3.4f, AtEase, AtEase + Breath),
            Cycle("IdleNoWeapon", 3.4f, AtEase, AtEase + Breath),
            Cycle("Run", 0.56f, Run("")),
            Emote("Talk1", 2.4f, 2, "Head 4 8; ArmR -24 26 10; ForearmR -84", "Head -4; ArmR -10 6 10; ForearmR -56"),
            Emote(
                "Talk2",
                2.6f,
                2,
                "Spine -4; Arm* -18 36 12; Forearm* -78",
                "Spine 6; Head 6; Arm* -30 -10 8; Forearm* -62"
            ),
            Emote("Bow1", 2, 1, bowed, bowed),
            Emote("Wave1", 2, 3, "Head 0 0 -6; ArmR 0 0 125; ForearmR 0 0 55", "ArmR 0 0 132; ForearmR 0 0 4"),
            Emote("Cry1", 2.6f, 4, weeping, weeping + "Spine 6; Head 0 10"),
            Emote("Cheer1", 2, 2, Crouch | "Arm* 20 0 20; Forearm* -90", hurrah),
            Emote("Cheer2", 2, 3, "Spine -6; ArmR -168 0 -6; ForearmR -4", "Spine 6; ArmR -70; ForearmR -115"),
            Emote("Sit1", 7, 5, seated, seated + Breath),
            Emote("No1", 1.6f, 3, "Head 4 32; Arm* -40 -40; Forearm* -85", "Head 4 -32; Arm* -40 -40; Forearm* -85"),
            Emote("Shrug1", 1.5f, 2, "Head 0 0 14; Arm* -4 62 14 0 0.06; Forearm* -95"),
            Emote("Dance1", 4.5f, 6, jig, jig.Mirrored),
            Emote("Dance2", 5, 4, sway, sway.Mirrored),
            Emote("Dance3", 4.5f, 6, kick, kick.Mirrored),
            Emote("BattlePose", 2.6f, 3, Braced | "Spine -8; Arm* 0 0 85; Forearm* 0 0 105"),
        ]);
    }

    /// <summary>
    /// Repeats the whole round of poses, not each pose by itself: two poses and times 2 give
    /// stance, A, B, A, B, stance. Over the 2.4 seconds of "Talk1" these six keys are 0.48 apart.
    /// More rounds in the same time therefore make a faster gesture.
    /// </summary>
    private static AnimationState Emote(string name, float seconds, int times, params Pose[] poses) =>
        Gesture(name, seconds, AtEase, [.. Enumerable.Repeat(poses, times).SelectMany(round => round)]);
}
