using PilferLane.Game.Content;
using PilferLane.Game.Content.Sounds;

namespace PilferLane.Desktop;

/// <summary>
/// Reads and checks the content on threads of its own, so that the window can open meanwhile: the two are the
/// slowest parts of a start. The sounds, which need nothing else, are read beside the rest.
/// </summary>
internal sealed class ContentLoading
{
    private readonly ReadBeside<GameContent> content;

    private ContentLoading(ContentFolder folder)
    {
        var sounds = new ReadBeside<SoundContent>(() => new SoundContent(folder), "Sounds");
        content = new ReadBeside<GameContent>(() => new GameContent(folder, sounds.Take));
    }

    public static ContentLoading Begin(ContentFolder folder) => new(folder);

    /// <summary>Waits until the content has been read; any number of times.</summary>
    /// <exception cref="ContentException">A file is missing or faulty.</exception>
    public GameContent Wait() => content.Take();
}
