namespace PilferLane.Game.Content;

/// <summary>A fault in a content file. The message is one line that names the file, the entry and the field.</summary>
public sealed class ContentException(string message) : Exception(message.ReplaceLineEndings(" "));
