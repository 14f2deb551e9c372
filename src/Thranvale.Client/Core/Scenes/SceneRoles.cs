namespace Thranvale.Client.Core;

// What the core asks of the scenes that it loads. It finds the component that has the role.

/// <summary>The manager of the character screen.</summary>
public interface ICharacterScreen
{
    bool OfflineMode { set; }

    /// <summary>Called three frames after the scene has loaded.</summary>
    void InitArenaManager();
}

/// <summary>The manager of the guild's fort, which is a hub when it is given no battle.</summary>
public interface IGuildHub
{
    void Init(ExpeditionBattleData? battle, Action? callback);
}

/// <summary>A building's indicator, which is shown and hidden with the town's other objects.</summary>
public interface IMapIndicator
{
    Node Node { get; }
}

/// <summary>A battle that can end.</summary>
public interface IMatch
{
    bool MatchEnded { get; }
}
