namespace Thranvale.Client.Battle;

/// <summary>
/// A world widget that can give way to nearer ones: while it would cover one that the crowd keeps, it fades away, so
/// that a crowd shows the plates of those in front rather than a heap of letters.
/// </summary>
/// <remarks>
/// It fades out altogether rather than to a ghost, because several warbands may stand on the very same spot, and
/// their ghosts would add up to a heap again.
/// </remarks>
public abstract class Plate : WorldWidget
{
    private const float FadeSeconds = 0.25f;

    /// <summary>Whether it joins the crowd of plates that give way to one another. Those that do not are ignored.</summary>
    public bool GivesWayInCrowds;

    /// <summary>The player's own plate, which the others in a crowd give way to, however far off it stands.</summary>
    public bool HoldsItsPlace;

    /// <summary>Plates of one bearer never give way to each other, as a warband's standard and its hero's name.</summary>
    public Node? Bearer;

    private float crowdAlpha = 1;

    internal int CrowdId { get; set; }
    internal bool IsCovered { get; set; }
    internal bool StandsFirm { get; private set; }
    internal bool IsInTheWay { get; private set; }
    internal long PlacedFrame { get; private set; } = -1;

    protected override void OnEnable() => Application.Service<PlateCrowd>().Join(this);

    protected override void OnDisable() => Application.Service<PlateCrowd>().Leave(this);

    /// <summary>Call once a frame, after <see cref="WorldWidget.Follow"/>.</summary>
    /// <param name="shown">How much it shows by itself; one that is mostly faded is in nobody's way.</param>
    /// <param name="standsFirm">Whether it must not give way now, as while it shows something said.</param>
    /// <returns>What its own alpha is to be multiplied by.</returns>
    protected float GiveWay(float shown, bool standsFirm = false)
    {
        if (!GivesWayInCrowds)
            return 1;

        (IsInTheWay, StandsFirm, PlacedFrame) = (shown >= 0.5f, standsFirm || HoldsItsPlace, Time.Frame);
        Application.Service<PlateCrowd>().Settle();
        crowdAlpha = Maths.MoveTowards(crowdAlpha, IsCovered ? 0 : 1, Time.Delta / FadeSeconds);
        return crowdAlpha;
    }
}
