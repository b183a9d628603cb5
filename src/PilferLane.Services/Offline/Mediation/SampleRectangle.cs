/*
 * Gives the shared inline format a free position, with Create running a fixed order: tear down,
 * mark as created, place the view, then load.
 */
using PilferLane.Services.Mediation;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.Mediation;

/// <summary>The sample medium rectangle.</summary>
internal sealed class SampleRectangle(ServiceFaults faults, RectangleView view)
    : SampleInlineFormat(faults, "Rectangle", ServiceCall.RectangleLoad, view), IRectangleFormat
{
    public void Create(string unitId, Vector2 position)
    {
        Destroy(unitId);
        IsCreated = true;
        Move(unitId, position);
        Load(unitId);
    }

    /// <summary>
    /// The id is ignored, so a move for any unit moves the same view.
    /// </summary>
    public void Move(string unitId, Vector2 position) => view.MoveTo(position);
}
