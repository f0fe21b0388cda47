namespace Morva.Game.Race;

// The player's horse: its condition, its abilities and its temperaments.
public sealed partial class RacePublicWindownController
{
    public required IconHorseChangingRace imageHorseStatus;
    public required SceneObject traits;

    /// <summary>Builds the tag of an ability or a temperament from its code and its level, which is 0 for a temperament.</summary>
    public required Func<string, int, SceneObject> traitTemplate;

    // The same by code, for the debug tools: raw codes read as nothing in either language, so players get the tags
    // with their icons and names instead.
    public required Label txtListAbi, txtListChar;

    private bool currentStatus;
    private float updateIconValue;

    private void IntroduceHorse()
    {
        var chosen = RaceStoryManager.Instance;
        currentStatus = chosen.currentStatus;
        updateIconValue = currentStatus ? chosen.currentValue : chosen.currentLiveValue;
        imageHorseStatus.ShowStatusInReplay(updateIconValue);
        if (Race.m_horsePlayer?._HorseRacingHandle.m_horsePublicRacingHandle?.HorseReplayData is not { } replay)
            return;

        ServerCall.For(this, RaceStoryAPIHelper.Instance.GetUserRaceHorse(replay.horse.id))
            .Uncovered()
            .WithoutReconnect()
            .Send<HorseRaceDetailData>(ShowHorse);
    }

    private void ShowHorse(HorseRaceDetailData details)
    {
        HorseRaceStoryDataManager.Required.selectUserRaceHorse = details;
        var horse = HorseRaceStoryDataManager.RacingRecordOf(details);
        foreach (var entry in horse.horse_ability)
            traits.AddChild(traitTemplate(entry.ability.code, entry.level.level));
        foreach (var entry in horse.horse_characteristics)
            traits.AddChild(traitTemplate(entry.characteristic.code, 0));

        txtListAbi.Text = string.Concat(horse.horse_ability.Select(entry => $" -{entry.ability.code} lvl{entry.level.level}"));
        txtListChar.Text = string.Concat(horse.horse_characteristics.Select(entry => " -" + entry.characteristic.code));
        txtListAbi.SetActive(RaceDebugTools.AreOn);
        txtListChar.SetActive(RaceDebugTools.AreOn);
    }
}
