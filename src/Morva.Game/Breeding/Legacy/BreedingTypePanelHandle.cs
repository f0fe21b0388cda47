/*
 * Groups three labels and a slider panel, all set at creation; its two click methods have empty
 * bodies and change no state.
 */
namespace Morva.Game.Breeding;

public class BreedingTypePanelHandle : Component
{
    public required Label m_txtAge;
    public required Label m_txtWeight;
    public required Label m_txtHeight;
    public required InfoHorseMainBreedPanel m_infoHorseMainBreedPanel;

    public void OnClickNextHorse()
    {
    }

    public void OnClickPreviousHorse()
    {
    }
}

public sealed class InfoHorseMainBreedPanel : Component
{
    /// <summary>
    /// Must be set at creation, though an empty array satisfies that.
    /// </summary>
    public required ImageSliderUI[] m_sliderUIs;
}
