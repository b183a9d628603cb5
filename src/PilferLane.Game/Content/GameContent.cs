using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Animations;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Content.Models;
using PilferLane.Game.Content.Rules;
using PilferLane.Game.Content.Sounds;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content;

/// <summary>
/// Everything under content/, read and checked. It never changes, so any number of games can share it.
/// </summary>
public sealed class GameContent
{
    /// <param name="readSounds">
    /// Gives the sounds where they are read meanwhile elsewhere, so that a start need not wait for both in a row. A fault
    /// in them still shows in its turn.
    /// </param>
    /// <exception cref="ContentException">A file is missing or faulty.</exception>
    public GameContent(ContentFolder folder, Func<SoundContent>? readSounds = null)
    {
        Folder = folder;

        // The toys and the town need nearly all that comes before them, which is most of the time; what needs no more
        // than the models is read meanwhile.
        var player = new ReadBeside<PlayerContent>(() => new PlayerContent(folder));
        var names = new ReadBeside<AiNameDocument>(() => AiNameDocument.Load(folder));
        var opponents = new ReadBeside<OpponentContent>(
            () => folder.Read("opponents.json", file => new OpponentContent(file)));
        Models = ModelLibrary.Load(folder);
        var services = new ReadBeside<ServiceSettings>(() => ServiceSettings.Load(folder, Models));
        var loading = new ReadBeside<LoadingContent>(() => LoadingContent.Load(folder, Models));
        var skins = new ReadBeside<(List<SOCharacterSkin>, ModelDefinition[])>(
            () => folder.Read("skins.json", file => SkinReader.Read(file, Models)));
        Pictures = new ScreenPictures(Models);
        Mutations = new MutationLooks(folder, Models);
        Animations = new AnimationLibrary(folder, Models);
        Player = player.Take();
        Sounds = readSounds?.Invoke() ?? new SoundContent(folder);
        Names = names.Take();
        Services = services.Take();
        Loading = loading.Take();
        Toys = folder.Read("characters.json", file => new ToyCatalogue(file, this));
        Equipment = folder.Read("equipment.json", file => EquipmentReader.Read(file, this));
        (Skins, OpponentOutfits) = skins.Take();
        Opponents = opponents.Take();
        Map = TownMap.Load(folder, this);
        RebirthLevels = folder.Read("rebirth.json", file => RebirthReader.Read(file, this));
    }

    public ContentFolder Folder { get; }

    public ModelLibrary Models { get; }

    public ScreenPictures Pictures { get; }

    public MutationLooks Mutations { get; }

    public AnimationLibrary Animations { get; }

    public PlayerContent Player { get; }

    public SoundContent Sounds { get; }

    public AiNameDocument Names { get; }

    public ServiceSettings Services { get; }

    public LoadingContent Loading { get; }

    public ToyCatalogue Toys { get; }

    /// <summary>Every toy in every mutation by identifier, in catalogue order.</summary>
    public IReadOnlyDictionary<string, SOTradeableCharacterData> Characters => Toys.Characters;

    /// <summary>By identifier, in the store's order; the first is the starting item.</summary>
    public IReadOnlyDictionary<string, SOEquipmentData> Equipment { get; }

    public IReadOnlyList<SOCharacterSkin> Skins { get; }

    /// <summary>What opponents wear, one drawn for each; none of them is a player's skin.</summary>
    public IReadOnlyList<ModelDefinition> OpponentOutfits { get; }

    /// <summary>The fresh start, followed by each rebirth.</summary>
    public IReadOnlyList<SORebirthLevelData> RebirthLevels { get; }

    public OpponentContent Opponents { get; }

    public TownMap Map { get; }
}
