using PilferLane.Engine;
//PENDING using PilferLane.Game.Screens;

namespace PilferLane.Game.Core;

/// <summary>The short way to the HUD, which the screen manager makes if it is not there yet.</summary>
public static class Hud
{
    //PENDING public static UIGamePlay Screen => UIManager.Ins.GetUI<UIGamePlay>();

    //PENDING public static void Notify(string text, Color color) => Screen.ShowNotification(text, color);
    public static void Notify(string text, Color color) => Log.Info(text); //PENDING remove
}
