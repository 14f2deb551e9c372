namespace Thranvale.Client.Core;

/// <summary>The order of the canvases that outlive scenes. A scene's own stay below all of these.</summary>
public static class SortOrders
{
    public const int Overlay = 700;
    public const int Settings = 800;
    public const int Panels = 900;
    public const int Advisor = 1000;
}
