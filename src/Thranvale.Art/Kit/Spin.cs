using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Art;

/// <summary>Turns its widget clockwise, in real time.</summary>
internal sealed class Spin : Component
{
    private const float DegreesPerSecond = 300;

    protected override void OnFrame() => Node.LocalEuler = new Vector3(0, 0, -Time.RealNow * DegreesPerSecond % 360);
}
