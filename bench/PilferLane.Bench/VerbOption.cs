using System.CommandLine;

namespace PilferLane.Bench;

/// <summary>An option of a verb's own, with the value that a full run takes.</summary>
internal static class VerbOption
{
    public static Option<T> Of<T>(string name, string description, T fullRun) =>
        new(name) { Description = description, DefaultValueFactory = _ => fullRun };
}
