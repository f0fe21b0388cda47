namespace Morva.Game.Shell;

/// <summary>
/// Shows the text of a key on its object's label, in whatever language is current. The label's first text is the key.
/// </summary>
public sealed class RichTextLocalize : Component
{
    /// <summary>Set while the label shows a finished text.</summary>
    public bool DoNotLocalize;

    private string? m_keyLocalize;

    /// <summary>The key, also before the label has woken.</summary>
    public string Key => m_keyLocalize ??= Label?.Text ?? "";

    private Label? Label => Owner.Get<Label>();

    public void UpdateText()
    {
        if (!DoNotLocalize && LocalizationManager.Instance is not null)
            Label?.Text = LocalizationManager.GetText(Key);
    }

    public void UpdateLocalize() => UpdateText();

    /// <summary>Shows a key's text and follows the language; anything that is not a key is shown as it is.</summary>
    public void SetKeyLocalize(string key)
    {
        m_keyLocalize = key;
        DoNotLocalize = !LocalizationManager.HaveKey(key);
        Label?.Text = DoNotLocalize ? key : LocalizationManager.GetText(key);
    }

    /// <summary>Shows the key's text once on a label that does not follow the language.</summary>
    public void UpdateTextStatic()
    {
        if (DoNotLocalize && Label is { } label && label.Text != Key && LocalizationManager.HaveKey(Key))
            label.Text = LocalizationManager.GetText(Key);
    }

    protected override void Awake() => m_keyLocalize = Key;

    protected override void OnEnable() => UpdateText();
}

/// <summary>Like <see cref="RichTextLocalize"/>, but takes a new language only when it is next enabled.</summary>
public sealed class LocalizeText : Component
{
    public bool DoNotLocalize;

    private Label? m_text;
    private string? m_sOrgText;

    public void UpdateText()
    {
        if (!DoNotLocalize)
            m_text?.Text = LocalizationManager.GetText(m_sOrgText);
    }

    protected override void Awake()
    {
        m_text = Owner.Get<Label>();
        m_sOrgText = m_text?.Text;
    }

    protected override void OnEnable() => UpdateText();
}

public static class LocalizedLabels
{
    /// <summary>Gives any label a key to follow, or a finished text to keep.</summary>
    public static void SetKeyOrText(this Label label, string keyOrText) =>
        (label.Owner.Get<RichTextLocalize>() ?? label.Owner.Add(new RichTextLocalize { DoNotLocalize = true }))
            .SetKeyLocalize(keyOrText);
}
