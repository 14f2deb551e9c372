namespace Thranvale.Engine.Particles;

/// <summary>So many particles at once, so many seconds into each cycle of a system.</summary>
public readonly record struct Burst(int Count, float Time = 0);
