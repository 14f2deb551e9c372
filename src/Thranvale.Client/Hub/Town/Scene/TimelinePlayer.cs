namespace Thranvale.Client.Hub;

/// <summary>Plays a timeline on its object: a length of time whose moment it shows through its evaluation.</summary>
public sealed class Director : Component
{
    public float Duration = 1;
    public Action<float>? Evaluate;

    public float Time { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        Time = MathF.Min(Time + Engine.Timing.Time.Delta, Duration);
        Evaluate?.Invoke(Time);
    }
}

/// <summary>Replays its timeline over and over with a pause between, showing its objects from the first replay on.</summary>
public sealed class TimelinePlayer : Component
{
    private const float Poster = 0.1f;

    public float DelayBetweenPlays = 5;
    public float TimeOnAwake = -1;
    public List<Node> GOToDisable = [];

    private Director? Director;

    protected override void OnCreate()
    {
        Director = Node.Get<Director>();
        GOToDisable.ForEach(node => node.SetActive(false));
        StartRoutine(Replay());
    }

    protected override void OnStart()
    {
        if (TimeOnAwake != -1)
            StartRoutine(ShowPoster());
    }

    /// <summary>A still of the timeline just after its start, until the first replay.</summary>
    private IEnumerable<Wait> ShowPoster()
    {
        Director?.Play();
        Director?.Time = Poster;
        yield return Wait.Frame;
        Director?.Pause();
    }

    private IEnumerable<Wait> Replay()
    {
        while (true)
        {
            yield return Wait.Seconds(DelayBetweenPlays);
            GOToDisable.ForEach(node => node.SetActive(true));
            if (Director is null)
                continue;
            Director.Time = 0;
            Director.Play();
        }
    }
}
