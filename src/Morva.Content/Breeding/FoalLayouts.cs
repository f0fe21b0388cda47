/*
 * Builds the dialogs around a newly bred foal: the success popup, the foal's own window, a page
 * about how foals grow, and popups for naming a horse. Each method creates its widgets, arranges
 * them in a dialog named after its screen id, and attaches a controller holding the widgets it
 * must fill or listen to. StatRow makes one line for a stat along with the handle that later
 * receives its rank pictures, and Rank is passed to the controller as the way to turn letters into
 * such a picture. Dialogs with a text field are also set to lift over the keyboard.
 */
using Morva.Catalog;
using Morva.Game.Breeding;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The foal that breeding gave: its ranks, abilities and sex, and the field for its name.</summary>
internal static class FoalLayouts
{
    /// <summary>
    /// For the two wide windows, the new foal's and the page about foals; the smaller popups here
    /// use 880.
    /// </summary>
    private const float Width = 1240;
    private const float RankSize = 56;
    /// <summary>
    /// Fixes how many ability labels exist. The controller gets exactly this many, so showing a
    /// fifth ability needs a higher number here.
    /// </summary>
    private const int AbilityRows = 4;

    /// <summary>
    /// The order sets both the order of the rows on screen and the order of the handles in
    /// statRows, so code that fills the handles by index depends on it. Each key also becomes the
    /// name of its row's object.
    /// </summary>
    public static readonly string[] StatKeys =
        ["KIT_STAT_SPEED", "KIT_STAT_STAMINA", "KIT_STAT_ACCURACY", "KIT_STAT_MUSCLE", "KIT_STAT_IQ", "KIT_STAT_SPIRIT"];

    public static SceneObject NewMember()
    {
        // Materialized because rows is read twice, once for the layout and once for the handles. A
        // lazy query would run StatRow again and give the controller handles for rows that are not
        // on screen.
        var rows = StatKeys.Select(key => StatRow(key)).ToList();
        // An array for the same reason: the labels placed in the traits panel must be the ones
        // passed as listAbilityTexts.
        var abilities = Enumerable.Range(0, AbilityRows).Select(_ => Kit.Body().OneLine()).ToArray();
        var gender = Kit.Heading().OneLine().Named("Gender");
        // Typed names are shown as they stand, never read as markup, and are not cut: the server says what a name may be.
        var name = Kit.Field("FoalName", "BREEDING_NEW_MEMBER_NAME_HINT", Icons.Heart);
        var ok = Kit.OkButton();
        var share = Kit.Button("BREEDING_NEW_MEMBER_SHARE", Icons.Share).Named("Share");
        var about = Kit.Button("BREEDING_NEW_MEMBER_ABOUT", Icons.Info).Named("AboutFoals");
        var rename = Kit.IconButton("NameInPopup", Icons.Edit);
        // Shows the registered name and starts with the unnamed text. It is separate from the
        // input field, and the controller holds both.
        var named = Kit.Strong("BREEDING_NEW_MEMBER_UNNAMED").OneLine().Named("FoalNameNow");

        var stats = Kit.Well([Kit.Section("BREEDING_NEW_MEMBER_STATS"), .. rows.Select(row => row.Row)]).Grow();
        // The collection expression spreads the ability labels between their section heading and
        // the registered name, so the panel grows with AbilityRows without further edits.
        var traits = Kit.Well(
            [
                Ui.Row(Kit.Icon(Icons.Sprout, 40, Positive), gender).Gap(Gap).Align(Anchor.Center),
                Kit.Section("BREEDING_NEW_MEMBER_ABILITIES"),
                .. abilities.Select(ability => ability.Owner),
                Kit.Fact("BREEDING_NEW_MEMBER_REGISTERED", named),
            ]).Grow();
        var dialog = Kit.Dialog(Width, "BREEDING_NEW_MEMBER_TITLE", null,
            Kit.Body("BREEDING_NEW_MEMBER_TEXT").Centered(),
            Ui.Row(stats, traits).Gap(GapL).Align(Anchor.Top),
            Kit.Fact("BREEDING_NEW_MEMBER_NAME", Ui.Row(name.Owner.Width(640), rename.Owner).Gap(Gap).Align(Anchor.Center)),
            Kit.Actions(share.Owner, about.Owner, ok));
        // Needs the finished dialog and the field inside it, so it comes after Kit.Dialog. Without
        // it the on-screen keyboard could cover what is being typed.
        dialog.CardLiftedOverKeyboard(name);
        // The screen id's member name becomes the object's name; nameof keeps the two together
        // when the id is renamed. rankSprite receives the Rank method itself, so a picture is
        // looked up when the controller asks, and rectForCapture is the dialog's own rectangle,
        // not the whole screen.
        return dialog.Named(nameof(ScreenIds.BreedingNewMemberWindow)).With(new BreedingNewMemberWindowController
        {
            m_okBtn = ok,
            m_inputField = name,
            statRows = [.. rows.Select(row => row.Handle)],
            listAbilityTexts = abilities,
            genderTxt = gender,
            rankSprite = Rank,
            m_horseNameTxt = named,
            btnShare = share,
            rectForCapture = dialog.Rect,
            openInfoBtn = about,
            openNamePopupBtn = rename,
        });
    }

    /// <summary>How a foal grows: its ranks now and at best, its abilities, its first weeks in the stable.</summary>
    public static SceneObject AboutFoals()
    {
        var back = Kit.BackButton();
        // Pairs of icon and text key, one well each, in reading order. Adding a pair adds a line,
        // with no other change.
        var points = new[]
        {
            (Icons.Chart, "BREEDING_ABOUT_RANKS"), (Icons.Sparkle, "BREEDING_ABOUT_ABILITIES"),
            (Icons.Stable, "BREEDING_ABOUT_STABLE"), (Icons.Edit, "BREEDING_ABOUT_NAME"),
        };
        SceneObject[] rows = [.. points.Select(point => Kit.Well(Ui.Row(Kit.Icon(point.Item1, 48, Positive).Owner,
            Kit.Body(point.Item2).Grow()).Gap(GapL).Align(Anchor.Center)))];
        // The example of growth, S to SS, is drawn with fixed grade pictures and placed before the
        // spread rows. It does not come from a real foal.
        var dialog = Kit.Dialog(Width, "BREEDING_ABOUT_TITLE", back,
            [Ui.Row(Kit.Illustration(Emblems.Grade("S"), 96), Kit.Icon(Icons.ArrowRight, 48, Muted).Owner,
                Kit.Illustration(Emblems.Grade("SS"), 96)).Gap(GapL).Align(Anchor.Center), .. rows]);
        return dialog.Named(nameof(ScreenIds.BreedingInfoHorseWindow)).With(new BreedingInfoHorseWindowController { backBtn = back });
    }

    /// <summary>The foal's name, typed in a popup of its own.</summary>
    public static SceneObject NamePopup()
    {
        var field = Kit.Field("FoalNamePopup", "BREEDING_NEW_MEMBER_NAME_HINT", Icons.Heart);
        var save = Kit.PrimaryButton("BREEDING_NAME_SAVE", Icons.Check).Named("Save");
        var back = Kit.Button("BREEDING_NAME_BACK").Named("Back");
        var dialog = Kit.Dialog(880, "BREEDING_NAME_POPUP_TITLE", null,
            Kit.Body("BREEDING_NAME_POPUP_TEXT").Centered(), field.Owner.Width(640), Kit.Actions(back.Owner, save.Owner));
        // The field sits in a dialog of its own here, so this dialog has to be lifted as well; the
        // call in NewMember covers just that window.
        dialog.CardLiftedOverKeyboard(field);
        return dialog.Named(nameof(ScreenIds.BreedingInputNameHorsePopup))
            .With(new BreedingInputNameHorsePopup { inputField = field, saveBtn = save, backBtn = back });
    }

    /// <summary>The pair was bred: the foal waits to be met.</summary>
    public static SceneObject Success()
    {
        // Two ways out: the primary button goes on to the foal, the other closes the popup. Both
        // are handed to the controller, and nothing is wired to them here.
        var go = Kit.PrimaryButton("BREEDING_GO_TO_FOAL", Icons.Horse).Named("MeetFoal");
        var close = Kit.Button("BREEDING_SUCCESS_LATER").Named("Later");
        var dialog = Kit.Dialog(880, "BREEDING_SUCCESS_TITLE", null,
            Ui.Row(Kit.Icon(Icons.Sire, 72, Theme.Sire).Owner, Kit.Icon(Icons.Heart, 56, Danger).Owner, Kit.Icon(Icons.Dam, 72, Theme.Dam).Owner)
                .Gap(GapL).Align(Anchor.Center),
            Kit.Body("BREEDING_SUCCESS_TEXT").Centered(), Kit.Actions(close.Owner, go.Owner));
        return dialog.Named(nameof(ScreenIds.BreedingSuccessfulPopup)).With(new BreedingSuccessfulPopup { goToFoalBtn = go, closeBtn = close });
    }

    /// <summary>Names the first horse of the stable before its training.</summary>
    public static SceneObject StableName()
    {
        var field = Kit.Field("StableHorseName", "BREEDING_NEW_MEMBER_NAME_HINT", Icons.Horse);
        var ok = Kit.OkButton();
        var dialog = Kit.Dialog(880, "BREEDING_STABLE_NAME_TITLE", null,
            Kit.Body("BREEDING_STABLE_NAME_TEXT").Centered(), field.Owner.Width(640), Kit.Actions(ok.Owner));
        // As with the other naming dialogs, the lift is set once the field is already part of the
        // dialog.
        dialog.CardLiftedOverKeyboard(field);
        return dialog.Named(nameof(ScreenIds.InputNameHorseWindow)).With(new InputNameHorseWindowController { inputField = field, okBtn = ok });
    }

    /// <summary>The picture of a rank's letters, or none for letters that are no rank.</summary>
    public static Sprite? Rank(string letters) =>
        StatRanks.All.Any(rank => rank.Letter.Equals(letters, StringComparison.OrdinalIgnoreCase)) ? Emblems.Grade(letters.ToUpperInvariant()) : null;

    /// <summary>A stat's rank now, an arrow and the rank it can reach.</summary>
    public static (SceneObject Row, BreedHorseInfoHandle Handle, Label Name, Image Arrow) StatRow(string key, float rankSize = RankSize)
    {
        // Both rank pictures start empty and are filled through the handle, so a row can be laid
        // out before any foal is known.
        var now = Kit.Picture(null, rankSize);
        var best = Kit.Picture(null, rankSize);
        var arrow = Kit.Icon(Icons.ArrowRight, 32, Muted);
        var name = Kit.Strong(key).OneLine();
        // The handle takes the arrow's object, not its image, so the arrow can be shown or hidden
        // as a whole.
        var handle = new BreedHorseInfoHandle { m_rankLeftSprite = now, m_maxRankSprite = best, m_imgTo = arrow.Owner };
        // The row is 4 taller than its pictures: the default size of 56 gives 60. Passing another
        // rankSize scales the pictures and the row together.
        var row = Ui.Row(name.Grow(), now.Owner, arrow.Owner, best.Owner).Gap(Gap).Align(Anchor.Center)
            .Height(rankSize + 4).Named(key);
        // The handle is attached to the row and also returned, so a caller can keep it without
        // searching for it. Name and Arrow are returned for callers that restyle them; NewMember
        // uses just Row and Handle.
        return (row.With(handle), handle, name, arrow);
    }
}
