namespace PilferLane.Harness.Windowed;

/// <summary>How a run of the program ended, and what it printed.</summary>
public sealed record ProgramResult(int ExitCode, string Output, string Errors);
