/*
 * Swaps a group of information panels for an unlock panel, next to a plain holder of two optional
 * labels and an empty subclass of BreedingTypePanelHandle.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Horses;

/// <summary>Switches between a horse's information and the offer to unlock its stall.</summary>
public sealed class InfoHorsePanelHandle : Component
{
    public required SceneObject[] m_infoPanels;
    public required SceneObject m_unlockInfoPanel;

    public void EnableUnlockInfoPanel(bool enable)
    {
        m_unlockInfoPanel.SetActive(enable);
        // These take the opposite state of the unlock panel, so one call switches both sides.
        foreach (var panel in m_infoPanels)
            panel.SetActive(!enable);
    }
}

public sealed class UIHorseInfoHandle : Component
{
    public Label? m_txtName;
    public Label? m_txtAge;
}

public sealed class LegendTypePanelHandle : BreedingTypePanelHandle;
