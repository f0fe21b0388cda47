using static Morva.Content.Theme;

namespace Morva.Content;

public static partial class Kit
{
    private const float ButtonHeight = 88;
    private const float ButtonIconSide = 38;
    private const float PressedScale = 0.96f;
    private const float DisabledOpacity = 0.55f;

    public static Button PrimaryButton(string? key = null, Glyph? icon = null) => Button(ButtonStyle.Primary, key, icon);

    public static Button GreenButton(string? key = null, Glyph? icon = null) => Button(ButtonStyle.Green, key, icon);

    public static Button DangerButton(string? key = null, Glyph? icon = null) => Button(ButtonStyle.Danger, key, icon);

    public static Button DarkButton(string? key = null, Glyph? icon = null) => Button(ButtonStyle.Dark, key, icon);

    public static Button Button(string? key = null, Glyph? icon = null) => Button(ButtonStyle.Plain, key, icon);

    public static Button Button(ButtonStyle style, string? key, Glyph? icon = null)
    {
        var caption = Heading(key).Tinted(style.Text).Centered().OneLine();
        var face = Ui.Row(IconOrNone(icon, ButtonIconSide, style.IconColor), caption)
            .Gap(12).Pad(GapL, 0, GapL, ButtonStyle.Lip).Align(Anchor.Center).Height(ButtonHeight).MinSize(200, 0);
        return Faced(key ?? "Button", face, style.Faces);
    }

    /// <summary>A button of the style around any content, such as a price under its caption.</summary>
    public static Button Button(ButtonStyle style, string name, SceneObject content) =>
        Faced(name, content.Pad(GapL, GapS, GapL, GapS + ButtonStyle.Lip).Align(Anchor.Center).MinSize(200, ButtonHeight), style.Faces);

    /// <remarks>
    /// One drawn smaller than a finger's target still takes a press over a whole target around it, reaching past its art into
    /// the margins; a press on a neighbour's art within that reach goes to the neighbour, and where two reaches meet, the one in
    /// front has the press.
    /// </remarks>
    public static Button IconButton(string name, Glyph icon, ButtonStyle? style = null, float size = 72)
    {
        style ??= ButtonStyle.Dark;
        var reach = size < Target ? Ui.Reach((Target - size) / 2).Named("Reach").Owner : null;
        return Faced(name, Ui.Box(Icon(icon, size * 0.54f, style.IconColor).At(Anchor.Center), reach).Size(size), style.RoundFaces);
    }

    public static Button OkButton() => PrimaryButton("POPUP_OK").Named("OK");

    public static Button CancelButton() => Button("POPUP_CANCEL").Named("Cancel");

    public static Button YesButton() => PrimaryButton("POPUP_YES").Named("Yes");

    public static Button NoButton() => Button("POPUP_NO").Named("No");

    public static Button CloseButton() => IconButton("Close", Icons.Close, size: Target);

    public static Button BackButton() => IconButton("Back", Icons.Back, size: 80);

    /// <summary>The back button of a menu's main window, which leaves as the top bar's close button does.</summary>
    public static Button LeaveButton() => BackButton().OnClick(() => Signals.Get<CloseOnTopBarSignal>().Dispatch());

    /// <summary>A green square with an icon over its caption.</summary>
    public static Button TileButton(string key, Glyph icon) =>
        Faced(key, IconOverCaption(key, icon).Pad(GapS, GapS, GapS, GapS + ButtonStyle.Lip).Size(TileWidth, TileHeight), ButtonStyle.Dark.Faces);

    public const float TileWidth = 136;
    public const float TileHeight = 132;

    /// <summary>An entry of a dark bar.</summary>
    public static Button NavButton(string key, Glyph icon) =>
        Flat(key, IconOverCaption(key, icon).Pad(GapS).Size(176, 116), Color.White);

    public static Button LinkButton(string key)
    {
        var caption = Caption(key).Bold().Tinted(Positive).OneLine();
        return Flat(key, Ui.Row(caption, Icon(Icons.Link, 24, Positive)).Gap(GapS).Pad(Gap, 0).Align(Anchor.Center).Height(Target),
            Positive);
    }

    /// <summary>Makes a button of any tree, such as a card or a list row.</summary>
    public static Button Pressable(string name, SceneObject tree)
    {
        var button = Clickable(name, tree);
        Highlight(button, Gold);
        return button;
    }

    extension(Button button)
    {
        public Label Caption => button.Owner.GetInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"{button.Owner.Name} has no caption.");

        /// <summary>Binds a handler for good: controllers that clear the button's listeners leave it alone.</summary>
        public Button OnClick(Action handler)
        {
            button.Clicked.Bind(handler);
            return button;
        }

        public Button Large() => button.Resized(136, DisplaySize, 60).MinSize(360, 0);

        public Button Small() => button.Resized(Target, 24, 28).MinSize(128, 0);

        /// <summary>Takes every click, however fast they come.</summary>
        public Button Rapid()
        {
            button.Owner.Get<ButtonDelay>()?.Enabled = false;
            return button;
        }

        public Button Silent()
        {
            button.Owner.Get<ClickFeedback>()?.Enabled = false;
            return button;
        }

        /// <summary>Disables the button for as long as the game has no such scene.</summary>
        public Button Until(SceneNameType destination, bool padlock = true) =>
            ContentRegistry.Has(destination) ? button : button.Locked(padlock);

        /// <summary>Disables the button for as long as the game has no such window.</summary>
        public Button Until(ScreenIds destination, bool padlock = true) =>
            ContentRegistry.Has(destination) ? button : button.Locked(padlock);

        private Button Locked(bool padlock)
        {
            var color = button.Owner.GetInChildren<Label>()?.Color ?? Ivory;
            if (padlock)
                button.Holding(Icon(Icons.Lock, 26, color).At(Anchor.TopRight, 10, 10).Named("Padlock"));
            button.Owner.Add(new LockedHint());
            return button.Disabled();
        }

        private Button Resized(float height, float fontSize, float iconSide)
        {
            button.Caption.FontSize = fontSize;
            button.Owner.Children.FirstOrDefault(child => child.Name == IconName)?.Size(iconSide);
            return button.Height(height);
        }
    }

    /// <summary>The icon of a button made with one, showing a picture of its own colours in place of the tinted glyph.</summary>
    public static Image IconOf(Button button, Sprite picture)
    {
        var icon = button.Owner.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault(image => image.Owner.Name == IconName)
            ?? throw new InvalidOperationException($"{button.Owner.Name} has no icon.");
        icon.Sprite = picture;
        return icon.Tinted(Color.White);
    }

    public static T Disabled<T>(this T control) where T : Control
    {
        control.Interactable = false;
        return control;
    }

    /// <summary>Tints a button's own face in a colour while it is switched off, in place of the kit's faded look.</summary>
    public static Button TintedWhenOff(this Button button, Color tint)
    {
        button.Sprites = button.Sprites with { Disabled = null };
        button.Tints = ControlTints.None with { Disabled = tint };
        button.Owner.Require<DisabledFade>().Enabled = false;
        return button;
    }

    private static SceneObject IconOverCaption(string key, Glyph icon) =>
        Ui.Column(Icon(icon, 56, GoldLight), Caption(key).Bold().Tinted(Ivory).Centered().OneLine()).Gap(GapXs).Align(Anchor.Center);

    private static Button Faced(string name, SceneObject content, ButtonFaces faces)
    {
        var button = Clickable(name, content.Background(faces.Normal));
        button.Sprites = new() { Hovered = faces.Hovered, Pressed = faces.Pressed, Disabled = faces.Disabled };
        return button;
    }

    /// <summary>Gives a button another answer to its press in place of the kit's slight shrink.</summary>
    public static Button Pressing(this Button button, Component feedback)
    {
        button.Owner.Get<ButtonScale>()?.Remove();
        button.Owner.Add(feedback);
        return button;
    }

    private static Button Flat(string name, SceneObject content, Color highlight)
    {
        var button = Clickable(name, content);
        Highlight(button, highlight);
        return button;
    }

    private static Button Clickable(string name, SceneObject content)
    {
        var button = Responsive(name, content, new Button());
        content.Add(new ButtonScale { _scaleValue = new(1, PressedScale) });
        content.Add(new ButtonDelay { CountsRealTime = true });
        button.Clicked.Bind(content.Add(new ClickFeedback()).Play);
        return button;
    }

    /// <summary>
    /// Puts a control on a tree whose whole rectangle takes the pointer and whose content fades while it is disabled.
    /// </summary>
    private static T Responsive<T>(string name, SceneObject content, T control) where T : Control
    {
        if (content.Get<Image>() is null)
            content.Background(Color.Clear);

        control.Tints = ControlTints.None;
        content.Named(name).Add(control);
        content.Add(new DisabledFade { Control = control, Opacity = DisabledOpacity });
        return control;
    }

    /// <summary>Washes a control in a colour while the pointer is on it.</summary>
    private static void Highlight(Control control, Color color)
    {
        var wash = Ui.Image(Sprite.RoundedBox(ButtonRadius), color.WithAlpha(0)).PassThrough().Fill().Named("Highlight");
        control.Owner.Holding(wash);
        Highlight(control, wash);
    }

    /// <summary>Shows a wash, clear until then, while the pointer is on a control.</summary>
    private static void Highlight(Control control, Image wash) =>
        control.StateChanged.Bind(state => wash.Alpha = state switch
        {
            ControlState.Hovered or ControlState.Focused => 0.12f,
            ControlState.Pressed => 0.2f,
            _ => 0,
        });
}
