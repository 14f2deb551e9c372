using Thranvale.Client.Core;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// The town's light: day in the even hours of the local clock and night in the odd ones, or the other way round. It
/// keeps its lights for the whole run, and shows them only while the town is the active scene.
/// </summary>
public sealed class DayNightManager : InstancedManager<DayNightManager>
{
    private const float SwitchSeconds = 60;
    private const float SwitchEventDelay = 30;

    public bool Reverse;
    public Color DayLight = DayNight.DaySun;
    public Color NightLight = DayNight.NightSun;
    public Light? MainLight;
    public Light? PavementLight;
    public Light? BackLight;
    public Tween? LightSwitchTween;
    public bool Day = true;
    public event Action? OnDayNightSwitch;

    public bool Inited;

    public bool IsNight() => DayNight.IsNight(Reverse);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
            return;
        DayNight.Lights(Node, DayLight);
        Stage.ActiveSceneChanged += OnActiveSceneChanged;
        ShowIn(Stage.Active);
    }

    protected override void OnDestroy() => Stage.ActiveSceneChanged -= OnActiveSceneChanged;

    protected override void OnStart()
    {
        MainLight = Node.Find("MainLight")?.Get<Light>();
        PavementLight = Node.Find("PavementLight")?.Get<Light>();
        BackLight = Node.Find("BackLight")?.Get<Light>();
        if (IsNight())
        {
            SetColour(NightLight);
            Day = false;
        }
        else
            Day = true;
        DayNight.Sky(Stage.Active, Day);
        StartRoutine(DelayedInit());
    }

    /// <summary>Follows the clock from here on, so a player who stays across the hour sees the light turn.</summary>
    private IEnumerable<Wait> DelayedInit()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Inited = true;
    }

    protected override void OnFrame()
    {
        if (!Inited || StaticManager.Instance.InArena)
            return;
        if (IsNight() == Day)
            Switch(toDay: !Day);
    }

    private void Switch(bool toDay)
    {
        var (fromColour, toColour) = toDay ? (NightLight, DayLight) : (DayLight, NightLight);
        LightSwitchTween?.Kill();
        LightSwitchTween = Tween.Value(this, 0, 1, SwitchSeconds, step =>
        {
            SetColour(Color.Lerp(fromColour, toColour, step));
            DayNight.BlendSky(Stage.Active, toDay ? 1 - step : step);
        });
        Delay.Call(SwitchEventDelay, () => OnDayNightSwitch?.Invoke(), this);
        Day = toDay;
    }

    private void SetColour(Color colour)
    {
        if (MainLight.IsAlive())
            MainLight.Color = colour;
        if (BackLight.IsAlive())
            BackLight.Color = colour;
    }

    private void OnActiveSceneChanged(Scene before, Scene now) => ShowIn(now);

    private void ShowIn(Scene scene)
    {
        var inTown = scene.Name == Constants.SceneManagement.RPG_HUB;
        foreach (var light in Node.Children)
            light.SetActive(inTown);
        if (inTown && MainLight is not null)
            DayNight.Sky(scene, Day);
    }
}
