/*
 * Holds the poses and moves of two-legged figures as short texts, which the fields parse into Pose
 * objects once. A Move pairs a wind-up with a blow, and Motion lays either half over the fighter's
 * stance with |, so a bone that is named is replaced whole and one left out keeps the stance's
 * turn. Static fields are set from top to bottom, so a pose must stand above whatever is built
 * from it: Lunge above Chop, Loose above Skyward.
 */
namespace Thranvale.Art.Clips;

/// <summary>What anything on two legs can do. A weapon points up when the pitches of arm, forearm and hand add up to -90.</summary>
internal static class BipedMoves
{
    public static readonly Pose AtEase = "Arm* 2 0 9; Forearm* -14; Hand* 25; Thigh* 0 6 3; Foot* 0 0 -3";

    /// <summary>Both forearms raised a little, so that what each hand holds leans forward, up and out.</summary>
    public static readonly Pose Carrying = "Arm* 4 0 10; Forearm* -42; Hand* -12 16";

    public static readonly Pose Braced =
        "Hips 0 14 0 0 -0.06; Spine 5 -6; Head -4 -8; ThighL -30 -8 -7; CalfL 32; FootL -2 0 7; ThighR 2 12 9; CalfR 24; FootR -26 0 -9";

    public static readonly Pose Lunge =
        "Hips 0 -10 0 0 -0.14 0.2; ThighL -50 0 -6; CalfL 52; FootL -2; ThighR 22 8 8; CalfR 24; FootR -30";
    public static readonly Pose Crouch = "Hips 0 0 0 0 -0.24; Thigh* -50 14 10; Calf* 88; Foot* -38";
    /// <summary>
    /// The last pose of a fall, which Motion.Fall does not lay over the stance. Bones left out
    /// here, such as the spine and forearms, therefore end at rest and not in the fighter's grip.
    /// </summary>
    public static readonly Pose Lying =
        "Hips -88 0 0 0 -0.72 -0.5; Head 0 35; ArmR 0 0 70; ArmL 0 0 -40; Hand* 0 80; ThighR -6 10 12; ThighL -24 0 -6; CalfL 46; Foot* 30";

    /// <summary>
    /// By the rule of pitches above, the wind-up gives -155 - 55 + 10 = -200, far behind upright,
    /// and the blow -66 - 10 + 66 = -10, nearly level. The legs come in only with Lunge, so they
    /// keep the stance until the blow.
    /// </summary>
    public static readonly Move Chop = new(
        "Spine -12 28; ArmR -155 0 22; ForearmR -55; HandR 10",
        Lunge | "Spine 22 -18; Head -14 20; ArmR -66 12; ForearmR -10; HandR 66"
    );
    public static readonly Move Slash = new(
        "Spine 0 42; Head 0 -40; ArmR -10 35 78; ForearmR -60; HandR 15",
        Lunge | "Spine 12 -40; Head -6 42; ArmR 0 -105 72; ForearmR -14; HandR 62"
    );
    public static readonly Move Backhand = new(
        "Spine 4 -45; Head 0 35; ArmR -80 -55; ForearmR -80; HandR 0 0 60",
        Lunge | "Spine 10 35; Head -6 -22; ArmR -76 32; ForearmR -6; HandR 72"
    );
    public static readonly Move Thrust = new(
        "Spine 0 30; Head 0 -36; ArmR 42 0 18; ForearmR -105; HandR 60",
        Lunge | "Spine 14 -28; Head -10 34; ArmR -92 34; ForearmR -4; HandR 82"
    );
    public static readonly Move Bash = new(
        "Spine 0 -35; Head 0 22; ArmL 20 0 -16; ForearmL -110",
        Lunge | "Spine 12 36; Head -8 -24; ArmL -82 -22; ForearmL -16"
    );

    public static readonly Move Cleave = new(
        "Spine -18 8; Arm* -160 0 -18; Forearm* -45; Hand* 15",
        Lunge | "Spine 30 8; Head -22; Arm* -66 -28; Forearm* -10; Hand* 55"
    );
    public static readonly Move Sweep = new(
        "Spine 0 62; Head 0 -55; Arm* -66 -24; Forearm* -30; HandR 40 0 -55",
        Lunge | "Spine 12 -52; Head -6 52; Arm* -78 -26; Forearm* -8; HandR 70 0 -30"
    );

    public static readonly Pose Aiming = "Spine 0 46; Head 0 -58; ArmL -88 -58; ForearmL -2; HandL 0";
    public static readonly Move Loose = new(
        Aiming | "ArmR -10 -10 88; ForearmR -150",
        Aiming | "Spine -4 50; ArmR 12 10 84; ForearmR -100; HandR -30"
    );
    /// <summary>
    /// Added with + and not |, so the yaw of the shot is kept: the wind-up's spine goes from 0 46 0
    /// to -26 46 -24.
    /// </summary>
    public static readonly Move Skyward = new(Loose.WindUp + "Spine -26 0 -24", Loose.Blow + "Spine -30 0 -28");
    public static readonly Move Jab = new(
        "Spine -6 24; ArmR -70 10 24; ForearmR -70; HandR 25",
        Lunge | "Spine 14 -14; Head -10 20; ArmR -80 16; ForearmR -10; HandR 48"
    );

    public static readonly Move Hurl = new(
        "Spine -6 -32; Head 0 22; ArmL 30 0 -35; ForearmL -120",
        Lunge | "Spine 12 34; Head -8 -22; ArmL -98 -22; ForearmL -6"
    );
    /// <summary>
    /// The blow is laid over the stance, not over the wind-up, so it names hips and legs itself.
    /// "Calf* 0" is needed too: left out, the knees would take the stance's bend.
    /// </summary>
    public static readonly Move Invoke = new(
        Crouch | "Spine 18; Arm* -30 -35; Forearm* -100",
        "Hips 0 0 0 0 0.02; Thigh* 0 6 6; Calf* 0; Foot* 8; Spine -14; Head -18; Arm* -140 10 34; Forearm* -14; Hand* 60"
    );
    public static readonly Move Pound = new(
        "Hips 0 0 0 0 0.22; Thigh* -30 0 8; Calf* 55; Spine -14; Arm* -165 0 8; Forearm* -35",
        Crouch | "Spine 42; Head -30; Arm* -62 -12; Forearm* -12; Hand* 40"
    );

    public static readonly Pose Roar = "Spine -22; Head -24; Arm* -20 20 62; Forearm* -75";
    public static readonly Pose Flinch = "Spine -14 8; Head -14";
    public static readonly Pose Dazed =
        "Hips 0 0 4 0.03 -0.07; Thigh* -18 0 4; Calf* 36; Foot* -18; Spine 16 0 -9; Head 20 12 16; Arm* -12 0 8; Forearm* -8; Hand* 40";

    /// <summary>
    /// Small amounts meant for +, which turns an arm of 2 0 9 into 3 0 11. Used with | they would
    /// wipe out the pose beneath.
    /// </summary>
    public static Pose Breath => "Spine -2.5; Head 2; Arm* 1 0 2; Hips 0 0 0 0 0.012";

    /// <summary>Four poses of a run, with whatever the arms keep hold of.</summary>
    public static Pose[] Run(Pose carrying)
    {
        Pose reach =
            "Hips 0 -8 0 0 -0.02; Spine 14 16; Head -10 -8; ThighR -52; CalfR 24; FootR -6; ThighL 30; CalfL 52; FootL 20; ArmR 36 0 12; ArmL -42 0 -10; Forearm* -72; Hand* 20";
        Pose pass =
            "Hips 0 0 0 0 -0.09; Spine 16; Head -12; ThighR -14; CalfR 42; FootR -24; ThighL -28; CalfL 112; FootL 14; Arm* 0 0 12; Forearm* -72; Hand* 20";
        // Mirrored before the arms are laid on, so the legs change sides while the hold stays in
        // the same hands. An empty text parses to a pose without bones and leaves the arms
        // swinging.
        return [reach | carrying, pass | carrying, reach.Mirrored | carrying, pass.Mirrored | carrying];
    }
}
