/*
 * Ties one slider to one stored volume: a move is saved through GameSettingsManager, then
 * percentage and handle are redrawn from what was kept.
 */
namespace Morva.Game.Shell;

public sealed class SoundVolumeSlider : Component
{
    public required Slider m_targetElement;
    public required SoundVolumeType m_volumeType;
    public required Label m_textPercent;
    public required Image m_handleSlider;

    /// <summary>The handle between the slider's ends, and at either end.</summary>
    public required Sprite[] m_spriteVolume;

    public void SetValue(float value) => OnValueChange(value);

    protected override void Start()
    {
        // Shown before listening starts, so opening the row stores nothing.
        Show(GameSettingsManager.GetSoundVolume(m_volumeType));
        m_targetElement.Changed.Add(OnValueChange);
    }

    private void OnValueChange(float value)
    {
        GameSettingsManager.SetSoundVolume(m_volumeType, value);
        // Read back because the setter clamps: 1.2 is shown as 100%.
        Show(GameSettingsManager.GetSoundVolume(m_volumeType));
    }

    private void Show(float volume)
    {
        m_targetElement.SetSilently(volume);
        // The cast drops the fraction, so 0.996 reads 99%.
        m_textPercent.Text = $"{(int)(volume * 100)}%";
        m_handleSlider.Sprite = m_spriteVolume[volume is > 0 and < 1 ? 0 : 1];
    }
}
