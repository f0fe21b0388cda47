/*
 * Turns the ride's current figures into HUD readouts: one share drives both stamina fills and the
 * marker, and the speed bonus picks one of two effects. The running style sparks are switched from
 * two places, ShowRunningStyle for Show and Hide, and ShowStamina for Stop and for empty stamina.
 * Writing the distance also feeds the connection check near the line.
 */
namespace Morva.Game.Race;

// Stamina, speed, distance and the speed bonus.
public sealed partial class RaceActionWindowController
{
    private const string DistanceSymbol = "m";

    public required Image m_fillStaminaImg;
    public required Image fillStaminaAdd;
    public required UIRect m_staminaEfx;
    public required UIRect m_staminaStart;
    public required UIRect m_staminaEnd;
    public required StaminaEffectUIHandle staminaEffectUIHandle;

    /// <summary>Sparks that trail the stamina marker while the running style pays.</summary>
    public required UIParticles _efxRunningStyle;

    public required SpeedFx _increaseSpeedFx;
    public required SpeedFx _decreaseSpeedFx;

    public void ActiveAdditionStaminaUI(bool active) => fillStaminaAdd.SetActive(active);

    public void ActiveStaminaZero(bool status, bool activeFade) => staminaEffectUIHandle.ActiveStaminaZero(status, activeFade);

    public void ActiveStaminaBurn(bool status, bool activeFade) => staminaEffectUIHandle.ActiveStaminaBurn(status, activeFade);

    private void ShowStamina(float share)
    {
        m_fillStaminaImg.FillAmount = fillStaminaAdd.FillAmount = share;
        m_staminaEfx.Position = Vector2.Lerp(m_staminaStart.Position, m_staminaEnd.Position, Maths.Clamp01(share));
        if (share <= 0)
        {
            m_staminaEfx.Owner.SetActive(false);
            _efxRunningStyle.SetActive(false);
        }
        else if (Race._IsHorsePlayerActiveRunningStyle == RunningStyleState.Stop && !_efxRunningStyle.Owner.ActiveSelf)
        {
            // The width is set only as the sparks come on here, not while they stay lit: a half
            // share gives 95, midway between 15 and 175.
            _efxRunningStyle.Owner.Rect.Width = Maths.Lerp(15, 175, share);
            _efxRunningStyle.SetActive(true);
        }
    }

    private void ShowRunningStyle()
    {
        var state = Race._IsHorsePlayerActiveRunningStyle;
        // Stop changes nothing here, since ShowStamina handles that state.
        if (state is RunningStyleState.Show or RunningStyleState.Hide)
            _efxRunningStyle.SetActive(state == RunningStyleState.Show);
    }

    /// <summary>The unit that follows the speed's digits at once, smaller than they are.</summary>
    private const string SpeedUnit = "<size=50%>Km/h</size>";

    private void ShowSpeedAndDistance(float kmh)
    {
        if (!m_isinitialized)
            return;

        var metres = Race.GetDistanceDes(Horse);
        // Speed is cut to a whole number and distance is rounded: 59.9 shows 59, while 99.6 m
        // shows 100 and already counts as near the line.
        topRaceUIHandle.TxtSpeed.SetNumber((int)kmh, suffix: SpeedUnit);
        topRaceUIHandle.TxtDistance.SetNumber(Maths.RoundToInt(metres), suffix: DistanceSymbol);
        CheckHealthNearTheLine(metres);
    }

    private void ShowSpeedBonus()
    {
        var fraction = Racer._PercentTotalIncrease;
        // The rounded percent picks the effect, but the exact fraction is passed on: 0.004 rounds
        // to 0 and hides both, 0.05 shows the increase.
        var percent = Maths.RoundToInt(fraction * 100);
        _increaseSpeedFx.SetActive(percent > 0);
        _decreaseSpeedFx.SetActive(percent < 0);
        (percent > 0 ? _increaseSpeedFx : _decreaseSpeedFx).SetPercent(fraction);
    }
}
