namespace Morva.Game.Race;

/// <summary>A locally kept account with two currencies and feeding items.</summary>
public sealed class Player
{
    public string id = "";
    public long numHardCurrency;
    public long numSoftCurrency;
    public string name = "";
    public int numWarter;
    public int numCarrot;
    public Dictionary<string, int> dicPlayerFeedingItem = [];

    public long GetNumberHardCurrency() => numHardCurrency;

    public long GetNumberSoftCurrency() => numSoftCurrency;

    public void SetNumberHardCurrency(long value) => numHardCurrency = Math.Max(0, value);

    public bool CheckIfPlayerHasFeedingItem(string key) => dicPlayerFeedingItem.ContainsKey(key);

    public int GetPlayerFeedingItemValue(string key) => dicPlayerFeedingItem.GetValueOrDefault(key);

    /// <summary>Counted wide, so that a full stock stays full instead of wrapping round to nothing.</summary>
    public void AddPlayerFeedingItemValue(string key, int value) =>
        dicPlayerFeedingItem[key] = (int)Math.Clamp((long)GetPlayerFeedingItemValue(key) + value, 0, int.MaxValue);
}

public sealed class PlayerData
{
    public Player localPlayer = new();
}

public sealed class PlayerManager : Singleton<PlayerManager>
{
    public const string m_keySave = "PlayerManager";

    /// <summary>The player data that a fresh save would start from.</summary>
    public PlayerData m_playerDataDefault = new();

    private PlayerData m_playerData = new();

    public Player GetLocalPlayer() => m_playerData.localPlayer;

    public PlayerData GetSaveData() => m_playerData;

    public void SetPlayerData(PlayerData data) => m_playerData = data;
}
