namespace Morva.Game.Race;

public enum CurveStatus
{
    Invalid = 0,
    Curve = 1,
    Straight = 2,
}

// The two skills that have no update object: rank-and-distance, and straight-and-curve.
public sealed partial class SkillHandleUpgraded
{
    private const float ComebackMetres = 800;

    private bool _isActiveDistance;
    private bool _isActiveRank;

    /// <summary>The rank-and-distance bonus has been granted.</summary>
    private bool _isSkill28Active;

    private CurveStatus _isCurve = CurveStatus.Straight;
    private CurveStatus _lastCurveStatus = CurveStatus.Invalid;

    private void UpdateForRank(SkillEffectSpec _)
    {
        foreach (var condition in GetSkillEffect(SkillCodes.RankAndDistance)?.skillCondition ?? [])
        {
            if (condition.conditionType != ConditionType.Rank)
                continue;
            _isActiveRank = Race.GetHorseRanking(Control) >= condition.rankMin;
            return;
        }
    }

    /// <summary>Decided once, on the first frame within 800 m of the line.</summary>
    private void UpdateForDistance(SkillEffectSpec _)
    {
        _isActiveDistance = Control.IsWithin(ComebackMetres);
        if (GetSkillEffect(SkillCodes.RankAndDistance) is not { lockSkill: false } row || !_isActiveDistance)
            return;

        if (!_isSkill28Active && _isActiveRank && row.skillStats is [var bonus, ..])
        {
            _isSkill28Active = true;
            _horseRacingHandle.AddSkillSpeed(bonus.percent * 0.01f);
            _horseRacingHandle._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_026(), 0, 3);
        }
        row.lockSkill = true;
        MarkActive(row);
    }

    /// <summary>Faster on the straights and slower by as much in the curves.</summary>
    private void UpdateForPath(SkillEffectSpec row)
    {
        MarkActive(row);
        _isCurve = Control.IsInCurve() ? CurveStatus.Curve : CurveStatus.Straight;
        if (_isCurve == _lastCurveStatus)
            return;

        var isStraight = _isCurve == CurveStatus.Straight;
        var percent = Array.Find(row.skillStats, stat => stat.statCode == StatVariable.Speed).percent * (isStraight ? 1 : -1);
        var fraction = ToFraction(percent);

        // The other section's effect has the opposite sign, so the same amount ends it.
        if (_lastCurveStatus != CurveStatus.Invalid)
            _horseRacingHandle.AddSkillSpeed(fraction);
        _horseRacingHandle.AddSkillSpeed(fraction);
        _lastCurveStatus = _isCurve;

        DLog.Log($"SKILL: {_horseRacingHandle.Owner.Name}: isCurve {_isCurve}");
        _horseRacingHandle._SkillVfxHandle?.ActiveVFXSpeedUp(isStraight);
        _horseRacingHandle._SkillVfxHandle?.ActiveVFXSpeedDown(!isStraight);
        _horseRacingHandle.skillHandle?.Show(SkillCodes.LocalizedName(row.code), percent);
    }
}
