/*
 * Fills in the player's horse on the watched race's HUD in two steps. IntroduceHorse, called from
 * Start, shows the condition icon at once and then asks the server for the horse's details.
 * ShowHorse takes the answer, stores it in the shared data manager and writes the two labels.
 */
namespace Morva.Game.Race;

// The player's horse: its condition, its abilities and its temperaments.
public sealed partial class RacePublicWindownController
{
    public required IconHorseChangingRace imageHorseStatus;

    /// <summary>The abilities with their levels, and the temperaments, by code; empty until the horse's details come.</summary>
    public required Label txtListAbi, txtListChar;

    private bool currentStatus;
    private float updateIconValue;

    private void IntroduceHorse()
    {
        var chosen = RaceStoryManager.Instance;
        currentStatus = chosen.currentStatus;
        updateIconValue = currentStatus ? chosen.currentValue : chosen.currentLiveValue;
        imageHorseStatus.ShowStatusInReplay(updateIconValue);
        // With no player's horse or no replay data there is no id to ask for, so only the icon is
        // shown.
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
        // Codes A at level 2 and B at level 1 give " -A lvl2 -B lvl1".
        txtListAbi.Text = string.Concat(horse.horse_ability.Select(entry => $" -{entry.ability.code} lvl{entry.level.level}"));
        txtListChar.Text = string.Concat(horse.horse_characteristics.Select(entry => " -" + entry.characteristic.code));
    }
}
