/*
 * Hangs a winter decoration with snow and flickering lights under its node at start, if the
 * configuration has a Christmas entry. The asset is a factory, loaded only once that check has
 * passed.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>Dresses the town for the winter feast when the server's configuration asks for it.</summary>
public sealed class MapDecorator : Component
{
    public AssetReference<Func<Node>> ChristmasDecoration = new("Town/ChristmasDecoration", () => Festive.Decoration);

    protected override async void OnStart()
    {
        if (StaticManager.Instance.Configurations.HubDecorations?.Christmas is null)
            return;

        var make = await ChristmasDecoration.LoadAsync();
        // The component may have been destroyed while the load was awaited; its node must not gain
        // children then.
        if (IsDestroyed)
            return;

        var decoration = Node.AddChild(make());
        (decoration.Position, decoration.LocalScale) = (Vector3.Zero, Vector3.One);
        decoration.Add<SnowOverTime>();
        // Every child of Bulbs must carry a MeshRenderer, since the list is built without a null
        // check.
        decoration.Add(
            new LightFlickerXmass
            {
                OnMat = Festive.BulbOn,
                OffMat = Festive.BulbOff,
                Renderers = [.. decoration.Find("Bulbs")!.Children.Select(strand => strand.Get<MeshRenderer>()!)],
                FireWorks = [decoration.Find("Fireworks")!],
                HeavyFireWorks = [decoration.Find("HeavyFireworks")!],
            }
        );
    }
}
