using PilferLane.Engine;
using PilferLane.Engine.Rendering;

namespace PilferLane.Services.Offline;

/// <summary>What one sample ad says and shows.</summary>
/// <param name="Line">A sentence of at most about sixty characters.</param>
/// <param name="SmallPrint">A few words that the larger formats add.</param>
/// <param name="Color">A deep colour that white lettering stands out on.</param>
public sealed record HouseAd(string Name, string Line, string SmallPrint, ModelSprite Picture, Color Color);
