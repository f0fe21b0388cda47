/*
 * Registers everything the card packs need with the content registry: guide slides, the reveal's
 * scene and windows, the popups, the default card data and the card-back pictures. Layouts, data
 * and pictures are handed over as methods or lambdas, so Register itself builds none of them. The
 * card data comes from the game catalogue, with the remaining traits spread over the horses by id.
 */
using Morva.Catalog;
using Morva.Game.Gacha;
using Morva.Game.Horses;

namespace Morva.Content.Gacha;

/// <summary>The pack popup, its odds, and the scene of the reveal.</summary>
internal sealed class GachaContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.Gacha, "gacha", Icons.Gacha, GachaLayouts.PacksSlide, GachaLayouts.RevealSlide);
        content.Scene(SceneNameType.GachaSpace, () => new SceneObject("GachaSpace", new GachaSpaceManager()));
        content.WindowSet(UIManager.MenuUISettings.GachaSpace, ScreenIds.MainGachaWindow, ScreenIds.MainGachax10Window);
        content.Window(WindowKeys.MainGachaWindow, RevealLayouts.One).Opens(ScreenIds.SharePopup);
        content.Window(WindowKeys.MainGachax10Window, RevealLayouts.Ten).Opens(ScreenIds.SharePopup);
        content.Popup(WindowKeys.GachaSelectModePopup, GachaLayouts.Packs).Opens(
            ScreenIds.GachaRatioDetailsPopup, ScreenIds.BuyBaseConfirmPopup, ScreenIds.ChargePointPopup, ScreenIds.UserGuidePopup);
        content.Popup(WindowKeys.GachaRatioDetailsPopup, GachaLayouts.Odds);
        content.Data(CardHorseDataDefault.ResourceName, DefaultCards);
        // A name's position in the list serves as its rarity and picks the matching back frame.
        // The list must therefore keep the order of CardArt.Colors and be no longer than its five
        // entries, or asking for the extra picture would fail.
        foreach (var (name, rarity) in ImageNameConst.imageCardFrameUser.Select((name, rarity) => (name, rarity)))
            content.Picture(PictureKind.Card2d, name, () => CardArt.BackFrames[rarity]);
    }

    /// <summary>
    /// Every card that a pack can deal, with the traits that only the client's own filters read, given in turn so that each
    /// filter finds some cards and not others.
    /// </summary>
    private static CardHorseDataDefault DefaultCards() => new()
    {
        cardHorseData = new()
        {
            cardHorses = [.. GameCatalog.Horses.Select(horse => new CardHorse
            {
                id = horse.Id,
                code = horse.Code,
                imgName = horse.BodyCode,
                name = horse.Name.Ja,
                name_latin = horse.Name.En,
                horseName = horse.Name.En,
                age = 1 + horse.Id % 10,
                horseReality = (HorseReality)(int)horse.Rarity,
                horseGende = horse.IsSire ? HorseGende.Sire : HorseGende.Dam,
                horseSpecies = Cycled<HorseSpecies>(horse.Id),
                horseSkills = Cycled<HorseSkills>(horse.Id),
                horseOutStranding = Cycled<HorseOutStranding>(horse.Id),
                horseRank = Cycled<HorseRank>(horse.Id),
                breed = 3,
            })],
        },
    };

    /// <summary>
    /// Wraps the id round the enum's values, so the same horse gets the same trait each time: with
    /// four values, id 10 gives index 2. Ids must not be negative, because the remainder would be
    /// too and the index would throw.
    /// </summary>
    private static T Cycled<T>(int id) where T : struct, Enum => Enum.GetValues<T>()[id % Enum.GetValues<T>().Length];
}
