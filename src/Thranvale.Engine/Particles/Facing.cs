namespace Thranvale.Engine.Particles;

/// <summary>Which way a particle is turned.</summary>
public enum Facing
{
    Camera,

    /// <summary>To the camera, with its height along its flight, as a spark.</summary>
    Velocity,

    /// <summary>To the camera, with its height along the node's z and beginning at its place, as a beam.</summary>
    Beam,

    /// <summary>Flat, as a ring on the ground.</summary>
    Up,

    /// <summary>As the node is turned, spinning about its y.</summary>
    Node,

    /// <summary>Spinning about an axis of its own, as a shard or a leaf.</summary>
    Tumbling,
}
