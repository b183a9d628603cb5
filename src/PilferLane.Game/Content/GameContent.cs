namespace PilferLane.Game.Content;

/// <summary>Everything under content/, read and checked. It never changes, so any number of games can share it.</summary>
public sealed class GameContent
{
    /// <exception cref="ContentException">A file is missing or faulty.</exception>
    public GameContent(ContentFolder folder)
    {
        Folder = folder;
        Sounds = new SoundContent(folder);
        Names = AiNameDocument.Load(folder);
    }

    public ContentFolder Folder { get; }

    public SoundContent Sounds { get; }

    public AiNameDocument Names { get; }
}
