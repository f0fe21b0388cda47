using Morva.Content.Horses;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The small pictures and pieces that the race menus share.</summary>
internal static class RaceArt
{
    private const float PhotoRadius = 14;

    public static readonly Sprite TurfOval = Oval(Color.Hex(0x3F9E4D));
    public static readonly Sprite DirtOval = Oval(Color.Hex(0xA9743F));

    /// <summary>The plates of frames 1 to 8, in the colours of the riders' caps.</summary>
    public static readonly Sprite[] FramePlates = Array.ConvertAll<uint, Sprite>(
        [0xF4F4F0, 0x2A2D2C, 0xD9382F, 0x2F6FD0, 0xF3CE2C, 0x2C9A57, 0xF08A24, 0xF08CB4], hex => Plate(Color.Hex(hex)));

    /// <summary>A picture that fills its rounded rectangle.</summary>
    public static Image Photo(Sprite? sprite) => Ui.Image(sprite ?? Surfaces.Nothing).PassThrough().Height(0).Cropped(PhotoRadius);

    /// <summary>Darkens the foot of a photo for the lettering on it.</summary>
    public static Image Scrim(float height)
    {
        var scrim = Ui.Image(Color.White).PassThrough().Dock(Edge.Bottom, height);
        scrim.Gradient = new(Night.WithAlpha(0), Night.WithAlpha(0.75f));
        scrim.CornerRadius = PhotoRadius;
        return scrim;
    }

    public static ClassBadgeSlot Badge(float scale = 1) =>
        HorseLayouts.BadgeHolder(scale).Add(new ClassBadgeSlot { templates = HorseLayouts.ClassBadges, scale = scale });

    /// <summary>The look of a button, on a card that is pressed as a whole.</summary>
    public static SceneObject ButtonFace(ButtonStyle style, string key, float fontSize = HeadingSize)
    {
        var caption = Kit.Heading(key).Tinted(style.Text).InSize(fontSize);
        return Ui.Row(caption.OneLine(), Kit.Icon(Icons.Next, fontSize * 0.9f, style.IconColor)).Gap(GapXs)
            .Pad(12, 0, GapS, ButtonStyle.Lip).Align(Anchor.Center).Background(Surfaces.Button(style));
    }

    private static Sprite Plate(Color color) => Sprite.Paint(50, 50, (canvas, size) =>
    {
        var box = SKRect.Create(size);
        canvas.FillBox(box, 12, color.Lighten(0.12f), color.Darken(0.08f));
        canvas.EdgeBox(box, 12, 1.5f, color.Darken(0.25f));
        canvas.FillBox(box.Inset(7), 18, Color.White);
    });

    private static Sprite Oval(Color ground) => Sprite.Paint(64, 64, (canvas, _) =>
    {
        var track = SKRect.Create(0, 10, 64, 44);
        canvas.FillBox(track, 22, ground.Darken(0.3f));
        canvas.FillBox(track.Inset(1.5f), 21, ground.Lighten(0.2f), ground);
        canvas.EdgeBox(track.Inset(11), 11, 2, Color.White);
        canvas.FillBox(track.Inset(13), 9, Color.Hex(0xA9D98A));
        canvas.FillBox(SKRect.Create(38, 43, 3, 10), 0, Color.White);
    });
}
