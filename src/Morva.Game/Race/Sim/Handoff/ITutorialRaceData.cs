namespace Morva.Game.Race;

/// <summary>What a race takes from the tutorial in place of the server's replies.</summary>
public interface ITutorialRaceData
{
    /// <summary>The JSON of a <see cref="HorseCharacteristicModel"/>.</summary>
    string characteristicData { get; }

    /// <summary>The JSON of the reply to a result post.</summary>
    string storyRaceResult { get; }

    HorseRecordData GetHorseRecord();
}
