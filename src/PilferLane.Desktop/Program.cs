using System.Runtime.InteropServices;
using PilferLane.Desktop.Sound;
using PilferLane.Desktop.Windowing;
using PilferLane.Engine;
using PilferLane.Engine.Storage;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes;

namespace PilferLane.Desktop;

/// <summary>Starts the game, once everything that can stand in its way has been checked.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        ParentConsole.Attach();
        return CommandLine.Run(arguments, Start);
    }

    private static int Start(LaunchOptions options)
    {
        // The content is read while the window opens, which stays hidden until the content has passed: a mistake in
        // it must come first, also where there is no display, and leave the data folder untouched.
        var loading = ContentLoading.Begin(ContentFolder.Shipped);
        NativeWindow.BeforeRefusing = () =>
        {
            try
            {
                loading.Wait();
            }
            catch (ContentException fault)
            {
                Environment.Exit(Refuse(fault));
            }
        };

        using var window = new GameWindow();
        GameContent content;
        try
        {
            content = loading.Wait();
        }
        catch (ContentException fault)
        {
            return Refuse(fault);
        }

        using var folderLock = DataFolderLock.TryTake(options.DataFolder);
        if (folderLock == null)
        {
            Console.Error.WriteLine(
                $"Pilfer Lane is already running on {options.DataFolder}: close it, or choose another --data-dir.");
            return ExitCodes.CannotRun;
        }

        using var log = new OpeningLogFile(options.DataFolder);
        Log.SendTo(log, options.LogLevel);
        Log.Info($"Starting with seed {options.Seed}.");
        return Play(window, content, options);
    }

    private static int Play(GameWindow window, GameContent content, LaunchOptions options)
    {
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);
        using var sound = SoundDevice.TryOpen(content.Sounds.Clips);
        using var host = new GameHost(
            new HostSetup { Clock = new SystemClock(), Seed = options.Seed, DataFolder = options.DataFolder });
        host.Audio.Output = sound?.Output;

        // Some faults, such as a map that cannot be walked, show only while the town is built behind the loading bar.
        Exception? loadFault = null;
        host.Scenes.LoadFailed += fault =>
        {
            loadFault = fault;
            window.RequestClose();
        };

        GameBoot.Start(host, content);
        window.Run(host);
        return loadFault == null ? ExitCodes.Success : Refuse(loadFault);
    }

    private static int Refuse(Exception fault)
    {
        bool isInContent = fault is ContentException;
        Console.Error.WriteLine(isInContent ? fault.Message : $"The game could not be loaded: {fault.Message}");
        return isInContent ? ExitCodes.BadContent : ExitCodes.CannotRun;
    }

    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            window.RequestClose();
        });
}
