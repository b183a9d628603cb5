namespace PilferLane.Engine.Animation;

/// <summary>A value over one cycle, the time running from 0 to 1.</summary>
public delegate float Curve(float time);
