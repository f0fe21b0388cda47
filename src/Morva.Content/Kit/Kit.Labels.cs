namespace Morva.Content;

/// <summary>The themed pieces that every layout is put together from.</summary>
public static partial class Kit
{
    // A label made with a text key follows the language; one made without is filled by its controller.
    public static Label Display(string? key = null) => Text(key, Theme.DisplaySize, FontWeight.Heavy);

    public static Label Title(string? key = null) => Text(key, Theme.TitleSize, FontWeight.Bold);

    public static Label Heading(string? key = null) => Text(key, Theme.HeadingSize, FontWeight.Bold);

    public static Label Strong(string? key = null) => Text(key, Theme.BodySize, FontWeight.Bold);

    public static Label Body(string? key = null) => Text(key, Theme.BodySize, FontWeight.Medium);

    public static Label Caption(string? key = null) => Text(key, Theme.CaptionSize, FontWeight.Medium).Tinted(Theme.Muted);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    extension(Label label)
    {
        public Label OnDark() => label.Tinted(label.Color == Theme.Muted ? Theme.MutedOnDark : Theme.Ivory);

        public Label Centered() => label.Where(it => it.Alignment = Anchor.Center);

        public Label Right() => label.Where(it => it.Alignment = Anchor.Right);

        public Label Bold() => label.Where(it => it.Weight = FontWeight.Bold);

        public Label InSize(float fontSize) => label.Where(it => it.FontSize = fontSize);

        public Label Saying(string text) => label.Where(it => it.Text = text);

        /// <summary>Shows tags as they are written: for whatever a player has typed.</summary>
        public Label Plain() => label.Where(it => it.RichText = false);

        /// <summary>Keeps to one line: shrinks down to caption size, and then ends in dots.</summary>
        public Label OneLine()
        {
            label.Wrap = false;
            label.MaxLines = 1;
            label.MinFontSize = Math.Min(label.FontSize, Theme.CaptionSize);
            label.Overflow = TextOverflow.Ellipsis;
            return label;
        }

        /// <summary>Ivory with a dark outline, readable over any scenery.</summary>
        public Label Outlined()
        {
            label.OutlineWidth = Math.Max(3, label.FontSize / 10);
            label.OutlineColor = Theme.GreenDeep;
            return label.Tinted(Theme.Ivory);
        }

        private Label Where(Action<Label> change)
        {
            change(label);
            return label;
        }
    }

    private static Label Text(string? key, float size, FontWeight weight)
    {
        var label = Ui.Label(key ?? "", size, Theme.Ink, weight);
        label.Alignment = Anchor.Left;
        label.InlineSprites = Emblems.Inline;
        if (key is not null)
            label.Named(key + ".Text").Owner.Add(new RichTextLocalize());
        return label;
    }
}
