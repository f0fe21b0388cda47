/*
 * Builds the surfaces that hold other content: screens, cards, panels, dialogs and headers. The
 * containers take null children, so a caller can pass an optional part inline without a branch.
 * The Dialog overloads narrow down to the last one, each settling one more thing on the way: the
 * default width, then the title's label, then its styling. Some parts are named because other code
 * finds them by name.
 */
using static Morva.Content.Theme;

namespace Morva.Content;

public static partial class Kit
{
    private const float DialogWidth = 760;
    /// <summary>
    /// Also the room kept free at both ends of the head, which keeps a centred title clear of the
    /// close button. At the default width of 760 that leaves 568 for the title.
    /// </summary>
    private const float DialogHeadHeight = 96;

    public static SceneObject Screen(string name, params IEnumerable<SceneObject?> children) => Ui.Box(children).Fill().Named(name);

    public static SceneObject Card(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Gap(Gap).Pad(GapXl).Background(Surfaces.Card);

    public static SceneObject Well(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Gap(GapS).Pad(GapL, Gap).Background(Surfaces.Well);

    public static SceneObject Panel(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Gap(Gap).Pad(GapL).Background(Surfaces.Panel);

    /// <summary>
    /// The height is fixed, so there is padding only at the sides.
    /// </summary>
    public static SceneObject Pill(params IEnumerable<SceneObject?> children) =>
        Ui.Row(children).Gap(12).Pad(GapL, 0).Height(56).Background(Surfaces.Pill);

    /// <summary>
    /// Sets no width of its own; Section makes it grow to fill the rest of the row.
    /// </summary>
    public static SceneObject Divider() => Ui.Image(Border).Height(2);

    /// <summary>A small heading followed by a rule.</summary>
    public static SceneObject Section(string key, Glyph? icon = null) =>
        Ui.Row(IconOrNone(icon, 32, Positive), Strong(key).Tinted(Positive).OneLine(), Divider().Grow()).Gap(12);

    /// <summary>A caption on the left and its value on the right.</summary>
    public static SceneObject Fact(string key, SceneObject value, Glyph? icon = null) =>
        Ui.Row(IconOrNone(icon, 32, Muted), Caption(key).OneLine(), Ui.Spacer(), value).Gap(12).MinSize(0, 44);

    /// <summary>A dialog's buttons side by side, equally wide.</summary>
    public static SceneObject Actions(params IEnumerable<SceneObject?> buttons) =>
        Ui.Row(buttons.Select(button => button?.Grow())).Gap(GapL).Pad(0, GapS, 0, 0).Named("Actions");

    public static SceneObject Dialog(string titleKey, Button? close, params IEnumerable<SceneObject?> content) =>
        Dialog(DialogWidth, titleKey, close, content);

    /// <summary>
    /// For a title that is not a plain text key, such as fixed words or a label that a controller
    /// fills.
    /// </summary>
    public static SceneObject Dialog(Label title, Button? close, params IEnumerable<SceneObject?> content) =>
        Dialog(DialogWidth, title, close, content);

    public static SceneObject Dialog(float width, string titleKey, Button? close, params IEnumerable<SceneObject?> content) =>
        Dialog(width, Title(titleKey), close, content);

    /// <summary>
    /// Restyles the label it is given: ivory, or the lighter muted tone if it was muted, centred
    /// and on one line. A heading passed as a SceneObject skips this and keeps its own look.
    /// </summary>
    public static SceneObject Dialog(float width, Label title, Button? close, params IEnumerable<SceneObject?> content) =>
        Dialog(width, title.OnDark().Centered().OneLine().Owner, close, content);

    /// <summary>A full-screen root with a centred card under a green head.</summary>
    public static SceneObject Dialog(float width, SceneObject heading, Button? close, params IEnumerable<SceneObject?> content)
    {
        // The close button is anchored to the right edge, and the head is built the same way when
        // there is none.
        var head = Ui.Row(heading, close?.At(Anchor.Right, Gap, 1))
            .Pad(DialogHeadHeight, 0).Align(Anchor.Center).Height(DialogHeadHeight).Background(Surfaces.Heading).Named("Head");
        var body = Ui.Column(content).Gap(GapL).Pad(40, GapXl).Named("Body");
        // CardLiftedOverKeyboard looks the card up as "Card" and counts on finding it, so the name
        // must stay.
        return Screen("Dialog", Ui.Column(head, body).Background(Surfaces.Card).Width(width).At(Anchor.Center).Named("Card"));
    }

    /// <summary>A screen's back button and title, at the top left under the top bar.</summary>
    public static SceneObject Header(string titleKey, Button? back = null, params IEnumerable<SceneObject?> extras) =>
        Header(Title(titleKey), back, extras);

    /// <summary>A screen's back button and a title of fixed words, the same in every language.</summary>
    public static SceneObject Header(Label title, Button? back = null, params IEnumerable<SceneObject?> extras)
    {
        // Only the title lies on the plate; the back button and the extras stand beside it in the
        // outer row.
        var plate = Ui.Row(title.OnDark().OneLine()).Pad(GapXl, 0).Height(80).Background(Surfaces.Panel);
        return Ui.Row([back, plate, .. extras]).Gap(Gap).At(Anchor.TopLeft, Margin, TopBarHeight + GapL).Named("Header");
    }
}
