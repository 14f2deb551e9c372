namespace Thranvale.Client.Hub;

/// <summary>Bobs each child up and down on water, each at a phase of its own.</summary>
public sealed class Float_on_water : Component
{
    private const float Damping = 5000;

    public float Speed = 1;
    public float Range = 1;

    private readonly List<Node> Floating_objects = [];
    private readonly List<float> Randoms = [];

    protected override void OnStart()
    {
        foreach (var child in Node.Children)
        {
            Floating_objects.Add(child);
            Randoms.Add(Rng.Visual.Range(0, 90));
        }
    }

    protected override void OnFrame()
    {
        var t = Time.Now;
        for (var i = 0; i < Floating_objects.Count; i++)
            Floating_objects[i].Position += new Vector3(0, MathF.Sin(Speed * t + Randoms[i]) / Damping * Range, 0);
    }
}
