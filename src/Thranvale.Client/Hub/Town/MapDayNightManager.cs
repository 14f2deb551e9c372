using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>The day and night rule for a scene with a main light only: it switches at once, on the frame the hour turns.</summary>
public sealed class MapDayNightManager : Component
{
    public bool Reverse;
    public Color DayLight = DayNight.DaySun;
    public Color NightLight = DayNight.NightSun;
    public Light? MainLight;
    public bool Day = true;

    public bool IsNight() => DayNight.IsNight(Reverse);

    protected override void OnStart() => MainLight = Node.Find("MainLight")?.Get<Light>();

    protected override void OnFrame()
    {
        if (IsNight() != Day)
            return;
        Day = !Day;
        if (MainLight is not null)
            MainLight.Color = Day ? DayLight : NightLight;
    }
}
