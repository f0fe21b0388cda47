/*
 * Builds the popups in code and registers them by window key. Register only hands over the factory
 * methods; it builds nothing itself. A factory first makes its widgets, then places them in a
 * dialog or a full screen, and last attaches a controller whose fields point at those same
 * widgets. A widget that the controller must change therefore has to appear twice, once in the
 * layout and once in the initializer. The small helpers at the end keep the look of texts,
 * pictures and single buttons alike.
 */
using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>The popups that every scene has.</summary>
internal sealed class PopupContent : IContentArea
{
    /// <summary>
    /// The width of the dialogs here. Across takes 80 off it, so pictures are laid out 720 wide;
    /// change the two together.
    /// </summary>
    private const float Width = 800;
    /// <summary>
    /// Reconnect also derives its sizes from this: 128 + 64 = 192 for the spinner and 128 + 48 =
    /// 176 for the box around it.
    /// </summary>
    private const float PictureSize = 128;

    /// <summary>Most requests are over sooner, and should not flash a spinner.</summary>
    private const float WaitingShowsAfterSeconds = 0.3f;

    public void Register(ContentRegistry content)
    {
        // Marked Instant, unlike the others; the gradual appearance comes from LateFadeIn on its
        // shade.
        content.Popup(WindowKeys.WaittingPopup, Waiting).Instant();
        content.Popup(WindowKeys.MessagePopup, Message);
        content.Popup(WindowKeys.MessagePopupWithImage, MessageWithImage);
        content.Popup(WindowKeys.MessageOkPopup, MessageOk);
        content.Popup(WindowKeys.MessageConfirmPopup, YesOrNo);
        content.Popup(WindowKeys.ConfirmPopup, Confirm);
        content.Popup(WindowKeys.ReconnectPopup, Reconnect);
        // Registered as a window rather than a popup, and built in place, since its controller
        // needs no reference to a widget.
        content.Window(WindowKeys.BlackScreenError, () =>
            Kit.Screen("Cover", Ui.Image(Night).Fill(), Kit.Spinner().At(Anchor.Center)).With(new BlackScreenError()));
    }

    private static SceneObject Waiting()
    {
        // The sign is put inside the shade below, so that one alpha value fades both.
        var sign = Kit.Panel(Ui.Row(Kit.Spinner(56), Kit.Heading("POPUP_WAITING").OnDark()).Gap(GapL)).Pad(48, GapXl)
            .At(Anchor.Center);
        // LateFadeIn sits on the shade's object, while the blocker is its sibling. The blocker is
        // thus outside the fade and present from the start, even while the shade is still
        // invisible.
        var shade = Ui.Image(WindowFrame.Shade.WithAlpha(0.6f)).Fill().Owner.Holding(sign).With(new LateFadeIn());
        return Kit.Screen("Waiting", Ui.Blocker(), shade).With(new WaittingPopup());
    }

    private static SceneObject Message()
    {
        // One dialog serves many kinds of message. The titles and pictures for all of them are
        // built together and none is hidden here; the controller receives each one separately.
        var (message, ok) = (Text(), Kit.OkButton());
        var guide = Kit.Body().Centered();
        var (title, failed, congratulations) =
            (Title("POPUP_TITLE_MESSAGE"), Title("POPUP_TITLE_FAILED"), Title("POPUP_TITLE_CONGRATULATIONS"));
        var (guideTitle, breeding, notice) = (Title("POPUP_TITLE_GUIDE"), Title("POPUP_TITLE_BREEDING"), Title("POPUP_TITLE_NOTICE"));
        // The icon starts without a sprite, as the controller is given the check, close, health
        // and warning discs to choose from. The card is 320 in size rather than 128, so it
        // bypasses Emblem and gets its full width from Across in the initializer.
        var (icon, card) = (Emblem(null), Kit.Picture(null, 320));
        // The breeding season's notice shows the calendar in the breeding colour; the pack shows the coins of the points when
        // they do not reach, and otherwise the energy that a refill brings.
        var packST = Emblems.Disc(Icons.Energy, Lime.Darken(0.1f));
        // The energy disc is both the pack's first picture and m_spritePackST, the counterpart of
        // m_spritePoints. Using one variable keeps the two the same.
        var (calendar, ticket, pack) = (Emblem(Emblems.Disc(Icons.Calendar, Dam)), Emblem(Emblems.CostTicket), Emblem(packST));
        // Sorted by id, so a badge's place in m_classHorse does not depend on the catalog's own
        // order. The place is a rank and not the id: ids 1, 2 and 4 would land at 0, 1 and 2.
        SceneObject[] classes = [.. GameCatalog.Classes.OrderBy(entry => entry.Id).Select(ClassBadge)];
        // The glow comes first so that it lies behind the badges. The badges share one centre and
        // cover each other. At 240 high in a box of 160, the glow reaches 40 beyond it above and
        // below.
        var flare = Ui.Box([Ui.Image(Surfaces.Glow, GoldLight).Size(520, 240).At(Anchor.Center), .. classes]).Height(160);

        // The six titles go into the dialog's single heading slot as one row.
        var heading = Ui.Row(title, failed, congratulations, guideTitle, breeding, notice);
        return Kit.Dialog(Width, heading, null, icon, card, calendar, ticket, pack, flare, message, guide, Centred(ok))
            .With(new MessagePopupController
            {
                m_txtMessage = message,
                m_messUserGuide = guide,
                buttonOK = ok,
                txtTitle = title,
                m_titleFailed = failed,
                m_titleCongra = congratulations,
                m_titleUserGuide = guideTitle,
                m_titleBreeding = breeding,
                m_titleNotice = notice,
                m_icon = icon,
                m_spritesConfirm = Emblems.Disc(Icons.Check, Positive),
                m_spritesFailed = Emblems.Disc(Icons.Close, Danger),
                m_spritesStatus = Emblems.Disc(Icons.Health, Stamina),
                m_spriteWarning = Emblems.Disc(Icons.Warning, Power),
                m_horseCard = Across(card),
                m_calendarIcon = calendar,
                m_Ticket = ticket,
                m_packST = pack,
                m_spritePoints = Emblems.Points,
                m_spritePackST = packST,
                m_classHorse = classes,
                m_flareUI = flare,
            });
    }

    private static SceneObject MessageWithImage()
    {
        // Across is applied before the picture is stored, so the dialog and the controller get the
        // same widened image. It has no sprite yet.
        var (image, message, ok) = (Across(Kit.Picture(null, 200)), Text(), Kit.OkButton());
        return Kit.Dialog(Width, "POPUP_TITLE_NOTICE", null, image, message, Centred(ok))
            .With(new MessagePopupWithImageController { messageImage = image, m_txtMessage = message, buttonOK = ok });
    }

    private static SceneObject MessageOk()
    {
        // The title is made without a text key, unlike the fixed heading of MessageWithImage, and
        // is handed to the controller along with the content.
        var (title, content, ok) = (Kit.Title(), Text(), Kit.OkButton());
        return Kit.Dialog(Width, title, null, content, Centred(ok))
            .With(new MessageOkPopupController { _txtTitle = title, _txtContent = content, _btnOk = ok });
    }

    private static SceneObject YesOrNo()
    {
        var (title, content) = (Kit.Title(), Text());
        // The refusing button is passed to Kit.Actions first, here and in Confirm, so that both
        // dialogs keep the same order.
        var (yes, no) = (Kit.YesButton(), Kit.NoButton());
        return Kit.Dialog(Width, title, null, content, Kit.Actions(no, yes))
            .With(new MessageConfirmPopupController { _txtTitle = title, _txtContent = content, _btnYes = yes, _btnNo = no });
    }

    private static SceneObject Confirm()
    {
        var (title, value) = (Kit.Title(), Text());
        // Only the energy refill shows the coin, and it is paid in RGP.
        var (request, coin) = (Emblem(Emblems.Disc(Icons.Help, Accuracy)), Emblem(Emblems.Rgp));
        // The confirming button goes into the controller's _btnBuy field, whatever the request is
        // about.
        var (confirm, cancel) = (Kit.PrimaryButton("POPUP_CONFIRM").Named("Confirm"), Kit.CancelButton());
        return Kit.Dialog(Width, title, null, request, coin, value, Kit.Actions(cancel, confirm)).With(new ConfirmPopup
        {
            _txtTitle = title,
            _txtValue = value,
            m_iconRequest = request,
            m_iconCoin = coin,
            _btnBuy = confirm,
            _btnCancel = cancel,
        });
    }

    private static SceneObject Reconnect()
    {
        // The spinner is 64 larger than the picture and shares its centre, which leaves a ring of
        // 32 around it. It is listed first in the box, so the picture lies on top, and only the
        // spinner is given to the controller as waitingObject.
        var (text, spinner) = (Text(), Kit.Spinner(PictureSize + 64).At(Anchor.Center));
        var retry = Kit.PrimaryButton("POPUP_RECONNECT_RETRY", Icons.Refresh).Named("Reconnect");
        var picture = Ui.Box(spinner, Kit.Picture(Emblems.Disc(Icons.Offline, Danger), PictureSize).At(Anchor.Center))
            .Height(PictureSize + 48);
        return Kit.Dialog(Width, "POPUP_RECONNECT_TITLE", null, picture, text, Centred(retry))
            .With(new ReconnectPopupController { textTitle = text, waitingObject = spinner, buttonOK = retry });
    }

    private static Label Title(string key) => Kit.Title(key).OnDark();

    // A message may colour its words for a dark ground; on the dialog's ivory they are drawn as deep as reads well.
    private static Label Text()
    {
        // The minimum height of 88 keeps a short message from making the dialog shrink.
        var text = Kit.Body().Centered().MinSize(0, 88).Named("Text");
        text.ReadableOn = Ivory;
        return text;
    }

    private static SceneObject Centred(Button button) => Ui.Row(button.MinSize(340, 0)).Align(Anchor.Center);

    /// <summary>
    /// Null gives a picture without a sprite, for places that the controller fills later.
    /// </summary>
    private static Image Emblem(Sprite? sprite) => Across(Kit.Picture(sprite, PictureSize));

    /// <summary>Gives a picture the dialog's whole width, in the middle of which it keeps its shape.</summary>
    private static Image Across(Image picture) => picture.Width(Width - 80);

    private static SceneObject ClassBadge(ClassEntry entry) => Ui.Image(Emblems.Class(entry.Id)).Size(256, 128).At(Anchor.Center);

    /// <summary>
    /// Keeps its object invisible for 0.3 seconds after it is enabled, then fades it in over 0.2,
    /// so it is fully visible after 0.5. A wait that ends sooner than 0.3 seconds shows nothing.
    /// </summary>
    private sealed class LateFadeIn : Component
    {
        /// <summary>
        /// Null until the first enabling; kept so that OnDisable can stop a fade that is still
        /// waiting or running.
        /// </summary>
        private Tween? _fade;

        protected override void OnEnable()
        {
            var group = Owner.GetOrAdd<CanvasGroup>();
            // An earlier showing may have left the alpha at 1, so it is reset each time; otherwise
            // a reopened popup would be visible during the delay.
            group.Alpha = 0;
            // Unscaled time lets the delay and the fade run on while the game's time is paused.
            _fade = group.TweenAlpha(1, 0.2f).SetDelay(WaitingShowsAfterSeconds).Unscaled();
        }

        /// <summary>
        /// Without this, a fade from a popup closed early could still run and compete with the one
        /// started by the next opening.
        /// </summary>
        protected override void OnDisable() => _fade?.Kill();
    }
}
