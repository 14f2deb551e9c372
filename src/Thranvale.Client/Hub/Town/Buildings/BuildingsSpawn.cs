namespace Thranvale.Client.Hub;

/// <summary>Shows its houses one after another, two seconds apart.</summary>
public sealed class BuildingsSpawn : Component
{
    private const float Gap = 2;

    public Node[] Houses = [];

    protected override void OnStart() => StartRoutine(Reveal(0));

    /// <summary>Begins again from the first house.</summary>
    public void StartReveal() => StartRoutine(Reveal(0));

    private IEnumerable<Wait> Reveal(int house)
    {
        if (house >= Houses.Length)
            yield break;
        yield return Wait.Seconds(Gap);
        Houses[house].SetActive(true);
        if (house < Houses.Length - 1)
            StartRoutine(Reveal(house + 1));
    }
}
