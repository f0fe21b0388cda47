namespace Morva.Game.Shell;

/// <summary>A bar whose glow travels with its end.</summary>
public sealed class ProcessBarHandle : Component
{
    public required Image m_imgProcess;
    public required Slider m_effectProcess;

    public void UpdateProcess(float process) => m_effectProcess.Value = m_imgProcess.FillAmount = process;
}
