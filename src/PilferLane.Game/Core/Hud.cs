using PilferLane.Engine;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Core;

/// <summary>The short way to the HUD, which the screen manager makes if it is not there yet.</summary>
public static class Hud
{
    public static UIGamePlay Screen => UIManager.Ins.GetUI<UIGamePlay>();

    public static void Notify(string text, Color color) => Screen.ShowNotification(text, color);
}
