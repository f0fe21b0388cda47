namespace Morva.Game.Widgets;

/// <summary>A button that its screen shows as selected or not.</summary>
public sealed class ModifiedButton : Component
{
    private Button? button;
    public required Sprite selectSprite;
    public required Sprite normalSprite;

    public void Select() => Show(selectSprite);

    public void Deselect() => Show(normalSprite);

    protected override void Start()
    {
        button = Owner.Get<Button>();
        button?.Clicked.Add(ClickSound.Play);
    }

    private void Show(Sprite sprite)
    {
        if (button?.Target is Image image)
            image.Sprite = sprite;
    }
}

/// <summary>A tab-like button with a full set of looks for each of its two modes.</summary>
public sealed class ChangeButtonBackgroundWhenClick : Component
{
    public required Sprite normalModeSprite;
    public required Sprite normalModeHoverSprite;
    public required Sprite selectModeSprite;
    public required Sprite selectModelHoveSprite;
    public required Sprite disableSprite;

    /// <summary>The button, or a tab's toggle, whose image takes the looks.</summary>
    public required Control _button;

    public void OnClick() => ClickSound.Play();

    public void SetDisable() => _button.Interactable = false;

    public void SetEnable() => _button.Interactable = true;

    public void Select() => Restyle(selectModeSprite, selectModelHoveSprite);

    public void Deselect() => Restyle(normalModeSprite, normalModeHoverSprite);

    private void Restyle(Sprite rest, Sprite hovered)
    {
        var image = _button.Target as Image ?? throw new InvalidOperationException($"{Owner.Name} has no image to restyle.");
        image.Sprite = rest;
        _button.Sprites = new() { Hovered = hovered, Pressed = rest, Focused = rest, Disabled = disableSprite };
    }
}

/// <summary>A button with a name and a price.</summary>
public sealed class ButtonCurrency : Component
{
    public required Label textName;
    public required Label textValue;
    public required Image currencyImage;

    public void SetText(string text) => textName.Text = text;

    public void UpdateCurrencySprite(Sprite sprite, string value)
    {
        currencyImage.Sprite = sprite;
        textValue.Text = value;
    }
}

public sealed class HighlightObject : Component
{
    public required SceneObject highlighObject;

    public void Highlight(bool highlight) => highlighObject.SetActive(highlight);
}
