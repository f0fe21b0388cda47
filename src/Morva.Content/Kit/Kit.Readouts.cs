/*
 * Builds the small display pieces of the kit, such as icons, meters, chips, coin amounts and
 * avatars. Nearly all of them are put together from Picture, Capsule and Text, then laid out in a
 * row, a column or one inside another. Pieces whose content changes during play end by adding a
 * component that holds the changeable parts, and that component is returned, so a controller
 * writes to the parts without searching the tree.
 */
using static Morva.Content.Theme;

namespace Morva.Content;

public static partial class Kit
{
    private const string IconName = "Icon";

    public static Image Icon(Glyph icon, float size = 40, Color? color = null) =>
        Picture(icon.Sprite, size).Tinted(color ?? Green).Named(IconName);

    /// <summary>A square that shows a picture whole.</summary>
    public static Image Picture(Sprite? sprite, float size)
    {
        // A null sprite becomes Surfaces.Nothing, so a picture can be laid out at its full size
        // before its sprite is known, as Amount and the dropdowns' option pictures allow.
        var image = Ui.Image(sprite ?? Surfaces.Nothing).Size(size).PassThrough();
        image.Fit = ImageFit.Contain;
        return image;
    }

    /// <summary>A picture in the middle of a dialog or a card, on a line of its own.</summary>
    public static SceneObject Illustration(Sprite sprite, float size) => Ui.Row(Picture(sprite, size)).Align(Anchor.Center);

    /// <summary>Has a picture fill its whole rectangle, cut to fit.</summary>
    public static Image Cropped(this Image picture, float cornerRadius = 0)
    {
        // Replaces the Contain that Picture sets. The same image is changed and returned, not a
        // copy; Avatar passes Image.Round to get a circle.
        picture.Fit = ImageFit.Cover;
        picture.CornerRadius = cornerRadius;
        return picture;
    }

    public static Meter Meter(Color color, float height = 16, bool onDark = false)
    {
        // The capsule itself is white and the gradient brings the colour, so a recolour replaces
        // only the gradient.
        var fill = Capsule(Color.White).Fill().Named("Fill");
        fill.Gradient = MeterGradient(color);
        fill.Fill = FillMode.Right;
        // Empty until a controller sets an amount.
        fill.FillAmount = 0;
        return Capsule(onDark ? Night : Border.Lighten(0.2f)).Owner.Holding(fill).Height(height).Add(new Meter { Fill = fill });
    }

    public static StatBar StatBar(string key, Color color, Glyph? icon = null)
    {
        // Name and value have fixed widths and the meter grows into what is left, so bars in
        // equally wide rows line up as long as all or none have an icon. An icon moves the name
        // along by 44: its own 32 and a gap of 12.
        var name = Text(key, 24, FontWeight.Bold).OneLine().Width(124);
        var meter = Meter(color).Grow();
        var value = Text(null, 24, FontWeight.Bold).Right().OneLine().Width(56);
        var picture = icon is null ? null : Icon(icon, 32, color);
        return Ui.Row(picture?.Owner, name, meter, value).Gap(12).Height(44).Named(key)
            .Add(new StatBar { Name = name, Fill = meter.Fill, Value = value, Icon = picture });
    }

    /// <summary>
    /// Shared with StatBar.Wear, so a bar that changes its stat is shaded like one built for it.
    /// </summary>
    public static Gradient MeterGradient(Color color) => new(color, color.Lighten(0.22f), Axis.Horizontal);

    public static Chip Chip(string? key = null, Color? color = null, Glyph? icon = null)
    {
        // Tinted has to follow Caption, which sets the muted colour. The text is already at
        // caption size, the least that OneLine allows, so words that are too long end in dots
        // without shrinking first.
        var label = Caption(key).Bold().Tinted(Ivory).Centered().OneLine();
        var back = Capsule(color ?? Positive).Fill();
        return Ui.Row(back, IconOrNone(icon, 24, Ivory), label).Gap(GapS).Pad(Gap, 0).Align(Anchor.Center).Height(40)
            .Add(new Chip { Label = label, Back = back });
    }

    /// <summary>A red counter on its parent's top right corner.</summary>
    public static Chip Badge()
    {
        var label = Caption().Bold().Tinted(Ivory).Centered().OneLine();
        // The inset of 3 lets the ivory capsule behind show as a rim. With a height and least
        // width of 42 a short count sits in a circle, and a longer one stretches it into a pill.
        var back = Capsule(Danger).Fill(3);
        return Ui.Row(Capsule(Ivory).Fill(), back, label).Pad(12, 0).Align(Anchor.Center).Height(42).MinSize(42, 0)
            .At(Anchor.TopRight, -10, -10).Named("Badge").With(new KeepInSight()).Add(new Chip { Label = label, Back = back });
    }

    public static CoinAmount Amount(Sprite? coin, float size = HeadingSize)
    {
        // The coin is scaled with the text: at a size of 40 it is 54 wide and high.
        var picture = Picture(coin, size * 1.35f);
        var label = Text(null, size, FontWeight.Bold).OneLine();
        return Ui.Row(picture, label).Gap(12).Add(new CoinAmount { Coin = picture, Label = label });
    }

    public static Avatar Avatar(float size)
    {
        // The inset of 4 leaves a gold ring around the picture, which is the stock emblem until a
        // controller replaces it.
        var picture = Ui.Image(Emblems.Avatar).PassThrough().Fill(4).Cropped(Image.Round).Named("Picture");
        return Capsule(Gold).Owner.Holding(picture).Size(size).Named("Avatar").Add(new Avatar { Picture = picture });
    }

    private const float SpinnerTurnSeconds = 1.125f;

    public static Image Spinner(float size = 72)
    {
        var ring = Picture(Surfaces.Spinner, size).Named("Spinner");
        ring.Owner.Add(new IconLoadingWorker { f_DurationRotate = SpinnerTurnSeconds });
        return ring;
    }

    /// <summary>What a list shows while it has nothing to list.</summary>
    public static SceneObject Empty(Glyph icon, string titleKey, string? hintKey = null)
    {
        var emblem = Capsule(Border.Lighten(0.4f)).Owner.Holding(Icon(icon, 72, GoldDeep).At(Anchor.Center)).Size(128);
        var hint = hintKey is null ? null : Caption(hintKey).Centered().MaxSize(560);
        return Ui.Column(emblem, Strong(titleKey).Centered(), hint).Gap(12).Pad(GapL).Align(Anchor.Center).Named("Empty");
    }

    /// <summary>A plain shape with fully round ends.</summary>
    public static Image Capsule(Color color)
    {
        var image = Ui.Image(color).PassThrough();
        image.CornerRadius = Image.Round;
        return image;
    }

    private static SceneObject? IconOrNone(Glyph? icon, float size, Color color) =>
        icon is null ? null : Icon(icon, size, color).Owner;
}
