using System.Collections;

namespace Morva.Game.Util;

/// <summary>Ends a label's text with "..." when its box cuts it. The label must truncate.</summary>
public sealed class IsTruncateText : Component
{
    public required Label m_textPro;

    /// <summary>Start this again after setting a new text.</summary>
    public IEnumerator Handle_Text()
    {
        if (m_textPro.Text.Length == 0)
            yield break;

        yield return Wait.FixedStep;
        m_textPro.Alpha = 0f;
        if (m_textPro.IsTruncated)
        {
            var text = m_textPro.Text;
            var kept = Math.Clamp(m_textPro.VisibleCharacters - CommonValidationText.Ellipsis.Length, 0, text.Length);
            m_textPro.Text = text[..kept] + CommonValidationText.Ellipsis;
        }

        m_textPro.Alpha = 1f;
    }

    protected override void OnEnable() => StartRoutine(Handle_Text());
}
