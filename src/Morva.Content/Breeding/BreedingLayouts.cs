/*
 * Builds the breeding window and hands its parts to the classes that run it. Window makes two
 * sides, the foal's card, a header and a footer, then gives the canvas groups of both sides and of
 * the foal's card to Effect, which therefore has to come after them. The parts and both looks from
 * BreedingArt end in one MainBreedingWindowController on the screen. Here only the card arrows and
 * the pedigree's opening and closing get click handlers; other buttons are handed over unwired.
 * BreedingGuide also calls Side and Preview, so changes to them show in its slides.
 */
using Morva.Content.Gacha;
using Morva.Content.Horses;
using Morva.Game.Breeding;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>
/// Breeding: the sire on the left and the dam on the right, each with its arrows and its way to the card list, the foal
/// that they would give between them, and over it all the moment of breeding.
/// </summary>
internal static class BreedingLayouts
{
    /// <summary>
    /// Besides the sides themselves, this width sets the insets of the foal's card and the footer
    /// and, through SideCentre, where the flying cards start, so a change here moves them all
    /// together.
    /// </summary>
    private const float SideWidth = 560;
    private const float CardWidth = 228;
    /// <summary>
    /// With CardWidth this keeps the card at three to four (228 by 304); the flying cards scale
    /// both by the same factor and so keep that shape.
    /// </summary>
    private const float CardHeight = 304;
    // How far the middle of either side is from the middle of the screen.
    private const float SideCentre = 960 - Margin - Gap - SideWidth / 2;
    private const float RankSize = 52;
    // The foal's rows are a little tighter than the sides' badges, so that its title, six rows and pedigree button fit the card
    // above the Breed button on a screen of the design's height.
    private const float FoalRankSize = 44;
    /// <summary>
    /// Room kept free under the foal's card. The footer takes FooterHeight - Gap of it and the
    /// remaining Gap lies along the edge, so card and footer do not overlap.
    /// </summary>
    private const float FooterHeight = 112;

    /// <summary>
    /// Sides and foal's card both take their rows from this one list, so the stats stand in the
    /// same order in all three panels.
    /// </summary>
    private static string[] StatKeys => FoalLayouts.StatKeys;

    /// <summary>The frames and tints of the card types, by type from 1, then the player's own.</summary>
    private static Color[] TypeColors => CardArt.Colors;

    /// <summary>
    /// Passed as a method to the handles of the sides and of the foal's card, which look up rank
    /// pictures by letters. It can give null, so a caller has to cope with a rank that has no
    /// picture.
    /// </summary>
    public static Sprite? Rank(string letters) => FoalLayouts.Rank(letters);

    /// <summary>
    /// Parts are built before the controller because its initialiser takes them all at once. The
    /// order given to Kit.Screen matters as well: the pedigree comes after the body and header it
    /// has to cover, and the breeding effect comes last, over everything.
    /// </summary>
    public static SceneObject Window()
    {
        var back = Kit.BackButton();
        var title = Kit.Title("BREEDING_TITLE").OnDark().OneLine();
        var gacha = Kit.Button("BREEDING_OPEN_GACHA", Icons.Gacha).Named("Gacha");
        var header = Ui.Row(back.Owner, Ui.Row(title).Pad(GapXl, 0).Height(80).Background(Surfaces.Panel), gacha.Owner).Gap(Gap)
            .At(Anchor.TopLeft, Margin, TopBarHeight + GapL).Named("Header");

        var sire = Side(isSire: true);
        var dam = Side(isSire: false);
        var (previewTree, preview, pedigreeOverlay, look) = Preview();
        var breed = Kit.PrimaryButton("BREEDING_BREED", Icons.Heart).Named("Breed");
        var footer = Ui.Row(Ui.Spacer(), breed.Owner.Width(420), Ui.Spacer()).Align(Anchor.Center).Named("Footer");

        // The 104 below the top bar leaves room for the header, whose title plate is 80 high. Each
        // side takes a Gap and SideWidth, and one more Gap parts it from the middle, hence the
        // inset of SideWidth + 2 * Gap for the foal's card and the footer.
        var body = Ui.Box(
                sire.Tree.Dock(Edge.Left, SideWidth, Gap),
                dam.Tree.Dock(Edge.Right, SideWidth, Gap),
                previewTree.Fill(SideWidth + 2 * Gap, Gap, SideWidth + 2 * Gap, FooterHeight),
                footer.Dock(Edge.Bottom, FooterHeight - Gap, Gap, SideWidth + 2 * Gap))
            .Fill(Margin, BelowTopBar + 104, Margin, Margin).Named("Breeding");

        // GetOrAdd reuses a canvas group that is already there, so the effect works on the same
        // group as other code that asks the board for one.
        var (effectLayer, effect, goToFoal, cards) = Effect(sire.Board, dam.Board, preview.Owner.GetOrAdd<CanvasGroup>());
        var top = Shell.Bars.Top(withClose: true).Owner;
        effect.topBarGO = top;
        var gachaEmpty = sire.Gacha;

        // Two fields differ only in the case of a letter: BackBtn is the back button, while
        // backBtn is the whole header row with title and gacha button. Likewise m_BG_GO is the
        // footer that holds the Breed button, not a background picture. The Active and Disabled
        // values are the two looks to choose from, and the look fields at the end are the parts
        // they are put on.
        return Kit.Screen(nameof(ScreenIds.MainBreedingWindow), body, header, pedigreeOverlay, top, effectLayer)
            .With(effect, new MainBreedingWindowController
            {
                sireInfoPanel = sire.Panel,
                mareInfoPanel = dam.Panel,
                m_perfectTypePanelHandle = preview,
                vFXBreedingHandler = effect,
                _realityColors = TypeColors,
                breedBtn = breed,
                BackBtn = back,
                OpenGachaBtn1 = gacha,
                OpenGachaBtn2 = gachaEmpty,
                pickSireBtn = sire.Pick,
                pickMareBtn = dam.Pick,
                goToFoalBtn = goToFoal,
                backBtn = header,
                PannelNullMare = dam.Empty,
                PannelNullSire = sire.Empty,
                m_BG_GO = footer,
                m_slideMarePanel_GO = dam.Arrows,
                m_slideSirePanel_GO = sire.Arrows,
                effectLayer = effectLayer,
                effectCards = cards,
                m_textTitleTop = title,
                m_SpriteBGActive = BreedingArt.Active.Board,
                m_SpriteBGDisable = BreedingArt.Disabled.Board,
                m_decoActive = BreedingArt.Active.Deco,
                m_decoDisable = BreedingArt.Disabled.Deco,
                m_panelTitleActive = BreedingArt.Active.TitlePlate,
                m_panelTitleDisable = BreedingArt.Disabled.TitlePlate,
                m_statActive = BreedingArt.Active.StatRow,
                m_statDisable = BreedingArt.Disabled.StatRow,
                m_arrowActive = BreedingArt.Active.Arrow,
                m_arrowDisable = BreedingArt.Disabled.Arrow,
                m_titleTextActive = BreedingArt.Active.TitleText,
                m_titleTextDisable = BreedingArt.Disabled.TitleText,
                m_colorTextActive = BreedingArt.Active.StatText,
                m_colorTextDisable = BreedingArt.Disabled.StatText,
                m_BGDisable_I = look.Board,
                m_panelDeco_I = look.Deco,
                m_panelTitle_I = look.TitlePlate,
                m_title = look.Title,
                m_textBreed = look.Breed,
                m_stat_I = look.Rows,
                m_listStat = look.Names,
                m_arrow_I = look.Arrows,
            });
    }

    /// <summary>
    /// Tree is the whole side, to be placed in a window. Board is the canvas group of the card
    /// panel alone, which leaves out the Empty notice lying over it.
    /// </summary>
    internal sealed record SideParts(
        SceneObject Tree, BreedCardInfoPanelHandle Panel, CanvasGroup Board, Button Pick, Button Gacha, SceneObject Empty,
        SceneObject Arrows);

    /// <summary>
    /// Makes one half of the pair, with the card panel and the "no cards" notice stacked in the
    /// same space and the notice hidden at first. BreedingGuide finds "Ranks", "Previous" and
    /// "Next" in this tree by name and passes over a name it cannot find, so renaming one of them
    /// would break the slide without an error.
    /// </summary>
    internal static SideParts Side(bool isSire)
    {
        var tint = isSire ? Sire : Dam;
        var picture = Ui.Image(Surfaces.Nothing).PassThrough();
        var frame = Ui.Image(CardArt.BackFrames[0]).PassThrough();
        var letters = Kit.Heading().Tinted(GoldLight).Centered().OneLine();
        var seal = Ui.Box(Ui.Image(Sprite.Circle, GreenDeep).Fill(), letters.Fill()).Size(56).At(Anchor.TopLeft, 10, 10);
        var unknown = Kit.Icon(Icons.Horse, 96, Muted.WithAlpha(0.4f)).Owner.At(Anchor.Center).Hidden();
        // Drawn from back to front: tile, mark of the unknown horse, picture, frame, seal. The
        // picture is inset by 14, which leaves it 200 by 276 inside the 228 by 304 card, and the
        // frame covers its rim.
        var card = Ui.Box(Ui.Image(Surfaces.Tile).Fill(), unknown, picture.Fill(14), frame.Fill(), seal).Size(CardWidth, CardHeight);

        var name = Kit.Title().Plain().OneLine();
        var typeText = Kit.Caption().Bold().Tinted(Ivory).OneLine();
        var typePlate = Ui.Image(Sprite.RoundedBox(16), Positive);
        var type = Ui.Box(typePlate.Fill(), Ui.Row(typeText).Pad(GapS, GapXs)).Named("Type");
        var age = Kit.Body().OneLine();
        var weight = Kit.Body().OneLine();
        var ageRow = Ui.Row(Kit.Icon(Icons.Calendar, 32, Muted), age).Gap(GapS).Align(Anchor.Center);
        var weightRow = Ui.Row(Kit.Icon(Icons.Weight, 32, Muted), weight).Gap(GapS).Align(Anchor.Center);
        var facts = Ui.Column(
                Ui.Row(Kit.Picture(Emblems.Gender(isSire), 40), Kit.Strong(isSire ? "POPUP_SIRE" : "POPUP_MARE").Tinted(tint).OneLine())
                    .Gap(GapS).Align(Anchor.Center),
                type,
                ageRow,
                weightRow)
            .Gap(Gap).Grow();

        // The list has to be made at once because it is read twice, for the grid and for the
        // panel's handles. A lazy Select would build a second set of badges, and the panel would
        // then fill rows that are not on the screen.
        var rows = StatKeys.Select(StatBadge).ToList();
        var grid = Ui.Grid(2).Gap(GapL, GapS);
        foreach (var row in rows)
            grid.AddChild(row.Tree);

        var previous = Kit.IconButton("Previous", Icons.Back, ButtonStyle.Plain, Target);
        var next = Kit.IconButton("Next", Icons.Next, ButtonStyle.Plain, Target);
        var index = Kit.Heading().Centered().OneLine().Width(96);
        var pick = Kit.GreenButton("BREEDING_PICK", Icons.Cards).Named(isSire ? "PickSire" : "PickDam");
        // The pick button shares this row, so hiding the part handed out as Arrows takes away the
        // way to the card list together with the two arrows.
        var arrows = Ui.Row(previous.Owner, index, next.Owner, Ui.Spacer(), pick.Owner).Gap(GapS).Align(Anchor.Center).Named("Arrows");

        // The fact rows are handed over whole, icon and text together, so hiding one leaves no
        // lone icon. The stat handles keep the order of StatKeys.
        var panel = new BreedCardInfoPanelHandle
        {
            imageHorseGraphic = picture,
            imageFrame = frame,
            textHorseName = name,
            textHorseReality = letters,
            textHorseAge = age,
            textHorseWeight = weight,
            textRankCard = typeText,
            textCardIndex = index,
            imageRankCard = typePlate,
            statRows = [.. rows.Select(row => row.Handle)],
            colorRankImage = TypeColors,
            m_rankSprites = Rank,
            realitySeal = seal,
            factRows = [type, ageRow, weightRow],
            unknownMark = unknown,
        };
        // These handlers use the panel, so they are added once it exists. They pass only the step,
        // -1 or 1; which card that leads to is the panel's matter.
        previous.Clicked.Add(() => panel.OnChangeCardInfoClicked(-1));
        next.Clicked.Add(() => panel.OnChangeCardInfoClicked(1));

        var content = Ui.Column(
                Ui.Row(card, facts).Gap(GapL).Align(Anchor.Top),
                name,
                Kit.Well(grid).Named("Ranks"),
                Ui.Spacer(),
                arrows)
            .Gap(Gap).Fill(GapL);
        var gacha = Kit.PrimaryButton("BREEDING_OPEN_GACHA", Icons.Gacha).Named(isSire ? "GachaSire" : "GachaDam");
        // The notice has a card background of its own, so it covers the board under it when shown.
        var empty = Ui.Column(
                Kit.Empty(Icons.Cards, isSire ? "BREEDING_NO_SIRE" : "BREEDING_NO_DAM", "BREEDING_NO_CARDS_HINT"),
                Ui.Row(gacha.Owner).Align(Anchor.Center))
            .Gap(GapL).Align(Anchor.Center).Fill(GapL).Background(Surfaces.Card).Named(isSire ? "NoSire" : "NoDam").Hidden();
        var board = Ui.Box(content).Background(Surfaces.Card).Named(isSire ? "SirePanel" : "DamPanel");
        var tree = Ui.Box(board.Fill(), empty.Fill()).Named(isSire ? "Sire" : "Dam");
        // The panel sits on the board and not on the tree, so its owner is the board.
        return new SideParts(tree, board.Add(panel), board.GetOrAdd<CanvasGroup>(), pick, gacha, empty, arrows);
    }

    /// <summary>
    /// Holds two ways to show a rank in one row: a single picture in the centre, or the rank now,
    /// an arrow and the best rank. The second starts hidden, and the handle gets all four parts to
    /// switch between them. The growing caption pushes the pictures to the right edge.
    /// </summary>
    private static (SceneObject Tree, BreedHorseInfoHandle Handle) StatBadge(string key)
    {
        var centre = Kit.Picture(null, RankSize);
        var now = Kit.Picture(null, RankSize).Hidden();
        var best = Kit.Picture(null, RankSize).Hidden();
        var arrow = Kit.Icon(Icons.ArrowRight, 24, Muted).Owner.Hidden();
        var handle = new BreedHorseInfoHandle { m_rankLeftSprite = now, m_maxRankSprite = best, m_imgTo = arrow, m_rankCenterSprite = centre };
        var tree = Ui.Row(Kit.Caption(key).Bold().Tinted(Ink).OneLine().Grow(), centre.Owner, now.Owner, arrow, best.Owner).Gap(GapXs)
            .Align(Anchor.Center).Height(RankSize + 4).Named(key);
        return (tree.With(handle), handle);
    }

    /// <summary>The parts of the foal's card that its two looks change.</summary>
    internal sealed record LookParts(
        Image Board, Image Deco, Image TitlePlate, Label Title, Label Breed, Image[] Rows, Label[] Names, Image[] Arrows);

    /// <summary>
    /// Builds the foal's card in its lit look. The pedigree overlay is returned apart from the tree
    /// because it fills the screen and not the card, so the caller has to place it. BreedingGuide
    /// does not place it and therefore hides the "ShowPedigree" button; it also passes a rank size
    /// of 32 in place of 44.
    /// </summary>
    internal static (SceneObject Tree, PerfectTypePanelHandle Handle, SceneObject PedigreeOverlay, LookParts Look) Preview(
        float rankSize = FoalRankSize)
    {
        var lit = BreedingArt.Active;
        var type = Kit.Heading().Tinted(lit.TitleText).Centered().OneLine();
        var name = Kit.Caption().OneLine();
        // Made into a list because the rows are read several times below. With a lazy Select the
        // colours, the handles and the look parts would each belong to different rows.
        var rows = StatKeys.Select(key => FoalLayouts.StatRow(key, rankSize)).ToList();
        var pedigreeButton = Kit.Button("BREEDING_PEDIGREE", Icons.Pedigree).Named("ShowPedigree");

        var pedigree = HorseLayouts.Pedigree();
        var close = Kit.CloseButton();
        var overlay = Kit.Dialog(1480, "BREEDING_PEDIGREE_TITLE", close, pedigree.Owner.Size(1380, 660)).Named("PedigreeOverlay");
        // The shade and the dialog share this one parent, so the two handlers below open and close
        // both by switching it alone.
        var dim = Ui.Box(Ui.Image(Night.WithAlpha(0.6f)).Fill(), overlay.At(Anchor.Center)).Fill().Named("Pedigree").Hidden();
        pedigreeButton.Clicked.Add(() => dim.SetActive(true));
        close.Clicked.Add(() => dim.SetActive(false));

        var deco = Kit.Picture(lit.Deco, 48).Named("Deco");
        var title = Kit.Title("BREEDING_FOAL").Tinted(lit.TitleText).OneLine();
        var heading = Ui.Row(deco.Owner, title).Gap(GapS).Align(Anchor.Center).Pad(GapL, GapXs).Background(lit.TitlePlate).Named("FoalTitle");
        foreach (var row in rows)
        {
            row.Row.Pad(Gap, 0).Background(lit.StatRow);
            row.Name.Color = lit.StatText;
            row.Arrow.Sprite = lit.Arrow;
            // The arrow sprite of either look is painted in its own colour already. White leaves
            // that colour as it is, where another tint would mix with it.
            row.Arrow.Color = Color.White;
        }

        var content = Ui.Column(
            [
                Ui.Row(heading).Align(Anchor.Center),
                type,
                Ui.Row(name).Align(Anchor.Center),
                Kit.Section("BREEDING_NEW_MEMBER_STATS"),
                .. rows.Select(row => row.Row),
                Ui.Spacer(),
                Ui.Row(pedigreeButton.Owner).Align(Anchor.Center),
            ])
            .Gap(GapS).Fill(GapL).Named("FoalContent");
        var tree = Ui.Box(content).Background(lit.Board).Named("Foal");
        var handle = tree.Add(new PerfectTypePanelHandle
        {
            pedigree = pedigree,
            nameCard = name,
            titleBreed = type,
            m_breedHorseInfoHandles = [.. rows.Select(row => row.Handle)],
            rankSprite = Rank,
            pedigreeButton = pedigreeButton.Owner,
        });
        // Rows, Names and Arrows run in parallel: the entries at one index belong to the same
        // stat. The Require calls look for the images behind the card, the title and the rows, so
        // the backgrounds have to be set before this point.
        var look = new LookParts(
            tree.Require<Image>(), deco, heading.Require<Image>(), title, type, [.. rows.Select(row => row.Row.Require<Image>())],
            [.. rows.Select(row => row.Name)], [.. rows.Select(row => row.Arrow)]);
        return (tree, handle, dim, look);
    }

    /// <summary>
    /// Builds the hidden layer of the breeding moment and the handler that gets its moving parts.
    /// The glow, the sparks and the success notice are hidden on their own as well, so showing the
    /// layer brings up only the shade, the inner light and the two cards.
    /// </summary>
    private static (SceneObject Layer, VFXBreedingHandler Handler, Button GoToFoal, Image[] Cards) Effect(
        CanvasGroup sireBoard, CanvasGroup damBoard, CanvasGroup preview)
    {
        var shade = Ui.Image(Night.WithAlpha(0.55f)).Fill();
        Image Flying() => Kit.Picture(null, CardHeight).Cropped(CardArt.Radius);
        var sireCard = Flying();
        // The cast gives the bracketed list a type, without which it could not stand in a foreach.
        // The sire gets the negative offset, to the left, and the dam the positive one.
        var damCard = Flying();
        // The cards set out over their own sides and close in on the middle.
        foreach (var (card, x) in (ReadOnlySpan<(Image, float)>)[(sireCard, -SideCentre), (damCard, SideCentre)])
        {
            // A flying card is 1.3 times the size of the card on the board, about 296 by 395. The
            // square size given by Flying is replaced here, and Cover fills the new shape by
            // cropping instead of leaving bars.
            card.Owner.Size(CardWidth * 1.3f, CardHeight * 1.3f).At(Anchor.Center, x);
            card.Fit = ImageFit.Cover;
        }

        var glow = Ui.Image(Surfaces.Glow).PassThrough().Tinted(GoldLight).Size(900).At(Anchor.Center).Named("Glow").Hidden();
        var inner = Ui.Image(Surfaces.Glow).PassThrough().Tinted(Ivory).Size(520).At(Anchor.Center).Named("Inner");
        // At a fifth of its 520 the inner light starts about 104 across, much smaller than the
        // glow of 900 behind it.
        inner.Owner.LocalScale = new Vector3(0.2f);
        // These sparks come as a steady stream through Rate, while the stars of the success notice
        // below use Burst and leave all at once.
        var sparks = new UIParticles
        {
            Rate = 90,
            Speed = (180, 520),
            Lifetime = (0.4f, 0.9f),
            ParticleSize = (8, 20),
            EndScale = 0.2f,
            Drag = 1.2f,
            Colors = [GoldLight, Ivory, Sire.Lighten(0.4f), Dam.Lighten(0.4f)],
        };
        var electric = Ui.Box(sparks.Fill()).Size(120).At(Anchor.Center).Named("Sparks").Hidden();

        var goToFoal = Kit.PrimaryButton("BREEDING_GO_TO_FOAL", Icons.Sprout).Named("GoToFoal");
        var rays = CardArt.Rays();
        rays.Owner.At(Anchor.Center);
        var burst = new UIParticles
        {
            Burst = 90,
            Speed = (300, 900),
            Lifetime = (0.8f, 1.6f),
            ParticleSize = (10, 26),
            EndScale = 0.2f,
            Drag = 1.4f,
            Sprite = Emblems.Disc(Icons.Star, GoldLight),
            Colors = [Color.White, GoldLight],
        };
        // The null stands where other dialogs pass a close button, so this one offers only the
        // button to the foal.
        var dialog = Kit.Dialog(760, "BREEDING_SUCCESS_TITLE", null,
                Kit.Illustration(Emblems.Disc(Icons.Horse, Positive), 180),
                Kit.Body("BREEDING_SUCCESS_TEXT").Centered(),
                Kit.Actions(goToFoal))
            .At(Anchor.Center);
        var notice = Ui.Box(rays.Owner, Ui.Box(burst.Fill()).Size(80).At(Anchor.Center), dialog).Fill().Named("BreedingSuccess").Hidden();
        var layer = Ui.Box(shade.Owner, glow, inner, sireCard.Owner, damCard.Owner, electric, notice).Fill().Named("BreedingEffect").Hidden();
        // The field names do not tell the sides: cvgBoardLegend is the sire's board and
        // cvgBoardCommon the dam's. The card called mare is the dam's.
        var handler = new VFXBreedingHandler
        {
            cvgBoardLegend = sireBoard,
            cvgBoardCommon = damBoard,
            cvgPerfect = preview,
            rtrImageHorseMare = damCard.Owner,
            rtrImageHorseSire = sireCard.Owner,
            uiParticleGlowGO = glow,
            uiParticleElectricGO = electric,
            innerParticleGO = inner,
            mainNotifySuccessfulBreedGO = notice,
            imgBackgroundWindow = shade,
        };
        // The cards go out with the sire first and the dam second, so code that reads the array by
        // index depends on this order.
        return (layer, handler, goToFoal, [sireCard, damCard]);
    }
}
