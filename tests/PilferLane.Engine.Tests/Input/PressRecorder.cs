/*
 * Puts a widget on a canvas that lists the presses reaching it as words, in order of arrival, for
 * tests to compare.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.UI;

namespace PilferLane.Engine.Tests.Input;

/// <summary>A widget that writes down the presses that it gets.</summary>
internal sealed class PressRecorder : Widget, IPressListener
{
    public List<string> Heard { get; } = [];

    public static PressRecorder Add(ScreenRect parent, Place place)
    {
        var rect = parent.AddRect("Recorder", place);
        rect.TakesPresses = true;
        return rect.Object.Add(new PressRecorder());
    }

    public void OnPointerDown(Pointer eventData) => Heard.Add("down");

    /// <summary>
    /// A release adds one word, so "up" after "down" means a press that ended without a click.
    /// </summary>
    public void OnPointerUp(Pointer eventData) => Heard.Add(eventData.IsClick ? "click" : "up");
}
