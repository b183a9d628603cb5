using PilferLane.Engine;

namespace PilferLane.Services.Mediation;

/// <summary>The mediation service's banner, at the bottom centre of the screen.</summary>
public interface IBannerFormat : IInlineFormat
{
    void Create(string unitId);

    void SetBackground(string unitId, Color color);

    void Load(string unitId);
}
