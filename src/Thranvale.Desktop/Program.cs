/*
 * Runs the game's command line and returns its exit code.
 */
using Thranvale.Desktop;

return new LaunchCommand(GameLoop.Play).Run(args);
