/*
 * Builds the popups for retiring a horse: the sale question, two forms of the card question, a
 * note about cards and the reveal of a new card. The static methods create their controls, lay
 * them out through Kit and attach a component that takes over from there. Both kinds of question
 * go through Question, so they share one layout, while a flag on CardQuestion decides whether the
 * answer is treated as final.
 */
using Morva.Content.Gacha;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

internal static class RetirementPopups
{
    private const float PictureSize = 168;

    /// <summary>
    /// The 160 by 160 canvas matches the fixed coordinates in PaintMoneyBag, so the two must change
    /// together.
    /// </summary>
    public static Sprite MoneyBag { get; } = Sprite.Paint(160, 160, PaintMoneyBag);

    public static SceneObject ConfirmSale()
    {
        // The controls are held in locals because the same instances go both into the layout and
        // into the component's fields.
        var (text, no, yes, warning) = (Kit.Body().Centered(), No(), Yes(), Warning());
        // This second Yes starts hidden and shares the row with the red one. The component
        // receives the warning and the red button together as pricedOnly.
        var plainYes = Kit.YesButton().Hidden();
        return Question("RW_SELL_TITLE", MoneyBag, text, warning, no, yes, plainYes).With(new DeleteHorseConfirmPopup
        {
            textContent = text,
            buttonNo = no,
            buttonYes = yes,
            pricedOnly = [warning, yes.Owner],
            buttonYesUnpriced = plainYes,
        });
    }

    public static SceneObject ConfirmCard() => CardQuestion(final: true);

    /// <summary>
    /// The card question of the older window, which asks with no offer: its Yes makes no card, so it neither warns that the
    /// horse goes for good nor answers with a Retire.
    /// </summary>
    public static SceneObject AskCard() => CardQuestion(final: false);

    private static SceneObject CardQuestion(bool final)
    {
        var (text, no, yes) = (Kit.Body("RW_CONFIRM_CARD_POPUP_CONTENT").Centered(), No(), final ? Yes() : Kit.YesButton());
        return Question("RW_CARD_TITLE", CardArt.Keepsake, text, final ? Warning() : null, no, yes)
            .With(new TurnToCardConfirmPopup { textContent = text, buttonNo = no, buttonYes = yes });
    }

    public static SceneObject AboutCards()
    {
        // The buttons must exist before the dialog that contains them, yet their handlers belong
        // to the component that Add returns, so the clicks are joined up last.
        var back = Kit.CancelButton();
        var ok = Kit.OkButton();
        var popup = Kit.Dialog(
            "RW_CARD_TITLE", null, Kit.Illustration(CardArt.Keepsake, PictureSize), Kit.Body("RW_CARD_INFO").Centered(), Kit.Actions(back, ok))
            .Add(new InfoHorseOfTurnToCardConfirmPopup());
        back.OnClick(popup.OnBackButtonClicked);
        ok.OnClick(popup.OnOkButtonClicked);
        return popup;
    }

    public static TurnToCardSuccessPopup NewCard()
    {
        var face = new CardFace();
        face.Art.Fit = ImageFit.Contain;
        var card = Kit.Pressable("NewCard", face.Root);
        var ok = Kit.OkButton().Width(400);
        var stage = Ui.Column(
            Kit.Display("RW_NEW_CARD_TITLE").Tinted(GoldLight).Outlined(), card, Kit.Body("RW_NEW_CARD_HINT").OnDark().Outlined(), ok);

        var root = Kit.Screen(
            "TurnToCardSuccessPopup",
            Ui.Image(Night.WithAlpha(0.9f)).Fill(),
            CardArt.Rays().At(Anchor.Center, 0, 30),
            stage.Gap(GapL).Align(Anchor.Center).At(Anchor.Center)).With(new CanvasGroup()).Hidden();
        // The initializer runs before the outer Add, so both transitions are already on the root
        // when the popup component joins it.
        return root.Add(new TurnToCardSuccessPopup
        {
            imageCardGraphic = face.Art,
            imageCardFrame = face.Frame,
            textCardRarity = face.Rarity,
            textCardName = face.Name,
            buttonOK = ok,
            buttonCard = card,
            spriteRankFrames = CardArt.Frames,
            AnimIn = root.Add(new FadeInTransition()),
            AnimOut = root.Add(new FadeOutTransition()),
        });
    }

    private static Button No() => Kit.Button("POPUP_CANCEL").Named("No");

    private static Button Yes() => Kit.DangerButton("STABLE_RETIRE").Named("Yes");

    private static Label Warning() => Kit.Caption("RW_CANNOT_UNDO").Tinted(Danger).Centered();

    /// <summary>
    /// The answers appear in the order they are passed. Without a warning, null is passed in its
    /// place.
    /// </summary>
    private static SceneObject Question(string titleKey, Sprite picture, Label text, Label? warning, params Button[] answers) =>
        Kit.Dialog(titleKey, null, Kit.Illustration(picture, PictureSize), text, warning?.Owner, Kit.Actions(answers.Select(answer => answer.Owner)));

    /// <summary>
    /// Later shapes cover earlier ones, so the order matters: shadow, neck, body, shine, band,
    /// horseshoe, then the two emblems. The size argument is not used.
    /// </summary>
    private static void PaintMoneyBag(SKCanvas canvas, SKSize size)
    {
        var sack = Color.Hex(0xD3A263);
        canvas.BlurBox(SKRect.Create(22, 138, 120, 12), 6, 4, Night.WithAlpha(0.3f));
        canvas.FillPath("M58 48 44 18Q54 10 62 19Q73 6 84 19Q94 10 102 18L88 48z", sack.Lighten(0.15f), sack.Darken(0.25f));
        canvas.FillPath("M58 46H88Q130 76 130 114Q130 146 73 146T16 114Q16 76 58 46z", sack.Lighten(0.2f), sack.Darken(0.18f));
        canvas.FillPath("M54 60Q28 84 28 110Q36 82 58 62z", Color.White.WithAlpha(0.4f));
        canvas.FillBox(SKRect.Create(52, 42, 42, 11), 5.5f, Positive.Lighten(0.1f), Positive.Darken(0.2f));
        canvas.Icon(Icons.Horseshoe, SKRect.Create(46, 74, 54, 54), sack.Darken(0.45f));
        Emblems.Fgp.PaintInto(canvas, SKRect.Create(114, 88, 42, 42));
        Emblems.Fgp.PaintInto(canvas, SKRect.Create(96, 106, 48, 48));
    }
}
