using PilferLane.Game.Content.Animations;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content;

/// <summary>Everything under content/, read and checked. It never changes, so any number of games can share it.</summary>
public sealed class GameContent
{
    /// <exception cref="ContentException">A file is missing or faulty.</exception>
    public GameContent(ContentFolder folder)
    {
        Folder = folder;
        Models = ModelLibrary.Load(folder);
        Mutations = new MutationLooks(folder, Models);
        Animations = new AnimationLibrary(folder, Models);
        Player = new PlayerContent(folder);
        Sounds = new SoundContent(folder);
        Names = AiNameDocument.Load(folder);
    }

    public ContentFolder Folder { get; }

    public ModelLibrary Models { get; }

    public MutationLooks Mutations { get; }

    public AnimationLibrary Animations { get; }

    public PlayerContent Player { get; }

    public SoundContent Sounds { get; }

    public AiNameDocument Names { get; }
}
