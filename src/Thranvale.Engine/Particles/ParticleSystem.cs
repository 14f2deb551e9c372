using Thranvale.Engine.Rendering;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Particles;

/// <summary>
/// Emits and draws particles in game time, by default as soft glowing dots. Hiding it ends them all at once. Systems
/// that share a material and a mesh, and are drawn one after another, share a draw call.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private static readonly Material Glowing = Material.Effect(Blend.Additive, Texture.SoftDisc);

    private float clock;
    private float owed;
    private Vector3? lastPlace;

    public ParticleSystem() => (Material, CastsShadows) = (Glowing, false);

    public Emitter Emitter { get; set; } = new();

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node moves, which makes an unbroken trail.</summary>
    public float RateOverDistance { get; set; }

    public Burst[] Bursts { get; set; } = [];

    /// <summary>Seconds from playing to the first cycle.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; } = true;
    public bool PlaysWhenShown { get; set; } = true;
    public int MaxParticles { get; set; } = 300;

    /// <summary>Particles stay behind when the node moves, instead of going along.</summary>
    public bool InWorldSpace { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Begins the first cycle, unless it is emitting already.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, clock, owed, lastPlace) = (true, -StartDelay, 0, null);
    }

    /// <summary>Emits no more; the living particles run their course.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        if (IsEmitting)
            EmitFor(Time.Delta);
        if (Count > 0)
            Advance(Time.Delta);
    }

    private void EmitFor(float seconds)
    {
        var (from, to) = (clock, clock += seconds);
        if (!Loops && to >= Duration)
            IsEmitting = false;

        foreach (var burst in Bursts)
            Emit(burst.Count * (TimesBefore(to, burst.Time) - TimesBefore(from, burst.Time)));

        var end = Loops ? float.MaxValue : Duration;
        owed += Rate * (Math.Clamp(to, 0, end) - Math.Clamp(from, 0, end));

        // Reading the place would pose the figure that carries this, so only a trail does it.
        var moved = Vector3.Zero;
        if (RateOverDistance > 0)
        {
            moved = Node.Position - (lastPlace ?? Node.Position);
            lastPlace = Node.Position;
            owed += to > 0 ? RateOverDistance * moved.Length() : 0;
        }

        var count = (int)owed;
        owed -= count;
        for (var i = 0; i < count && Count < MaxParticles; i++)
            Spawn(-moved * i / count);
    }

    /// <summary>How often the clock has passed a moment of the cycle.</summary>
    private int TimesBefore(float time, float moment) =>
        time <= moment ? 0
        : Loops ? (int)MathF.Ceiling((time - moment) / Duration)
        : 1;
}
