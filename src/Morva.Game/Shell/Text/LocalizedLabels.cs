namespace Morva.Game.Shell;

/// <summary>The outline a rich-text label could be given for a language.</summary>
public sealed class OutLineConfigs
{
    public bool enable;
    public float outlineWidth = 1;
    public Color outlineColor = Color.Black;
}

/// <summary>The shadow under a rich-text label that a language could ask for.</summary>
public sealed class UnderlayConfigs
{
    public bool enable;
    public Color color = Color.Black;
    public float offsetX;
    public float offsetY;
    public float dilate;
    public float softness;
}

/// <summary>
/// A rich-text label's font settings. One font serves both languages, so the font, outline and underlay stay as laid out.
/// </summary>
public abstract class RichTextFontDetect : Component
{
    public bool shouldUpdateFont = true;
    public OutLineConfigs outLineConfigs = new();
    public UnderlayConfigs underlayConfigs = new();

    protected Label? m_text;

    public void UpdateFont() { }

    public void UpdateConfigs() { }

    protected override void Awake() => m_text = Owner.Get<Label>();
}

/// <summary>
/// Shows the text of a key on its object's label, in whatever language is current. The label's first text is the key.
/// Once code writes a text of its own into the label, that text stays: enabling the label or switching the language no
/// longer puts the key's text back over it, until <see cref="SetKeyLocalize"/> gives the label a key again.
/// </summary>
public sealed class RichTextLocalize : RichTextFontDetect
{
    /// <summary>Set while the label shows a finished text.</summary>
    public bool DoNotLocalize;

    private string? m_keyLocalize;

    /// <summary>The text this component last put on the label; any other text there was written by code.</summary>
    private string? m_shown;

    /// <summary>The key, also before the label has woken.</summary>
    public string Key => m_keyLocalize ??= Label?.Text ?? "";

    private Label? Label => m_text ?? Owner.Get<Label>();

    /// <summary>Whether code has written a text of its own into the label since it was last given a key.</summary>
    public bool HoldsWrittenText => Label is { } label && m_shown is not null && label.Text != m_shown;

    public void UpdateText()
    {
        if (!DoNotLocalize && LocalizationManager.Instance is not null && !HoldsWrittenText)
            Show(LocalizationManager.GetText(Key));
    }

    public void UpdateLocalize()
    {
        UpdateText();
        UpdateFont();
    }

    /// <summary>Shows a key's text and follows the language; anything that is not a key is shown as it is.</summary>
    public void SetKeyLocalize(string key)
    {
        m_keyLocalize = key;
        DoNotLocalize = !LocalizationManager.HaveKey(key);
        Show(DoNotLocalize ? key : LocalizationManager.GetText(key));
    }

    /// <summary>Shows the key's text once on a label that does not follow the language.</summary>
    public void UpdateTextStatic()
    {
        if (DoNotLocalize && Label is { } label && label.Text != Key && LocalizationManager.HaveKey(Key))
            Show(LocalizationManager.GetText(Key));
    }

    protected override void Awake()
    {
        base.Awake();
        m_keyLocalize = Key;
        m_shown ??= Label?.Text;
    }

    private void Show(string text)
    {
        if (Label is { } label)
            label.Text = m_shown = text;
    }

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
