namespace Morva.Game.Gacha;

/// <summary>Names a running style and lights its mark in a row of all styles.</summary>
public sealed class RunningStyleCardInfo : Component
{
    /// <summary>By style id, from 1.</summary>
    public required Image[] m_objNode;
    public required Sprite m_sprActive;
    public required Sprite m_sprDisable;
    public required Label m_textRunning;

    public void SetDataRunning(int idRunning)
    {
        foreach (var (index, node) in m_objNode.Index())
            node.Sprite = index == idRunning - 1 ? m_sprActive : m_sprDisable;
        // A card whose detail has not come has no style: nothing is lit and nothing is named.
        m_textRunning.Text = idRunning > 0 ? LocalizationManager.GetText($"RUNNING_STYLE_CODE_{idRunning}") : "";
    }
}
