using System.Diagnostics;
using System.Reflection.PortableExecutable;
using PilferLane.Harness;

namespace PilferLane.Desktop.Tests;

/// <summary>The program as it is published for Windows, which this machine can build but not run.</summary>
public sealed class WindowsProgramTests
{
    /// <summary>A build from nothing on a slow machine, which has to fetch the Windows program's stub first.</summary>
    private static readonly TimeSpan BuildPatience = TimeSpan.FromMinutes(10);

    [Fact]
    public void The_published_program_is_a_window_program_so_that_a_double_click_opens_no_console()
    {
        using var build = new TemporaryFolder();
        string output = build.File("publish");

        // Everything the build makes goes into the temporary folder, so that it leaves the tests' own build alone.
        string project = Path.Combine(RepositoryRoot(), "src", "PilferLane.Desktop", "PilferLane.Desktop.csproj");
        Publish(project, "-c", "Release", "-r", "win-x64", "--self-contained", "false",
            "--artifacts-path", build.File("artifacts"), "-o", output);

        using var program = File.OpenRead(Path.Combine(output, "PilferLane.Desktop.exe"));
        Assert.Equal(Subsystem.WindowsGui, new PEReader(program).PEHeaders.PEHeader!.Subsystem);
    }

    private static void Publish(string project, params string[] options)
    {
        var start = new ProcessStartInfo("dotnet", ["publish", project, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        if (!publish.WaitForExit(BuildPatience))
        {
            publish.Kill(entireProcessTree: true);
            throw new TimeoutException("The publish did not end.");
        }

        Assert.True(publish.ExitCode == 0, $"The publish failed:\n{output.Result}\n{errors.Result}");
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "PilferLane.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests lie outside the repository.");
        return folder.FullName;
    }
}
