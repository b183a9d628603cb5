using PilferLane.Engine.UI;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The parts of a titled panel.</summary>
/// <param name="Content">The whole panel, which is what pops in.</param>
/// <param name="Body">The free room under the title bar: 48 narrower and 124 lower than the panel.</param>
public sealed record Panel(ScreenRect Content, ScreenRect Body, TextWidget Title, ButtonWidget CloseButton);
