using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>What is below its widget is neither seen nor hit outside that widget's rectangle.</summary>
public sealed class Clip : Component;
