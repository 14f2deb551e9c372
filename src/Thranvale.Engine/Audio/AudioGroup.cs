namespace Thranvale.Engine.Audio;

/// <summary>A bus of the mixer: one volume over every source routed to it.</summary>
public sealed class AudioGroup(string name)
{
    /// <summary>At this volume or below nothing is heard, though the sounds keep running.</summary>
    public const float SilentDecibels = -80f;

    public string Name { get; } = name;

    /// <summary>0 leaves the sources as they are.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels <= SilentDecibels ? 0f : MathF.Pow(10f, Decibels / 20f);
}
