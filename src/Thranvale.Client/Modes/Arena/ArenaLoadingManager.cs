using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

/// <summary>Takes an arena fight from its request to its result.</summary>
public sealed class ArenaLoadingManager : InstancedManager<ArenaLoadingManager>
{
    /// <summary>With whether the player's team won.</summary>
    public event Action<bool>? MatchEnded;

    public void OnMatchEnded(bool victory, bool draw, CharacterBehaviour[] teamA, CharacterBehaviour[] teamB) =>
        MatchEnded?.Invoke(victory);
}
