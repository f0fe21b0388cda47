namespace Morva.Game.Race;

/// <summary>
/// A developer's tools provide this service to get the debug panels. The key that forces a perfect start is not one of them:
/// it works on every keyboard once the tutorial is done.
/// </summary>
public sealed class RaceDebugTools
{
    public static bool AreOn => GameLoop.Current.FindService<RaceDebugTools>() is not null;
}

/// <summary>Lists the codes of the skills and abilities at work. No text is built while the panel is hidden.</summary>
public sealed class DebugSkillUIHandle : Component
{
    private Label txtSkillList = null!;
    public required Label TxtSkillList { get => txtSkillList; set => txtSkillList = value; }
    private Label txtAbiList = null!;
    public required Label TxtAbiList { get => txtAbiList; set => txtAbiList = value; }
    private Label txtListSkillApplied = null!;
    public required Label TxtListSkillApplied { get => txtListSkillApplied; set => txtListSkillApplied = value; }
    private Label txtEffectStatus = null!;
    /// <summary>A line of the panel that the race leaves as it is.</summary>
    public required Label TxtEffectStatus { get => txtEffectStatus; init => txtEffectStatus = value; }

    private static List<HorseControlHandle> Field => RacePitchManager.Required.m_listHorse;

    public static string GetListSkillPlayer(HorseControlHandle horse) =>
        string.Join(' ', horse._HorseRacingHandle.SkillHandleUpgraded?.ListHorseSkill.Select(row => row.code) ?? []);

    public static string GetListAbiPlayer(HorseControlHandle horse) => string.Join(' ', AbilityCodes(horse));

    public static string GetListAbiHorse() => string.Join(' ', Field.SelectMany(AbilityCodes));

    public static List<ListSkillApply> GetListSkillApplied() =>
    [
        .. from horse in Field
           let active = horse._HorseRacingHandle.SkillHandleUpgraded?.ListActiveSkill
           where active is { Count: > 0 }
           select new ListSkillApply($"{horse.idInRacce}", active.ConvertAll(row => row.code)),
    ];

    public static string GetListSkillAppliedString() => Json.Write(GetListSkillApplied());

    public void ShowSkills(HorseControlHandle horse)
    {
        if (!Owner.ActiveSelf)
            return;
        TxtSkillList.Text = GetListSkillPlayer(horse);
        TxtAbiList.Text = GetListAbiPlayer(horse);
        TxtListSkillApplied.Text = GetListSkillAppliedString();
    }

    private static IEnumerable<string> AbilityCodes(HorseControlHandle horse) =>
        horse._HorseRacingHandle.AbilitiesHandle?.HorseAbilities.Select(entry => entry.ability.code) ?? [];
}
