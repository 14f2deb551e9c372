namespace Thranvale.Client.Battle;

/// <summary>The indexes of a hero's state machines.</summary>
public enum AnimationSet
{
    OneHanded,
    GreatSword,
    Bow,
    DualWield,
    Staff,

    /// <summary>And the great hammer.</summary>
    GreatAxe,

    /// <summary>Walking about town, and emotes.</summary>
    Social,
}
