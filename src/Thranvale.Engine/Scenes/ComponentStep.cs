/*
 * Gives each step its own bit, so that Component.Listed can hold several together.
 */
namespace Thranvale.Engine.Scenes;

[Flags]
internal enum ComponentStep
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Frame = 1 << 3,
    LateFrame = 1 << 4,
    Disable = 1 << 5,
    Destroy = 1 << 6,
    Quit = 1 << 7,
    FocusGained = 1 << 8,
    FocusLost = 1 << 9,
}
