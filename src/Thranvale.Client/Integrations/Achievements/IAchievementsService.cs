namespace Thranvale.Client.Integrations;

/// <summary>The platform's games service, as far as achievements go. Reports that it repeats are its to ignore.</summary>
public interface IAchievementsService
{
    bool IsSignedIn { get; }

    void Unlock(string id);

    /// <summary>Adds steps to an achievement that is earned by degrees.</summary>
    void Increment(string id, int steps);

    /// <summary>Shows the player what they have earned.</summary>
    void ShowAll();
}

/// <summary>The host's games service; until one is handed in, nobody is signed in to it.</summary>
public static class GamesServices
{
    public static IAchievementsService Achievements
    {
        get => Application.Service<Slot>().Service;
        set => Application.Service<Slot>().Service = value;
    }

    private sealed class Slot
    {
        public IAchievementsService Service { get; set; } = new SignedOut();
    }

    private sealed class SignedOut : IAchievementsService
    {
        public bool IsSignedIn => false;

        public void Unlock(string id) { }

        public void Increment(string id, int steps) { }

        public void ShowAll() { }
    }
}
