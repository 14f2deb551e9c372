namespace Thranvale.Engine.Animation;

/// <summary>
/// Named values that whoever drives an animator reads and writes: flags, numbers and triggers. A trigger stays set
/// until something consumes it. Nothing here changes the state by itself; a driver of the machine does that.
/// </summary>
public sealed partial class Animator
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>Raised with the state that another has just replaced, even when it begins itself anew.</summary>
    public event Action<AnimationState>? StateLeft;

    public bool GetBool(string name) => parameters.GetValueOrDefault(name) != 0;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True, once, if the trigger was set since it was last consumed or reset.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);
}
