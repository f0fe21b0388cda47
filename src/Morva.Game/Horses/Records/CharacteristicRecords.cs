/*
 * Holds a horse's characteristics, with the training counts and the pool that belong to them.
 * CharacteristicData alone has logic: it picks the pool entry in force. The other types only carry
 * values.
 */
namespace Morva.Game.Horses;

public sealed class HorseCharacteristicModel : ServerResultDataModel<CharacteristicData>;

public sealed class CharacteristicData
{
    public CharacteristicModel characteristic = new();
    public CharacteristicPoolModel[] characteristic_pool = [];
    public bool is_shy;
    public int percent_unlock;
    public int total_training_pass;
    public int total_training_pass_rescure;

    /// <summary>The characteristic in force: the one marked as used, else the pool's last.</summary>
    public CharacteristicPoolModel GetUsedCharacteristic()
    {
        // If several entries are marked, the first one wins.
        if (Array.Find(characteristic_pool, entry => entry.is_used) is { } used)
            return used;

        DLog.LogError("Used characteristic is NULL, use default");
        // With A and B in the pool and neither marked, B is returned. An empty pool gives a blank
        // entry with id 0, so callers never get null, and the log line above is the only sign of
        // it.
        return characteristic_pool.LastOrDefault() ?? new CharacteristicPoolModel();
    }
}

public sealed class CharacteristicModel
{
    public string code = "";
    public string description = "";
    public int id;
    public string name = "";
}

public sealed class CharacteristicPoolModel
{
    public int id;
    public string name = "";
    public string description = "";
    public string code = "";
    public bool is_used;
}

public sealed class HorseCharacteristicsModel
{
    public int id;
    public CharacteristicModel characteristic = new();
}

/// <summary>A characteristic as the race records carry it.</summary>
public sealed class HorseCharacteristic
{
    public int id;
    public HorseCharacteristicData characteristic = new();
}

public sealed class HorseCharacteristicData
{
    public int id;
    public string code = "";
    public string name = "";
    public string description = "";
}
