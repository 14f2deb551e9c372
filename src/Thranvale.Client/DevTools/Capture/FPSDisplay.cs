using System.Globalization;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.DevTools.Capture;

/// <summary>
/// The frame time and rate in the top-left corner, averaged so that they can be read: each frame weighs a tenth. It
/// counts real time, whatever the game's time scale.
/// </summary>
public sealed class FPSDisplay : Component
{
    public float deltaTime;

    public Label Readout = null!;

    private int shownTenths = -1,
        shownRate = -1,
        shownHeight = -1;

    /// <summary>As shown: milliseconds to one decimal, then whole frames a second.</summary>
    public string Text => Format(deltaTime);

    public static string Format(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);

    public static float Smooth(float average, float frameSeconds) => average + (frameSeconds - average) * 0.1f;

    protected override void OnFrame()
    {
        deltaTime = Smooth(deltaTime, Time.RealDelta);
        Show();
    }

    /// <summary>Builds the text only when what it shows has changed.</summary>
    private void Show()
    {
        var (tenths, rate) = ((int)MathF.Round(deltaTime * 10000), (int)MathF.Round(1 / deltaTime));
        if (Screen.Height != shownHeight)
        {
            shownHeight = Screen.Height;

            // A fiftieth of the window's height, in pixels, which the canvas measures in units of its design.
            Readout.FontSize = shownHeight * 2 / 100 * Canvas.DesignSize.Y / shownHeight;
        }
        if (tenths == shownTenths && rate == shownRate)
            return;
        (shownTenths, shownRate) = (tenths, rate);
        Readout.Text = Text;
    }
}
