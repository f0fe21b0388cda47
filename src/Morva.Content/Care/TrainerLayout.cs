/*
 * Lays out the main trainer window and the two dialogs around hiring. The code here only builds
 * the widgets and hands them to controllers; no click handler is set, so what the buttons do is up
 * to those controllers. In the main window, the body and two notice cards share one place on the
 * screen, with the notices hidden at first. The buttons along the bottom follow the order of
 * TrainerPortraits.Codes, which ties a position in the list to a trainer.
 */
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The trainer menu: the trainer on show in a large picture beside their record, and all of them along the bottom.</summary>
internal static class TrainerLayout
{
    private const float FaceSide = 112;

    public static SceneObject Window()
    {
        // Created without a picture but with a fixed size, so the layout does not depend on which
        // trainer is shown later.
        var picture = Ui.Image(null).Size(TrainerPortraits.PictureSize.X, TrainerPortraits.PictureSize.Y).Named("TrainerPicture");
        var lockedPicture = Ui.Image(null).Fill().Named("LockedPicture");
        // The grey is partly transparent, so the picture beneath still shows through when the
        // cover is on.
        lockedPicture.Color = Color.Hex(0x8A8F8C).WithAlpha(0.55f);
        var cover = Ui.Box(lockedPicture.Owner, Kit.Picture(Emblems.Disc(Icons.Lock, Muted), 96).Owner.At(Anchor.BottomRight, 20, 20))
            .Fill().Named("LockCover").Hidden();
        // The cover comes after the picture in order to lie over it.
        var portrait = Ui.Box(picture.Owner, cover).Size(TrainerPortraits.PictureSize.X, TrainerPortraits.PictureSize.Y);

        var avatar = Kit.Avatar(88);
        var name = Kit.Title().Plain().OneLine().Named("TrainerName");
        var price = Kit.Heading().OneLine().Named("Price");
        var coin = Kit.Picture(Emblems.Rgp, 44);
        // The row and its coin are both kept, because the controller receives them separately: the
        // whole price line as iconCoin and just the coin's picture as imgCoin.
        var priceRow = Ui.Row(Kit.Caption("TRAINER_PRICE").OneLine(), Ui.Spacer(), price.Owner, coin.Owner).Gap(GapS).Align(Anchor.Center);
        var hired = Kit.Caption().Bold().Tinted(Positive).OneLine().Named("Hired");
        var (age, record) = (Kit.Strong().OneLine(), Kit.Strong().OneLine());
        var about = Kit.Body().Plain().Named("About");
        var (failure, injury, sickness) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        var unlock = Kit.PrimaryButton("TRAINER_HIRE", Icons.Unlock).Named("Hire");
        var select = Kit.GreenButton("TRAINER_CHOOSE", Icons.Check).Named("Choose");
        // Disabled from the start: it tells that this trainer is in charge and is not meant to be
        // pressed. It shares a row with the hire and choose buttons.
        var selected = Kit.Button("TRAINER_IN_CHARGE", Icons.StarFilled).Named("InCharge").Disabled();

        var details = Kit.Card(
                Ui.Row(avatar, Ui.Column(name, hired).Gap(0).Grow()).Gap(Gap).Align(Anchor.Center),
                Ui.Row(
                    Kit.Well(Kit.Caption("TRAINER_AGE").OneLine(), age).Gap(0).Pad(GapS).Grow(),
                    Kit.Well(Kit.Caption("TRAINER_WIN_RATIO").OneLine(), record).Gap(0).Pad(GapS).Grow()).Gap(GapS),
                about,
                Kit.Divider(),
                Ui.Row(Rate("TRAINING_FAILURE_RATE", Icons.Warning, failure), Rate("TRAINING_INJURY_RATE", Icons.Bandage, injury),
                    Rate("TRAINING_SICKNESS_RATE", Icons.Cure, sickness)).Gap(Gap),
                priceRow,
                Ui.Row(unlock.Grow(), select.Grow(), selected.Grow()).Gap(Gap))
            .Gap(Gap).Width(640);

        // Made into an array because the faces are used twice, in the strip and in the
        // controller's listBtnIcon. A lazy query would build separate buttons for each, and the
        // controller would then change ones that are not on show.
        var faces = TrainerPortraits.Codes.Select((_, index) => Face(index)).ToArray();
        var strip = Ui.Row(faces.Select(face => face.Owner)).Gap(Gap).Pad(Gap).Background(Surfaces.Panel).Named("Trainers");
        var body = Ui.Column(Ui.Row(portrait, details).Gap(GapXl).Align(Anchor.Center), strip)
            .Gap(GapL).Align(Anchor.Center).At(Anchor.Center, 0, 40);
        // Centred with the same offset as the body, so it takes the body's place and the two are
        // not meant to be visible together. The same goes for the card about a missing horse.
        var unreached = Kit.Card(Kit.Empty(Icons.Trainer, "TRAINER_LIST_UNREACHED", "SKILL_POOL_UNREACHED_HINT"))
            .Width(720).At(Anchor.Center, 0, 40).Named("Unreached").Hidden();
        var noHorse = Kit.Card(Kit.Empty(Icons.Horseshoe, "TRAINER_NO_HORSE", "TRAINER_NO_HORSE_HINT"))
            .Width(720).At(Anchor.Center, 0, 40).Named("NoHorse").Hidden();

        // Some field names say little about their content: textTrainerName2 receives the price and
        // textTrainerName3 the label for a hired trainer. The three coin sprites are passed along
        // so that the controller can swap the picture, which starts as Emblems.Rgp.
        return Kit.Screen("MainTrainerWindow", Kit.Header("MENU_TRAINERS", Kit.LeaveButton()), body, unreached, noHorse, Bars.Top())
            .With(new MainTrainerWindowController
            {
                imageTrainerPicture = picture,
                imageTrainerPictureLock = lockedPicture,
                imageTrainerAvatar = avatar.Picture,
                imageLockCover = cover,
                buttonUnlock = unlock,
                buttonSelect = select,
                buttonSelected = selected,
                listBtnIcon = faces,
                textTrainerName = name,
                textTrainerName2 = price,
                textTrainerName3 = hired,
                textTrainerAge = age,
                textTrainerWinrate = record,
                textTrainerDescription = about,
                textInfectedRate = sickness,
                textInjuryRate = injury,
                textFailureRate = failure,
                iconCoin = priceRow,
                imgCoin = coin,
                trainersShown = body,
                trainersUnreached = unreached,
                trainersWithoutHorse = noHorse,
                rgpCoin = Emblems.Rgp,
                wgpCoin = Emblems.Wgp,
                fgpCoin = Emblems.Fgp,
            });
    }

    /// <summary>
    /// The price label is left blank here and reaches the popup's controller as textCoin, so the
    /// amount has to be filled in before the question makes sense.
    /// </summary>
    public static SceneObject ConfirmPurchase()
    {
        var price = Kit.Title().Centered().Named("Price");
        var (no, yes) = (Kit.NoButton(), Kit.YesButton());
        return Kit.Dialog("TRAINER_HIRE_TITLE", null, Kit.Body("TRAINER_HIRE_QUESTION").Centered(), Kit.Well(price), Kit.Actions(no, yes))
            .With(new PurchaseTrainerConfirmPopupController { textCoin = price, buttonYes = yes, buttonNo = no });
    }

    public static SceneObject Hired()
    {
        var ok = Kit.OkButton();
        return Kit.Dialog("TRAINER_HIRED_TITLE", null, Kit.Picture(Emblems.Disc(Icons.Trainer, Positive), 120).Owner, Kit.Body("TRAINER_HIRED_TEXT").Centered(), Kit.Actions(ok))
            .With(new NotifySuccessPurchaseTrainerPopupController { buttonOk = ok });
    }

    /// <summary>
    /// The caller creates the value label and passes it in, since the controller needs the same
    /// label to write the rate.
    /// </summary>
    private static SceneObject Rate(string key, Glyph icon, Label value) =>
        Ui.Column(Ui.Row(Kit.Icon(icon, 26, Muted), Kit.Caption(key).OneLine()).Gap(GapXs), value).Gap(0).Grow();

    // A face, then the cover that dims a trainer other than the horse's, then the padlock of one not yet hired.
    private static Button Face(int index)
    {
        var face = Ui.Image(null).Fill(4).Cropped(Image.Round);
        // Unlike the padlock, the dimming cover is not hidden here, so a new face starts out
        // dimmed and without a lock.
        var dim = Kit.Capsule(Night.WithAlpha(0.45f)).Owner.Fill(4).Named("NotSelected");
        var padlock = Kit.Picture(Emblems.Disc(Icons.Lock, Muted), 40).Owner.At(Anchor.BottomRight, -4, -4).Named("Padlock").Hidden();
        var tree = Ui.Box(face.Owner, dim, padlock).Size(FaceSide);
        // Names count from one while the list counts from zero: index 0 becomes Trainer1.
        return Kit.Pressable($"Trainer{index + 1}", tree);
    }
}
