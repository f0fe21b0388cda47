/*
 * Builds the temperament page as a tree of widgets and returns the CharacteristicSwitchHandle
 * through which they can be reached afterwards. Build stacks a milestone track, a grid with one
 * Tile per catalog temperament and a rescue row, then lays a hidden cover for the unreached state
 * over them. Each handle is added to the element it serves and given references to the widgets
 * inside it. Captions, counters and tile names are created without text, so whatever holds the
 * handles has to fill them in.
 */
using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The skill popup's second page.</summary>
internal static class TemperamentPage
{
    /// <summary>
    /// The handle's milestone fields are named for 0, 20, 40, 60 and 80, so another spacing would
    /// put a stop's parts under a field named for a different count.
    /// </summary>
    private const int PassesPerTemperament = 20;

    public static CharacteristicSwitchHandle Build()
    {
        const int AllPasses = CharacteristicTotalTrainingPass.FullCount;
        var track = new PassTrack(AllPasses, "TEMPERAMENT_UNDER_WAY", "TEMPERAMENT_COMPLETE");
        // The stop at 0 needs one more than the number of whole steps: 80 passes give 80 / 20 + 1
        // = 5 stops. The initializer below reads stops[0] to stops[4], so a total under 80 would
        // throw an index error, and a sixth stop would stand on the track without reaching the
        // handle.
        var stops = Enumerable.Range(0, AllPasses / PassesPerTemperament + 1)
            .Select(stop => track.AddMilestone(stop * PassesPerTemperament)).ToArray();
        // Made into an array because the same tiles are used twice: the grid places their owners
        // and the handle keeps them, both in catalog order.
        ButtonCharacteristicHandle[] tiles = [.. GameCatalog.Temperaments.Select(Tile)];

        var shyness = Kit.Caption();
        var rescue = Kit.Meter(Dam).Grow();
        var rescueCounter = Kit.Heading().Right().OneLine().Width(112);
        // The rescue handle below looks up an Image on this very row and swaps its surface, so the
        // row needs its background.
        var rescueRow = Ui.Row(Ui.Column(Kit.Strong("TEMPERAMENT_SHYNESS").OneLine(), shyness).Width(440), rescue, rescueCounter)
            .Gap(GapL).Pad(GapL, 0).Height(112).Background(Surfaces.Well);

        // Two tiles share a row; an odd count leaves the last one alone, as 5 tiles make rows of
        // 2, 2 and 1.
        var grid = Ui.Column(tiles.Chunk(2).Select(pair => Ui.Row(pair.Select(tile => tile.Owner.Grow())).Gap(Gap))).Gap(Gap);
        var body = Ui.Column(track.Root, grid, rescueRow).Gap(Gap).Fill();
        // Shares one box with the body and starts hidden, so the page shows as reached until the
        // two are switched through the handle.
        var unreached = Ui.Box(HorseLayouts.PageUnreached("TEMPERAMENT_UNREACHED").At(Anchor.Center))
            .Background(Surfaces.Well).Fill().Hidden();
        return Ui.Box(body, unreached).Named("TemperamentPage").Add(new CharacteristicSwitchHandle
        {
            reached = body,
            unreached = unreached,
            m_charBtns = tiles,
            m_characteristicTotalTrainingPass =
                track.Root.Add(new CharacteristicTotalTrainingPass
                {
                    m_slider = track.Fill,
                    m_text0 = stops[0].Text,
                    m_iconMini0 = stops[0].IconMini,
                    m_backgroundActive0 = stops[0].BackgroundActive,
                    m_backgroundLock0 = stops[0].BackgroundLock,
                    m_text20 = stops[1].Text,
                    m_iconMini20 = stops[1].IconMini,
                    m_backgroundActive20 = stops[1].BackgroundActive,
                    m_backgroundLock20 = stops[1].BackgroundLock,
                    m_text40 = stops[2].Text,
                    m_iconMini40 = stops[2].IconMini,
                    m_backgroundActive40 = stops[2].BackgroundActive,
                    m_backgroundLock40 = stops[2].BackgroundLock,
                    m_text60 = stops[3].Text,
                    m_iconMini60 = stops[3].IconMini,
                    m_backgroundActive60 = stops[3].BackgroundActive,
                    m_backgroundLock60 = stops[3].BackgroundLock,
                    m_text80 = stops[4].Text,
                    m_iconMini80 = stops[4].IconMini,
                    m_backgroundActive80 = stops[4].BackgroundActive,
                    m_backgroundLock80 = stops[4].BackgroundLock,
                }),
            m_characteristicTotalTrainingPassRescure = rescueRow.Add(new CharacteristicTotalTrainingPassRescure
            {
                m_slider = rescue.Fill,
                m_fillArea = rescue.Fill.Owner,
                m_backgound = rescueRow.Require<Image>(),
                m_backgroundActive = Surfaces.CardSelected,
                m_backgroundDisable = Surfaces.Well,
            }),
            m_textTrainingPass = track.Counter,
            m_textTrainingTimes = rescueCounter,
            m_textOutWhimp = shyness,
            m_allSlotCharacteristic = track.Complete,
            m_trainedSucceed = track.UnderWay,
        });
    }

    private const float TileHeight = 152;
    private const float NameRow = 40;

    /// <summary>
    /// A new tile wears the locked look: locked plate and padlock showing, glow and in-force chip
    /// hidden. The handle receives those parts together with the three plates, so a change of state
    /// swaps pictures and visibility without rebuilding the tile. The words are shortened equally
    /// above and below, which lines the name up with the plate only while the row centres them.
    /// </summary>
    public static ButtonCharacteristicHandle Tile(TemperamentEntry temperament)
    {
        var glow = Ui.Image(SkillArt.Halo).PassThrough().Fill().Hidden();
        var plate = Ui.Image(SkillArt.TraitLocked).PassThrough().Fill();
        var name = Kit.Strong().OneLine().Grow();
        var description = Kit.Caption();
        var padlock = Kit.Icon(Icons.Lock, 30, Ivory).Owner;
        var inForce = Kit.Chip("TEMPERAMENT_IN_FORCE", Positive, Icons.Check).Owner.Hidden();
        // The words stand as high as a name over three lines of description, so that the name's row ends where the plate of
        // the temperament in force turns from dark to amber.
        var words = Ui.Column(Ui.Row(name, padlock, inForce).Height(NameRow), description).Grow()
            .Height(TileHeight - 2 * (SkillArt.TraitNameBottom - NameRow));
        return Ui.Row(glow, plate, Kit.Picture(Emblems.Trait(temperament.Code), 72), words).Gap(Gap).Pad(Gap, 0).Height(TileHeight)
            .Named(temperament.Code).Add(new ButtonCharacteristicHandle
            {
                Id = temperament.Id,
                m_txtChar = name,
                m_txtDescription = description,
                _btnImage = plate,
                _background = Surfaces.Tile,
                _backgroundActive = SkillArt.TraitInForce,
                _backgroundLock = SkillArt.TraitLocked,
                _iconLock = padlock,
                activeMark = inForce,
                m_imageGlow = glow,
            });
    }
}
