/*
 * Builds the windows of the cure, from choosing a place to ending a stay, and the two slides of
 * its guide. Each public method makes its controls, arranges them and hands them to a controller
 * or handle, which does the work behind the buttons. The private methods are shared pieces: Places
 * serves the menu and the first slide, Reason the choice popup and the second, About and WaysOut
 * the ranch and the onsen. CuringPanel and Onsen depend on each other, since Onsen looks for the
 * panel's OnsenUIHandle to choose its form, and the panel leaves room for the card that Onsen then
 * makes.
 */
using Morva.Content.Horses;
using Morva.Content.Race;
using Morva.Content.Shell;
using Morva.Game.Care;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The cure's windows: the menu of places, the choice popup, the two places, leaving one, and the running cure's panel.</summary>
internal static class CureLayout
{
    private const float PlaceWidth = 560;
    private const float PanelWidth = 760;
    private const float HorseCardWidth = 600;
    /// <summary>
    /// A button's height with the card's padding of GapL above and below. Onsen gives its short
    /// card this height and CuringPanel starts a Gap above it, so a second row of buttons there
    /// would need more here.
    /// </summary>
    private const float WaysOutHeight = Theme.Target + 2 * GapL;

    /// <summary>The horse that needs the cure in the paddock on the left, with its name, and the two places on the right.</summary>
    public static SceneObject Menu()
    {
        var name = Kit.Title().Plain().OneLine().Named("CureHorseName");
        var ranch = Kit.GreenButton("CURE_GO_RANCH", Icons.Bandage).Named("ToRanch");
        var onsen = Kit.PrimaryButton("CURE_GO_ONSEN", Icons.Onsen).Named("ToOnsen");
        var places = Places(ranch, onsen).At(Anchor.BottomRight, Margin, Margin);
        // The spacer takes up the rest of the row, so the chip keeps its own width and is not
        // stretched across the card.
        var needs = Ui.Row(Kit.Chip("TRAINING_NEEDS_CURE", Danger, Icons.Cure).Owner, Ui.Spacer());
        var horse = Kit.Card(Ui.Row(Kit.Picture(Emblems.Disc(Icons.Cure, Danger), 72), Ui.Column(name, needs).Gap(GapXs).Grow()).Gap(Gap))
            .Pad(GapL, Gap).Width(HorseCardWidth).At(Anchor.BottomLeft, Margin, Margin).Named("CureHorse");
        // The right inset is the width of both place cards, the gap between them and a Margin on
        // either side: were GapXl 32 and Margin 40, 1120 + 32 + 80 = 1232. The stage so ends one
        // Margin short of the cards; a wider PlaceWidth narrows it.
        var stage = Ui.Box().Fill(0, TopBarHeight, 2 * PlaceWidth + GapXl + 2 * Margin, 0).Named("Stage").With(new StageWindow());
        return Kit.Screen(
            "MainCureMenuWindow",
            stage,
            Kit.Header("CURE_MENU_TITLE", Kit.LeaveButton()),
            horse,
            places,
            Bars.Top()).With(new MainCureMenuWindowController { ranchButton = ranch, onsenButton = onsen, horseNameText = name });
    }

    public static SceneObject Choice()
    {
        // Has no text key, because the wording depends on the case: CureUIHandle receives the
        // label as m_textTitle.
        var title = Kit.Title().Centered();
        // Starts visible while the infection's group and the old-age warning start hidden, so the
        // popup reads as an injury until its handle switches the groups.
        var injured = Reason(Icons.Bandage, Danger, "CURE_INJURED_INFO").Named("Injured");
        var infected = Reason(Icons.Onsen, Accuracy, "CURE_INFECTED_INFO").Named("Infected").Hidden();
        var warning = Ui.Row(Kit.Picture(Emblems.Disc(Icons.Warning, Danger), 48), Kit.Caption("CURE_OLD_AGE_WARNING").Tinted(Danger).Grow())
            .Gap(Gap).Named("OldAgeWarning").Hidden();
        var no = Kit.Button("POPUP_CANCEL").Named("No");
        var yes = Kit.PrimaryButton("CURE_SEND").Named("Yes");
        return Kit.Dialog(title, null, injured, infected, warning, Kit.Actions(no, yes)).With(new CureUIHandle
        {
            yesBtn = yes,
            noBtn = no,
            injuryGroup = injured,
            infectedGroup = infected,
            m_textTitle = title,
            IconNoWinCure = warning,
        });
    }

    /// <summary>The ranch, which the cure menu shows: what a stay there is, and the ways out.</summary>
    public static SceneObject Ranch()
    {
        // The ranch's way out is worded as a return to training, the onsen's as a return to the
        // stable; otherwise both get the same pair of buttons.
        var (ways, skip, suspend) = WaysOut("CURE_BACK_TO_TRAINING");
        var card = Kit.Card(About(OnsenArt.Ranch, "CURE_ON_THE_RANCH", "CURE_RANCH_WEEKS", "CURE_RANCH_INFO"), ways).Gap(GapL)
            .Width(PanelWidth).At(Anchor.BottomRight, Margin, Margin).Named("Ranch");
        return Kit.Screen("InTheRankCureWindow", Kit.Header("CURE_MENU_TITLE", Kit.LeaveButton()), card, Bars.Top())
            .With(new InTheRankCureWindowController { skipButton = skip, suspendButton = suspend });
    }

    /// <summary>
    /// The hot spring, which the cure menu shows as it shows the ranch. It is also the first window of the scene of a running
    /// cure at either place, whose curing panel stands above it; there it holds the ways out alone.
    /// </summary>
    public static SceneObject Onsen()
    {
        var (ways, skip, suspend) = WaysOut("CURE_BACK_TO_STABLE");
        // Decided once, while the window is being built. The curing panel has to be in the scene
        // by then, or this makes the full card with picture and text, which is taller than the
        // room the panel leaves.
        var besideTheCure = Scenes.Find<OnsenUIHandle>() is not null;
        var card = (besideTheCure
                ? Kit.Card(ways).Pad(GapL).Height(WaysOutHeight)
                : Kit.Card(About(OnsenArt.Onsen, "CURE_ONSEN", "CURE_ONSEN_WEEKS", "CURE_ONSEN_INFO"), ways).Gap(GapL))
            .Width(PanelWidth).At(Anchor.BottomRight, Margin, Margin).Named("Onsen");
        return Kit.Screen("OnSenCureWindow", Kit.Header("CURE_MENU_TITLE", Kit.LeaveButton()), card, Bars.Top())
            .With(new OnSenCureWindowController { skipButton = skip, suspendButton = suspend });
    }

    public static SceneObject Suspend()
    {
        // The label is also given to the controller as txtMessage, so the text set here is a
        // starting value that it can replace.
        var message = Kit.Body("CURE_SUSPEND_CONTENT").Centered();
        var no = Kit.Button("POPUP_CANCEL").Named("No");
        var yes = Kit.DangerButton("CURE_SUSPEND").Named("Yes");
        return Kit.Dialog("CURE_SUSPEND_TITLE", null, Kit.Illustration(Emblems.Disc(Icons.Warning, Danger), 120), message, Kit.Actions(no, yes))
            .With(new SuspendCureConfirmPopupController { yesButton = yes, noButton = no, txtMessage = message });
    }

    /// <summary>
    /// Takes the weeks key before the info key, while Place takes them the other way round. Both
    /// are strings, so a mix-up compiles and shows the texts in each other's place.
    /// </summary>
    private static SceneObject About(Sprite picture, string titleKey, string weeksKey, string infoKey) => Ui.Row(
        Kit.Illustration(picture, 150),
        Ui.Column(
            Kit.Heading(titleKey).OneLine(),
            Ui.Row(Kit.Chip(weeksKey, Positive, Icons.Calendar).Owner, Ui.Spacer()),
            Kit.Caption(infoKey)).Gap(GapS).Grow()).Gap(GapL);

    /// <summary>
    /// Returns the buttons beside their row so that the caller can give them to its own controller;
    /// nothing is wired to them here. Each call makes new ones, since a control belongs to one
    /// window.
    /// </summary>
    private static (SceneObject Row, Button Skip, Button Suspend) WaysOut(string skipKey)
    {
        var skip = Kit.Button(skipKey, Icons.Back).Named("LeaveCure");
        var suspend = Kit.DangerButton("CURE_SUSPEND", Icons.Exit).Named("Suspend");
        return (Ui.Row(skip.Grow(), suspend.Grow()).Gap(Gap), skip, suspend);
    }

    /// <summary>
    /// The running cure, which the scene of a running cure lays over its place: the horse, its condition and weeks, and the
    /// price of ending the stay now. It stands above the ways out of the scene's first window.
    /// </summary>
    /// <remarks>The place's sign by the title is the onsen's until the cure says it is the ranch, which also stills the water.</remarks>
    public static SceneObject CuringPanel(SceneObject water)
    {
        var sign = Kit.Picture(OnsenArt.Onsen, 72).Named("PlaceSign");
        var title = Kit.Heading().OneLine().Named("CurePlace");
        var horseName = Kit.Title().Plain().OneLine().Named("CuringHorseName");
        // The bar and the week track come with their handles already filled, and those handles are
        // passed on to OnsenUIHandle below.
        var (bar, recovery) = ConditionBar();
        var weeks = WeekTrack();
        var coin = Kit.Picture(Emblems.Fgp, 44);
        var price = Kit.Heading().OneLine().Named("SkipPrice");
        var skip = Kit.PrimaryButton("CURE_SKIP_NOW", Icons.FastForward).Named("SkipCure");
        var priceName = Kit.Caption("CURE_SKIP_PRICE").Bold().OneLine();
        var offer = Ui.Row(priceName, coin, price).Gap(GapS).Pad(GapL, 0)
            .Height(Theme.Target).Background(Surfaces.Well);

        var content = Kit.Card(
            Ui.Row(sign, Ui.Column(title, horseName).Gap(0).Grow()).Gap(Gap),
            Kit.Section("CURE_CONDITION", Icons.Health), bar,
            Kit.Section("CURE_WEEKS", Icons.Calendar), weeks.Owner,
            Ui.Row(offer, skip.Grow()).Gap(Gap)).Gap(Gap).Width(PanelWidth);
        // Stacked from the bottom: the Margin, the short card of Onsen, a Gap, then this panel.
        // Both are PanelWidth wide and anchored to the same corner, so their edges line up.
        var holder = content.At(Anchor.BottomRight, Margin, Margin + WaysOutHeight + Gap).Named("CuringPanel");
        // This component is what Onsen searches for, so adding it marks the scene as one with a
        // running cure. The currency and truncation helpers are added to their own objects while
        // its fields are set, and so exist before it does.
        holder.Add(new OnsenUIHandle
        {
            recoveryStatus = recovery,
            timeRemainStatus = weeks,
            skipBtn = skip,
            buttonCurrency = offer.Add(new ButtonCurrency { textName = priceName, textValue = price, currencyImage = coin }),
            coinFSprite = Emblems.Fgp,
            coinRSprite = Emblems.Rgp,
            horseNameTxt = horseName,
            m_isTruncate = horseName.Owner.Add(new IsTruncateText { m_textPro = horseName }),
            titleTxt = title,
            m_onsenBG = CureScenes.OnsenBackdrop,
            _rectOnsen = holder,
        });
        // Shares the sign by the title as its m_bg, so a change of place shows in the panel
        // itself, and gets the scene's water from the caller.
        holder.Add(new StableBackgroundUIHandle { m_bg = sign, useStaticBg = true, waterObject = water });
        return holder;
    }

    private static (SceneObject Bar, CureStatusRecoveryHandle Handle) ConditionBar()
    {
        // A radius of 14 is half the track's height of 28, which makes round ends. The bars inside
        // are inset by 4 and have a radius of 14 - 4 = 10, so their curves run parallel to it.
        var fill = Ui.Image(Sprite.RoundedBox(14), Border).Fill().Named("Frame");
        var gain = Ui.Image(Sprite.RoundedBox(10), Lime).At(Anchor.Left, 4, 0).Named("Gain");
        var now = Ui.Image(Sprite.RoundedBox(10), Positive).At(Anchor.Left, 4, 0).Named("Now");
        var baseText = Kit.Strong().OneLine();
        var gainText = Kit.Strong().Tinted(Positive).OneLine();
        // The gain lies under the present value and both start at the left, so just the part of
        // the gain that reaches past the present value is seen. Swapping them would hide the
        // present value behind the gain.
        var track = Ui.Box(fill, gain, now).Height(28).Grow();
        var bar = Ui.Row(track, baseText, gainText).Gap(Gap);
        // Despite its name, m_fillImage receives the border-coloured track; the two bars that lie
        // on it are m_baseImage and m_addImage.
        return (bar, bar.Add(new CureStatusRecoveryHandle
        {
            m_fillImage = fill,
            m_baseImage = now,
            m_addImage = gain,
            m_baseValueTxt = baseText,
            m_valueTxt = gainText,
        }));
    }

    private static WeekCureUIHandle WeekTrack()
    {
        var text = Kit.Strong().OneLine().Named("CureWeeks");
        var slider = Kit.Slider("WeekSlider");
        // The slider just shows how far the cure has come; left interactable, the player could
        // drag it.
        slider.Interactable = false;
        var icons = Ui.Row().Gap(GapS).Align(Anchor.Center);
        var row = Ui.Column(Ui.Row(text, slider.Owner.Grow()).Gap(Gap), icons).Gap(GapS);
        // The row of icons starts empty and serves as both group and parent. WeekIcon is passed
        // uncalled, so the handle can make as many icons as the cure has weeks.
        return row.Add(new WeekCureUIHandle
        {
            textWeek = text,
            weekSlider = slider,
            weekGroup = icons,
            weekIconUIHandle = WeekIcon,
            weekIconParent = icons,
        });
    }

    private static WeekIconUIHandle WeekIcon()
    {
        var normal = Ui.Image(Sprite.Circle, Border).Fill();
        var highlight = Ui.Image(Sprite.Circle, Positive).Fill().Hidden();
        var number = Kit.Caption().Bold().Centered().OneLine();
        // The highlight covers the normal circle and the number covers both, so a week is marked
        // by showing the highlight alone, with nothing else to switch off.
        var icon = Ui.Box(normal, highlight, number.Owner.Fill()).Size(52);
        number.Color = Ink;
        return icon.Add(new WeekIconUIHandle { iconNormal = normal, iconHighlight = highlight, textNumber = number });
    }

    /// <summary>The guide's first slide: the two places, the onsen marked as the quicker.</summary>
    public static SceneObject PlacesSlide() =>
        Places(Kit.GreenButton("CURE_GO_RANCH", Icons.Bandage), Kit.PrimaryButton("CURE_GO_ONSEN", Icons.Onsen).Marked()).Scaled(0.82f);

    /// <summary>The guide's second slide: why a horse needs a cure, and where each ailment is treated.</summary>
    public static SceneObject ReasonsSlide() => Ui.Column(
        Reason(Icons.Bandage, Danger, "CURE_INJURED_INFO").Marked(),
        Reason(Icons.Onsen, Accuracy, "CURE_INFECTED_INFO")).Gap(GapL).Width(1000);

    /// <summary>
    /// The buttons come from the caller: Menu keeps them for its controller, while the guide's
    /// slide passes ones that it never wires. Two cards of 560 and the gap set the width that
    /// Menu's stage leaves free.
    /// </summary>
    private static SceneObject Places(Button ranch, Button onsen) => Ui.Row(
        Place(OnsenArt.Ranch, "CURE_ON_THE_RANCH", "CURE_RANCH_INFO", "CURE_RANCH_WEEKS", ranch),
        Place(OnsenArt.Onsen, "CURE_ONSEN", "CURE_ONSEN_INFO", "CURE_ONSEN_WEEKS", onsen)).Gap(GapXl);

    private static SceneObject Place(Sprite picture, string titleKey, string infoKey, string weeksKey, Button button) =>
        Kit.Card(
            Kit.Illustration(picture, 180),
            Kit.Heading(titleKey).Centered().OneLine(),
            Kit.Chip(weeksKey, Positive, Icons.Calendar).Owner,
            Kit.Caption(infoKey).Centered(),
            button).Gap(Gap).Pad(GapXl, GapL).Width(PlaceWidth);

    /// <summary>
    /// Shared by the popup and the guide, so a change of size or padding shows in both. The text
    /// takes the width that the 96-wide disc leaves.
    /// </summary>
    private static SceneObject Reason(Glyph icon, Color colour, string key) =>
        Ui.Row(Kit.Picture(Emblems.Disc(icon, colour), 96), Kit.Body(key).Grow()).Gap(GapL).Pad(GapL).Background(Surfaces.Well);
}
