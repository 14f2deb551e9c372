using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Figures;

/// <summary>A bare hero or creature: detached, standing on its origin and facing along z. The game adds the behaviour.</summary>
/// <param name="Root">Carries the animator, with its first state machine set. The bones are below its child "Rig".</param>
/// <param name="AimPoint">At the chest, outside the rig, so that aiming at it poses nothing.</param>
/// <param name="Height">To the top of the head. A hero is about 2.</param>
/// <param name="Radius">Of the room that it takes on the ground.</param>
public sealed record Figure(Node Root, Node AimPoint, float Height, float Radius);
