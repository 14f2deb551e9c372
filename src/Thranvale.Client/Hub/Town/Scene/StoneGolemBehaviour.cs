/*
 * Moves the node forward each frame, while events raised by the first animator beneath it drive
 * the footfalls. Each event name is matched to a foot, and Step then plays a random clip from that
 * foot's source and starts a routine that shakes the main camera found at creation. The
 * subscription made in OnCreate is dropped in OnDestroy.
 */
using Thranvale.Engine.Animation;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>A golem that plods forward, each footfall heard and felt through the camera.</summary>
public sealed class StoneGolemBehaviour : Component
{
    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 0.2f;
    private const int Vibrations = 10;

    public float Speed = 1;
    public AudioSource[] AudioSources = [];
    public AudioClip[] AudioClips = [];
    public Camera? MainCamera;

    private Animator? animator;

    protected override void OnCreate()
    {
        MainCamera = Camera.Main;
        animator = Node.GetAllInChildren<Animator>().FirstOrDefault();
        animator?.EventRaised += OnAnimationEvent;
    }

    protected override void OnDestroy() => animator?.EventRaised -= OnAnimationEvent;

    protected override void OnFrame() => Node.Position += Node.Forward * (Speed * Time.Delta);

    public void RFootDown() => Step(0);

    public void LFootDown() => Step(1);

    /// <summary>
    /// The animation's event names must equal these method names, so renaming either method
    /// silences that foot.
    /// </summary>
    private void OnAnimationEvent(string name)
    {
        if (name == nameof(RFootDown))
            RFootDown();
        else if (name == nameof(LFootDown))
            LFootDown();
    }

    private void Step(int foot)
    {
        // Source 0 is the right foot and 1 the left; a foot without a source makes no sound but
        // still shakes the camera.
        if (foot < AudioSources.Length && AudioClips.Length > 0)
            AudioSources[foot].PlayOnce(Rng.Visual.Pick(AudioClips));
        if (MainCamera.IsAlive())
            StartRoutine(Shake(MainCamera.Node));
    }

    /// <summary>Jolts the camera about where it stood, less with each vibration, and puts it back.</summary>
    private static IEnumerable<Wait> Shake(Node camera)
    {
        var rest = camera.LocalPosition;
        for (var i = 0; i < Vibrations; i++)
        {
            // Falls from 1 to 0.1 over ten jolts of 0.05 seconds, so the offset shrinks from 0.2
            // to 0.02.
            var fade = 1 - (float)i / Vibrations;
            camera.LocalPosition = rest + Rng.Visual.OnUnitSphere() * (ShakeStrength * fade);
            yield return Wait.Seconds(ShakeSeconds / Vibrations);
        }
        camera.LocalPosition = rest;
    }
}
