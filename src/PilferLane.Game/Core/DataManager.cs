using System.Text.Json;
using PilferLane.Engine;
using PilferLane.Engine.Storage;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Helpers;

namespace PilferLane.Game.Core;

/// <summary>
/// The keeper of the player's progress and settings, and of the opponents' names.
/// It holds no copy of a stored value: every read and write goes to the save store.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    public const string CURRENT_MONEY = nameof(CURRENT_MONEY);
    public const string PLAYER_NAME = nameof(PLAYER_NAME);
    public const string CURRENT_SOUND = nameof(CURRENT_SOUND);
    public const string CURRENT_MUSIC = nameof(CURRENT_MUSIC);
    public const string CURRENT_SENSITIVITY = nameof(CURRENT_SENSITIVITY);
    public const string CURRENT_REBIRTH = nameof(CURRENT_REBIRTH);
    public const string CURRENT_CHARACTERS = nameof(CURRENT_CHARACTERS);
    public const string UNLOCK_CHARACTER = nameof(UNLOCK_CHARACTER);
    public const string CHARACTER_SKIN_UNLOCK = nameof(CHARACTER_SKIN_UNLOCK);
    public const string CHARACTER_SKIN_EQUIPPED = nameof(CHARACTER_SKIN_EQUIPPED);
    public const string EXCLUSIVE_CHARACTER = nameof(EXCLUSIVE_CHARACTER);

    public const float StartingMoney = 1000;
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 2;

    /// <summary>The names that opponents can be given.</summary>
    public IEnumerable<string> nameTable = [];

    private readonly List<string> AINames = [];

    /// <summary>The save keys of the exclusive toys by name, which the spawner looks at in every draw.</summary>
    private readonly Dictionary<string, string> exclusiveKeys = [];
    private List<string> availableNames = [];

    private SaveStore Save => Host.Save;

    public float GetCurrentMoney() => Save.Get(CURRENT_MONEY, StartingMoney);

    /// <summary>Stores an amount without showing it on the HUD.</summary>
    public void SetCurrentMoney(float newMoney) => Save.Set(CURRENT_MONEY, newMoney);

    public void CollectMoney(float income)
    {
        SetCurrentMoney(GetCurrentMoney() + income);
        Hud.Screen.UpdateMoneyText();
    }

    /// <summary>The caller has made sure that the money covers the amount.</summary>
    public void DecreaseMoney(float income) => CollectMoney(-income);

    /// <summary>
    /// The player's name, made up and stored when it is first asked for. A stored name that is empty, or no text at
    /// all, is made up anew too, or the sign over the player's base would name nobody.
    /// </summary>
    public string LoadPlayerName()
    {
        string name = Save.Get(PLAYER_NAME, "");
        if (name == "")
        {
            name = $"PLAYER_{GameRandom.Range(1000, 9999)}";
            Save.Set(PLAYER_NAME, name);
        }

        return name;
    }

    /// <summary>A name that no opponent has had yet, as long as the table lasts.</summary>
    public string LoadRandomPlayerName()
    {
        availableNames.Shuffle();
        if (availableNames.Find(candidate => !AINames.Contains(candidate)) is not { } name)
            return $"PLAYER_{GameRandom.Range(10000, 99999)}";

        AINames.Add(name);
        return name;
    }

    public bool GetSoundState() => Save.Get(CURRENT_SOUND, true);

    public void SetSoundState(bool state) => Save.Set(CURRENT_SOUND, state);

    public bool GetMusicState() => Save.Get(CURRENT_MUSIC, true);

    public void SetMusicState(bool state) => Save.Set(CURRENT_MUSIC, state);

    public float GetSensitivity() => Math.Clamp(Save.Get(CURRENT_SENSITIVITY, 1f), MinSensitivity, MaxSensitivity);

    public void SetSensitivity(float value) =>
        Save.Set(CURRENT_SENSITIVITY, Math.Clamp(value, MinSensitivity, MaxSensitivity));

    /// <summary>The number of rebirths performed; never negative, whatever the file says.</summary>
    public int GetCurrentRebirth() => Math.Max(0, Save.Get(CURRENT_REBIRTH, 0));

    public void SetCurrentRebirth(int rebirth) => Save.Set(CURRENT_REBIRTH, rebirth);

    /// <summary>Stores the base's toys, followed by the records that this version could not read.</summary>
    public void SaveCharacterInBase(List<SavedCharacterData> characters, IEnumerable<JsonElement>? unreadable = null) =>
        Save.SetList(CURRENT_CHARACTERS, characters, unreadable ?? []);

    /// <summary>The stored toys; unreadable records are skipped, or go to <paramref name="unreadable"/>.</summary>
    public List<SavedCharacterData> LoadCharacterInBase(List<JsonElement>? unreadable = null) =>
        Save.GetList<SavedCharacterData>(CURRENT_CHARACTERS, unreadable);

    /// <summary>Records for the collection index that the toy has stood in the player's base.</summary>
    public void SetCharacterUnlocked(SOTradeableCharacterData characterData) =>
        Save.Set(UNLOCK_CHARACTER + characterData.characterID, true);

    public bool GetCharacterUnlocked(SOTradeableCharacterData characterData) =>
        Save.Get(UNLOCK_CHARACTER + characterData.characterID, false);

    /// <summary>Records that an exclusive toy has been earned at its pad.</summary>
    public void SetCharacterUnlocked(string characterName) => Save.Set(ExclusiveKey(characterName), true);

    public bool IsCharacterUnlocked(string characterName) => Save.Get(ExclusiveKey(characterName), false);

    public void SetSkinUnlocked(SOCharacterSkin skinData, bool state) =>
        Save.Set(CHARACTER_SKIN_UNLOCK + skinData.skinType, state);

    public bool IsSkinUnlocked(SOCharacterSkin skinData) =>
        Save.Get(CHARACTER_SKIN_UNLOCK + skinData.skinType, skinData.isUnlockedByDefault);

    public void SetSkinEquipped(SOCharacterSkin skinData) => Save.Set(CHARACTER_SKIN_EQUIPPED, skinData.skinType);

    public CharacterSkinType GetSkinEquipped() => Save.Get(CHARACTER_SKIN_EQUIPPED, CharacterSkinType.Skin1);

    public bool IsSkinEquipped(SOCharacterSkin skinData) => GetSkinEquipped() == skinData.skinType;

    protected override void OnCreate() => availableNames = [.. nameTable];

    private string ExclusiveKey(string characterName) => exclusiveKeys.TryGetValue(characterName, out string? key)
        ? key
        : exclusiveKeys[characterName] = EXCLUSIVE_CHARACTER + characterName;
}
