/*
 * Makes the state machines of hounds, crawlers, floating spirits and bosses. The first three hand
 * a few poses to Beast, which spreads them over the state names that fighters use for idling,
 * running, being stunned, dying and attacking. The boss instead takes the states of
 * HeroClips.Unarmed and exchanges one. A machine is made when its property is first read and then
 * kept, so creatures of a kind share it.
 */
using Thranvale.Engine.Animation;
using static Thranvale.Art.Clips.Motion;

namespace Thranvale.Art.Clips;

/// <summary>The state machines of whatever does not move like a hero. Their trunks are "Hips" and "Spine" too.</summary>
internal static class CreatureClips
{
    public static StateMachine Hound =>
        field ??= Beast(
            idle: ["Tail 0 18; Head 2", "Tail 0 -18; Head -3; Jaw 10; Hips 0 0 0 0 0.015"],
            run:
            [
                "Hips -7 0 0 0 0.08; Front* -52; Hind* 48; Tail -14; Jaw 14",
                "Front* 0; Hind* 0",
                "Hips 8 0 0 0 -0.03; Front* 46; Hind* -46; Head -10; Tail 14",
                "Hips 0 0 0 0 0.06",
            ],
            attack: new Move(
                "Hips 6 0 0 0 -0.12 -0.22; Front* -34; Hind* -34; Head -16; Jaw 42",
                "Hips -10 0 0 0 0.14 0.55; Front* -55; Hind* 42; Head 18"
            ),
            dead: "Hips 0 0 88 0 -0.45; Front* -20; Hind* 24; Jaw 24"
        );

    /// <summary>
    /// OddR steps with EvenL, and OddL with EvenR. The legs are named one by one because a * would
    /// mirror the yaw and make both sides of a pair step alike. In the second pose EvenR and OddL
    /// are rolled by 14, in the fourth OddR and EvenL.
    /// </summary>
    public static StateMachine Crawler =>
        field ??= Beast(
            idle: ["Tail 3; Claw* 0 8", "Tail -4; Claw* 0 -6; Hips 0 0 0 0 -0.025; Odd* 0 0 2; Even* 0 0 2"],
            run:
            [
                "OddR 0 -18; OddL 0 -18; EvenR 0 18; EvenL 0 18",
                "OddR 0 0 -2; EvenL 0 0 2; EvenR 0 0 14; OddL 0 0 -14",
                "OddR 0 18; OddL 0 18; EvenR 0 -18; EvenL 0 -18",
                "OddR 0 0 14; EvenL 0 0 -14",
            ],
            attack: new Move(
                "Hips -24 0 0 0 0.14 -0.15; Claw* -40 30; Tail -16",
                "Hips 10 0 0 0 0 0.5; Claw* 16 -25; Tail 42"
            ),
            dead: "Hips 0 0 176 0 -0.22; Odd* 0 0 -35; Even* 0 0 -42",
            runSeconds: 0.3f
        );

    /// <summary>Floats, and throws its bolts by hand.</summary>
    public static StateMachine Spirit =>
        field ??= Beast(
            idle: ["Hips 4 0 0 0 0.1; Arm* -24 0 26; Forearm* -46", "Hips 0 0 0 0 0.24; Arm* -16 0 34; Forearm* -30"],
            run: ["Hips 24 0 0 0 0.14; Head -18; Arm* 34 0 26", "Hips 28 0 0 0 0.22; Head -22; Arm* 42 0 32"],
            attack: new Move(
                "Spine -16; Arm* -150 0 30; Forearm* -40",
                "Spine 20; Head -14; Arm* -92 -12; Forearm* -4"
            ),
            dead: "Hips 80 0 0 0 -0.7 0.3; Arm* -150 0 30",
            runSeconds: 0.9f,
            shoots: true
        );

    /// <summary>As any brute, but its seventh spell is the roar of its entrance, which casts nothing.</summary>
    public static StateMachine Boss
    {
        get
        {
            // Must be the name of a state that Fighter makes through Casts, or the exchange below
            // finds nothing to replace.
            const string entrance = "CastSpell7";
            // Five poses with the stance before and after make seven keys, 2.6 / 6 or about 0.43
            // seconds apart. The + turns the roaring head to either side and keeps its pitch of
            // -24.
            var roar = Gesture(
                entrance,
                2.6f,
                BipedMoves.Braced,
                BipedMoves.Crouch | "Spine 30",
                BipedMoves.Roar,
                BipedMoves.Roar + "Head 0 20",
                BipedMoves.Roar + "Head 0 -20"
            );
            return field ??= new StateMachine([
                .. HeroClips.Unarmed.States.Select(state => state.Name == entrance ? roar : state),
            ]);
        }
    }

    /// <summary>
    /// The first idle pose doubles as the stance that attacks and death start from, so idle must
    /// not be empty. With a single move the six attacks look the same. runSeconds is for the whole
    /// round: 0.45 over four poses gives 0.1125 for each.
    /// </summary>
    private static StateMachine Beast(
        Pose[] idle,
        Pose[] run,
        Move attack,
        Pose dead,
        float runSeconds = 0.45f,
        bool shoots = false
    ) =>
        new([
            Cycle(Idle, 1.8f, idle),
            Cycle("IdleNoWeapon", 1.8f, idle),
            Cycle("BattlePose", 1.8f, idle),
            Cycle("Run", runSeconds, run),
            Cycle("Stunned", 1.2f, "Hips 6 8 8 0 -0.08; Head 22", "Hips 6 -8 -8 0 -0.08; Head 22"),
            Fall("Death", idle[0], "Hips -16 0 0 0 0.12", dead),
            .. Attacks(idle[0], shoots, attack),
        ]);
}
