namespace Morva.Content;

/// <summary>The click sound of a kit control, unless its window sounds it. Disable it to silence the control.</summary>
internal sealed class ClickFeedback : Component
{
    public void Play()
    {
        if (Enabled && Owner.Get<Control>() is { Interactable: true } && Owner.Get<ClickSoundedByWindow>() is null)
            ClickSound.Play();
    }
}

/// <summary>Fades what a control holds while the control itself is switched off.</summary>
internal sealed class DisabledFade : Component
{
    public required Control Control;
    public required float Opacity;

    private bool _isFaded;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (_isFaded != Control.Interactable)
            return;

        _isFaded = !Control.Interactable;
        foreach (var child in Owner.Children)
            child.GetOrAdd<CanvasGroup>().Alpha = _isFaded ? Opacity : 1;
    }
}
