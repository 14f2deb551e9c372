using Thranvale.Client.Core;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// Strings of festive bulbs that chase and then all shine, and fireworks at the top of each hour on the days that the
/// server's configuration gives.
/// </summary>
public sealed class LightFlickerXmass : Component
{
    private const float ChaseStep = 0.5f;
    private const int ChaseSteps = 5;
    private const float AllLitSeconds = 3;

    public Material OnMat = Material.Default;
    public Material OffMat = Material.Default;
    public MeshRenderer[] Renderers = [];
    public Node[] FireWorks = [];
    public Node[] HeavyFireWorks = [];

    protected override void OnStart()
    {
        foreach (var firework in FireWorks.Concat(HeavyFireWorks))
            firework.SetActive(false);
        StartRoutine(Chase());
        StartRoutine(Fireworks());
    }

    /// <summary>Even and odd bulbs take turns six times, half a second each, and then all shine for three seconds.</summary>
    private IEnumerable<Wait> Chase()
    {
        var (evenLit, count) = (false, 0);
        while (true)
        {
            evenLit = !evenLit;
            for (var i = 0; i < Renderers.Length; i++)
                Light(i, i % 2 == 0 == evenLit);
            yield return Wait.Seconds(ChaseStep);
            if (++count <= ChaseSteps)
                continue;
            for (var i = 0; i < Renderers.Length; i++)
                Light(i, true);
            yield return Wait.Seconds(AllLitSeconds);
            count = 0;
        }
    }

    private void Light(int bulb, bool on) => Renderers[bulb].Material = on ? OnMat : OffMat;

    private IEnumerable<Wait> Fireworks()
    {
        if (StaticManager.Instance.Configurations.HubDecorations?.Christmas is null)
            yield break;
        while (true)
        {
            yield return Wait.Seconds(1);
            if (StaticManager.Instance.Configurations.HubDecorations?.Christmas is not { } feast)
                continue;
            var now = Time.Calendar.GetLocalNow();
            var onTheHour = now.Minute == 0;
            Show(FireWorks, onTheHour && InWindow(now, feast.FireworksStart, feast.FireworksEnd));
            Show(HeavyFireWorks, onTheHour && InWindow(now, feast.HeavyFireworksStart, feast.HeavyFireworksEnd));
        }
    }

    /// <summary>By day of the year, both ends included. A window that ends earlier in the year than it starts spans New Year.</summary>
    public static bool InWindow(DateTimeOffset now, DateTimeOffset start, DateTimeOffset end)
    {
        var (day, first, last) = (now.DayOfYear, start.DayOfYear, end.DayOfYear);
        return first <= last ? day >= first && day <= last : day >= first || day <= last;
    }

    private static void Show(Node[] fireworks, bool on)
    {
        foreach (var firework in fireworks)
            if (firework.IsActiveSelf != on)
                firework.SetActive(on);
    }
}
