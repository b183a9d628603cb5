using System.Diagnostics;

namespace PilferLane.Harness.Windowed;

/// <summary>The real program in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    /// <param name="display">Null starts the program with no display at all.</param>
    /// <param name="programFolder">Where the program and its content lie; by default beside the tests.</param>
    /// <param name="renderer">A name for software OpenGL to go by, so that it passes for a graphics card.</param>
    public GameProcess(
        string? display, IEnumerable<string> arguments, string? programFolder = null, string? renderer = null)
    {
        string program = Path.Combine(programFolder ?? AppContext.BaseDirectory, "PilferLane.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["force_gl_renderer"] = renderer },
        };
        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    public ProgramResult WaitForExit()
    {
        if (!process.WaitForExit(Eventually.Patience))
            throw new TimeoutException("The program did not end.");
        return new ProgramResult(process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
