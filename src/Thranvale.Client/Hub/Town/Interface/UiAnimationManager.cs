using Thranvale.Client.Core;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// The interface's celebrations for the whole run: a pool of floating texts, and a burst of confetti that plays for
/// five seconds and will not start again until it is over.
/// </summary>
public sealed class UiAnimationManager : InstancedManager<UiAnimationManager>
{
    private const int PoolSize = 20;
    private const float ConfettiSeconds = 5;

    public Node? AnimationCanvas;
    public Func<Label>? FloatingTextTemplate;
    public Node? ConfetiExplosionTemplate;
    public Label[] FloatingTextPool = new Label[PoolSize];

    private bool _levelUpAnimationPlaying;

    public bool IsCelebrating => _levelUpAnimationPlaying;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || FloatingTextTemplate is null)
            return;
        Utilities.FillPool(FloatingTextPool, FloatingTextTemplate, AnimationCanvas);
    }

    public void ShowConfettiAnimation()
    {
        if (_levelUpAnimationPlaying)
            return;
        _levelUpAnimationPlaying = true;
        ConfetiExplosionTemplate?.SetActive(true);
        Delay.Call(
            ConfettiSeconds,
            () =>
            {
                ConfetiExplosionTemplate?.SetActive(false);
                _levelUpAnimationPlaying = false;
            },
            this
        );
    }
}
