namespace Thranvale.Client.Integrations;

/// <summary>The addresses by which the platform opens the game.</summary>
public interface IDeepLinks
{
    /// <summary>The address the game was started with; empty for none.</summary>
    string LaunchAddress { get; }

    /// <summary>Raised on the main thread with an address that reaches the game while it runs.</summary>
    event Action<string>? Activated;
}

/// <summary>The host's links; until one is handed in, the game is opened by none.</summary>
public static class DeepLinks
{
    public static IDeepLinks Service
    {
        get => Application.Service<Slot>().Service;
        set => Application.Service<Slot>().Service = value;
    }

    private sealed class Slot
    {
        public IDeepLinks Service { get; set; } = new None();
    }

    private sealed class None : IDeepLinks
    {
        public string LaunchAddress => "";

        public event Action<string>? Activated
        {
            add { }
            remove { }
        }
    }
}
