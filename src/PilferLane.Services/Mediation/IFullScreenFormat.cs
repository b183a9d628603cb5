namespace PilferLane.Services.Mediation;

/// <summary>An ad that covers the game. One load is good for one showing.</summary>
public interface IFullScreenFormat : IAdFormat
{
    event Action<ServiceError>? DisplayFailed;

    event Action? Hidden;

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId);
}
