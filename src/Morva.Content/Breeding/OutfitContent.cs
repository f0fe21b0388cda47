/*
 * Registers the tack scene, its two windows and the pictures of tack, and holds the methods that
 * build them. Register passes builders and drawing callbacks, so the work is done when one of them
 * runs. Window assembles the current popup from Slot, Cell and ItemView and hands its controls to
 * an OutfitPopupController; OlderWindow serves RaceOutFitWindow through OlderCell, which puts two
 * buttons under the same ItemView. A slot number from 0 to 7 ties the parts together: it is cast
 * to TackSlot, names the slot's picture and groups the catalogue's codes.
 */
using Morva.Catalog;
using Morva.Content.Horses;
using Morva.Content.Scenery;
using Morva.Game.Breeding;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>Tack: its scene, with the horse standing in what it wears, the window that dresses it, and a picture of every item.</summary>
internal sealed class OutfitContent : IContentArea
{
    /// <summary>
    /// Slot numbers are cast straight to TackSlot with no check, so this count and that enum have
    /// to change together. A piece whose Slot lies outside 0 to 7 would still get its picture, but
    /// would be in no slot's list of names.
    /// </summary>
    public const int Slots = 8;
    private const float PanelWidth = 1160;
    /// <summary>
    /// Eight slots and the seven gaps between them fill the panel's inner width. Were GapL 24 and
    /// Gap 16, a slot would be (1160 - 48 - 112) / 8 = 125 wide.
    /// </summary>
    private const float SlotWidth = (PanelWidth - 2 * GapL - (Slots - 1) * Gap) / Slots;
    private const float SlotHeight = 150;
    private const float FaceWidth = 228;
    private const float CellHeight = 220;
    private const float FrameBleed = 6;
    /// <summary>
    /// The face, the selection frame's overhang on both sides and 2 to spare: 228 + 12 + 2 = 242.
    /// Below 240 the frames of neighbouring cells would overlap.
    /// </summary>
    private const float CellWidth = FaceWidth + 2 * FrameBleed + 2;
    private const float OlderButtonHeight = 64;
    /// <summary>
    /// One face, two buttons with a GapS before each, and two Gaps to spare. Another button in
    /// OlderCell needs another OlderButtonHeight + GapS here.
    /// </summary>
    private const float OlderRowHeight = CellHeight + 2 * (OlderButtonHeight + GapS) + 2 * Gap;

    /// <summary>The slots' own pictures, the tack drawn in gold.</summary>
    private static readonly Lazy<Sprite>[] SlotSprites =
        [.. Enumerable.Range(0, Slots).Select(slot => new Lazy<Sprite>(() => new Sprite(TackArt.Picture(SlotPicture(slot), (TackSlot)slot, null))))];

    /// <summary>A slot in which the horse wears something.</summary>
    private static readonly Sprite WornTile = Surfaces.Sliced(ButtonRadius + 4, 12, (canvas, box) =>
    {
        canvas.FillBox(box, ButtonRadius, Color.White, Positive.Lighten(0.8f));
        canvas.EdgeBox(box, ButtonRadius, 3, Positive);
    });

    public static string SlotPicture(int slot) => $"outfit_slot_{slot}";

    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.RaceOutfit, Scene);
        content.WindowSet(UIManager.MenuUISettings.RaceOutfit, ScreenIds.OutfitPopup, ScreenIds.RaceOutFitWindow).WithTopBar();
        content.Window(WindowKeys.RaceOutFitWindow, OlderWindow);
        content.Window(WindowKeys.OutfitPopup, Window).Opens(ScreenIds.BuyBaseConfirmPopup, ScreenIds.ChargePointPopup);
        // A piece's code is also its picture key, by which OlderCell asks for the image. The
        // hexadecimal colour is parsed inside the callback, so a malformed one throws when the
        // picture is drawn, not during registration.
        foreach (var item in GameCatalog.Tack)
            content.Picture(PictureKind.Saddle, item.Code, () => TackArt.Picture(item.Code, item.Slot, Color.Hex(Convert.ToUInt32(item.Colour, 16))));
        for (var slot = 0; slot < Slots; slot++)
        {
            // A for loop has one variable for all its rounds, and the callback runs later. Without
            // this copy the callbacks would all read 8, the value that ended the loop.
            var index = slot;
            content.Picture(PictureKind.Saddle, SlotPicture(slot), () => TackArt.Picture(SlotPicture(index), (TackSlot)index, null));
        }
    }

    private static SceneObject Scene()
    {
        var horse = HorseModel.Saddled(tack: HorseModel.Tack.Player);
        // Here the horse is the player's: its own coat, and the tack that it wears.
        horse.Root.GetInChildren<UI3DOutfitHandle>(includeInactive: true)!.disableSetTexture = false;
        // Lifted 0.03 so that the shade does not coincide with the ground and flicker. As a child
        // of the horse it follows the holder's shift and turn.
        horse.Root.AddChild(HorseViews.Shade().At(0, 0.03f, 0));
        var holder = new SceneObject("Outfit3D", horse.Root).At(-1.1f, 0, 0).Turned(0, 100, 0);
        var camera = Paddock.Camera();
        // Camera and target share x = 1.9, so the horse at x = -1.1 stands 3 units off the line of
        // sight, clear of the panel that Window anchors to the right. Move camera and holder
        // together to keep that room.
        camera.Owner.At(1.9f, 1.65f, -7.4f).LookAt(new Vector3(1.9f, 1.05f, 0));
        return new SceneObject(nameof(SceneNameType.RaceOutfit), new RaceOutfitManager(), StableScene.Seasonal(Paddock.Build), camera, holder);
    }

    /// <summary>The older tack window: the first ten pieces of horse tack in a row, and a row for the jockey's wear.</summary>
    internal static SceneObject OlderWindow()
    {
        var back = Kit.BackButton();
        var header = Kit.Header("OUTFIT_TITLE", back);
        var horseRow = Ui.Row().Gap(GapS).Align(Anchor.Center).Named("HorseItems");
        var horseList = horseRow.Add(new ItemRecycleView { contentTransform = horseRow });
        var jockeyRow = Ui.Box().Named("JockeyWear");
        var jockeyList = jockeyRow.Add(new ItemRecycleView { contentTransform = jockeyRow });
        var jockeyEmpty = Ui.Box(Kit.Empty(Icons.Silks, "OUTFIT_OLDER_NO_JOCKEY_WEAR", "OUTFIT_OLDER_NO_JOCKEY_HINT").At(Anchor.Center), jockeyRow)
            .Height(200).Named("JockeyItems");
        var panel = Ui.Column(
                Kit.Section("OUTFIT_OLDER_HORSE", Icons.Saddle), Kit.Scroll(horseRow, Axis.Horizontal).Owner.Height(OlderRowHeight),
                Kit.Section("OUTFIT_OLDER_JOCKEY", Icons.Silks), jockeyEmpty)
            .Gap(GapS).Pad(GapL).Background(Surfaces.Card).Fill(Margin, BelowTopBar + 104, Margin, Margin).Named("OlderTack");
        var window = Kit.Screen(nameof(ScreenIds.RaceOutFitWindow), panel, header, Shell.Bars.Top().Owner);
        window.Add(new RaceOutFitWindow { horseOutfitItemPrefab = OlderCell, horseItemView = horseList, jokeyItemView = jockeyList });
        // This window wires its own back button, whereas Window leaves that to its controller. The
        // manager is looked up at the click, not while building.
        back.Clicked.Add(() => GameSceneManager.Instance.GoBackScene());
        return window;
    }

    /// <summary>A piece of tack by its place in the catalogue, with buttons to put it on and to find it in the shop.</summary>
    private static OutFitItemHandler OlderCell(int index)
    {
        // The index wraps round the catalogue: with 6 pieces, index 7 gives the second one. An
        // empty catalogue makes the remainder throw a DivideByZeroException.
        var item = GameCatalog.Tack.ElementAt(index % GameCatalog.Tack.Count());
        var view = ItemView($"OlderItem{index + 1}");
        view.textItemName.Text = LocalizationManager.GetText(item.Code);
        TexturesManager.SetImage(view.imageItem, item.Code);
        // ItemView builds these parts visible, and nothing in this method fills them. Left on,
        // each piece would show both coins, the lock and the worn mark.
        foreach (var unread in new[] { view.textItemBuyStatus.Owner, view.textItemPrice.Owner, view.textItemAmount.Owner, view.fgpObject,
                     view.rgpObject, view.imageEquipped, view.imageLocked })
            unread.SetActive(false);

        var equipCaption = Kit.Caption("OUTFIT_EQUIP").Bold().Tinted(Ink).OneLine();
        var equip = Kit.Button(ButtonStyle.Plain, "Equip", Ui.Row(equipCaption));
        var buy = Kit.Button(ButtonStyle.Green, "Buy", Ui.Row(Kit.Caption("OUTFIT_BUY").Bold().Tinted(Ivory).OneLine()))
            .Until(SceneNameType.MarketMenu);
        foreach (var button in new[] { equip, buy })
            button.Owner.MinSize(FaceWidth, OlderButtonHeight);
        var handle = new ItemBoxUIElementHandle { imgEquipButton = equip.Owner.Require<Image>(), txtEquipButton = equipCaption };
        equip.Clicked.Add(handle.OnEquipButtonClicked);
        buy.Clicked.Add(handle.OnBuyButtonClicked);
        var row = Ui.Column(view.Owner, equip.Owner, buy.Owner).Gap(GapS).Named($"OlderRow{index + 1}");
        row.Add(handle);
        return view;
    }

    internal static SceneObject Window()
    {
        var back = Kit.BackButton();
        // Equipping saves the whole outfit at once, so Save has nothing left to keep: it reads as the state and stays unusable.
        var save = Kit.Button("OUTFIT_SAVED", Icons.Check).Named("Save");
        save.Interactable = false;
        var header = Kit.Header("OUTFIT_TITLE", back, save.Owner);

        var slotRow = Ui.Row([.. Enumerable.Range(0, Slots).Select(slot => Slot(slot).Owner)]).Gap(Gap);

        var rarity = ItemBoxLayouts.Filter("Rarity", "RARITY", []);
        rarity.Owner.Width(300);
        var list = Ui.List(Cell, CellWidth, Axis.Horizontal);
        // The group sits on the list alone, so its alpha can fade the cells without touching the
        // arrows, the empty notice or the spinner.
        var listGroup = list.Owner.Add(new CanvasGroup());
        var left = Kit.IconButton("Previous", Icons.Back, ButtonStyle.Plain, Target);
        var right = Kit.IconButton("Next", Icons.Next, ButtonStyle.Plain, Target);
        var empty = Kit.Caption("OUTFIT_NONE_IN_SLOT").Centered().Named("NoItems").Hidden();
        var waiting = Ui.Box(Kit.Spinner(56).At(Anchor.Center)).Fill().Named("ItemsLoading").Hidden();
        // List, notice and spinner are stacked in one box, the last two hidden at first, so the
        // strip keeps its height of 220 + 12 = 232 whichever of them shows. The 12 leaves room for
        // the selection frame.
        var strip = Ui.Box(list.Owner.Height(CellHeight + 2 * FrameBleed).At(Anchor.Center), empty.At(Anchor.Center), waiting)
            .Height(CellHeight + 2 * FrameBleed).Grow();
        var reference = strip.Add(new OutfitReference());
        var listRow = Ui.Row(left.Owner, strip, right.Owner).Gap(GapS).Align(Anchor.Center);

        var name = Kit.Heading().OneLine();
        var effect = Kit.Body().Tinted(Positive);
        var worn = Ui.Row(Kit.Icon(Icons.Check, 32, Positive), Kit.Caption("OUTFIT_ON_THIS_HORSE").Bold().OneLine()).Gap(GapS)
            .Align(Anchor.Center).Named("Worn").Hidden();
        var buy = Kit.GreenButton("OUTFIT_BUY", Icons.Coins).Named("Buy");
        var equip = Kit.PrimaryButton("OUTFIT_EQUIP", Icons.Saddle).Named("Equip");
        var detail = Kit.Well(
                Ui.Row(
                    Ui.Column(name, effect).Gap(GapXs).Grow(),
                    Ui.Column(worn, Ui.Row(buy.Owner, equip.Owner).Gap(Gap)).Gap(GapS).Align(Anchor.Right)))
            .Named("Chosen");

        var panel = Ui.Column(
                Kit.Section("OUTFIT_SLOTS", Icons.Saddle),
                slotRow,
                Ui.Row(Kit.Section("OUTFIT_ITEMS", Icons.Items).Grow(), rarity.Owner).Gap(Gap).Align(Anchor.Center),
                listRow,
                detail)
            .Gap(GapS).Pad(GapL).Background(Surfaces.Card).Width(PanelWidth)
            .At(Anchor.TopRight, Margin, BelowTopBar + 104).Named("Tack");

        var window = Kit.Screen(nameof(ScreenIds.OutfitPopup), panel, header, Shell.Bars.Top().Owner);
        // Gives each slot number the codes of its tack, in catalogue order. A slot without tack
        // still gets an entry with an empty list, so the ids 0 to 7 are complete.
        window.Add(new OutfitSpriteManager
        {
            itemSprites =
            [
                .. Enumerable.Range(0, Slots).Select(slot => new OutfitItemSprite
                {
                    id = slot,
                    names = [.. GameCatalog.Tack.Where(item => (int)item.Slot == slot).Select(item => item.Code)],
                }),
            ],
        });
        // Reading Value draws the slot pictures when the first window is built, and later windows
        // reuse those sprites. Normal and selected are the same sprite, so a slot's state has to
        // show in its background. Cell goes both to the list above and to itemOutfitPrefab, which
        // keeps their cells alike.
        return window.With(new OutfitPopupController
        {
            loopHorizontalScrollRect = list,
            listGroup = listGroup,
            itemOutfitPrefab = Cell,
            equipItemSprites = [.. SlotSprites.Select(sprite => new EquipItemSprite { NormalSprite = sprite.Value, SelectedSprite = sprite.Value })],
            outfitReference = reference,
            waitingPopUp = waiting,
            buttonEquip = equip,
            buttonBuy = buy,
            buttonSave = save,
            buttonLeft = left,
            buttonRight = right,
            buttonBack = back,
            dropdownTypeFilter = rarity,
            textItemEffect = effect,
            textItemName = name,
            selectOtherTxt = worn,
            emptyList = empty,
        });
    }

    /// <summary>
    /// Two pictures without a sprite yet lie on each other in the centre, the selected one hidden.
    /// Their size comes from OutfitEquipHandler, so it is changed there. Objects are named from 1:
    /// slot 0 is Slot1.
    /// </summary>
    private static OutfitEquipHandler Slot(int slot)
    {
        var plate = Ui.Image(Surfaces.Tile);
        var normal = Kit.Picture(null, 0).Size(OutfitEquipHandler.EquippedPictureSize.X, OutfitEquipHandler.EquippedPictureSize.Y);
        var selected = Kit.Picture(null, 0).Size(OutfitEquipHandler.EquippedPictureSize.X, OutfitEquipHandler.EquippedPictureSize.Y);
        var tree = Ui.Box(plate.Fill(), normal.Owner.At(Anchor.Center), selected.Owner.At(Anchor.Center).Hidden()).Size(SlotWidth, SlotHeight);
        var button = Kit.Pressable($"Slot{slot + 1}", tree);
        // The backgrounds in imageBtn are told apart by position alone, so a reordering compiles
        // but shows the wrong state.
        return button.Owner.Add(new OutfitEquipHandler
        {
            subCatalogueId = slot,
            itemImageNormal = normal,
            itemImageSelected = selected,
            imageBackground = plate,
            imageBtn = [Surfaces.CardSelected, Surfaces.Tile, WornTile],
        });
    }

    /// <summary>A cell of the item list, which the list makes as it needs them and reuses.</summary>
    private static SceneObject Cell()
    {
        // The frame lies under the face and reaches 6 past it on each side, so just a ring of it
        // can show: 240 by 232 around 228 by 220. PassThrough keeps it from catching presses meant
        // for the item.
        var frame = Ui.Image(Surfaces.CardSelected).PassThrough().Fill(-FrameBleed);
        frame.Alpha = 0;
        var view = ItemView("Item");
        var cell = Ui.Box(Ui.Box(frame.Owner, view.Owner).Size(FaceWidth, CellHeight).At(Anchor.Center));
        return cell.With(new OutfitItemIndexCallback { outfitItemHandle = view, imageSelected = frame });
    }

    /// <summary>An item's face: its picture, name, price or "bought", and marks for worn and locked items.</summary>
    private static OutFitItemHandler ItemView(string name)
    {
        var picture = Kit.Picture(null, 96);
        // Some names take two lines in Japanese; every name has room for two, so that the pictures of a row stand level.
        var title = Kit.Caption().Bold().Tinted(Ink).Centered().Width(FaceWidth - 2 * GapS);
        // Rounded up so that the second line loses no fraction: a size of 24 with a line height of
        // 1.3 would give 62.4, hence 63.
        title.Height(MathF.Ceiling(2 * CaptionSize * title.LineHeight));
        var bought = Kit.Caption().Tinted(Positive).Bold().OneLine();
        var price = Kit.Strong().OneLine();
        var amount = Kit.Caption().Tinted(Muted).OneLine().At(Anchor.BottomRight, GapS, GapXs).Named("Uses");
        var fgp = Kit.Picture(Emblems.Coin("fgp"), 28).Owner;
        var rgp = Kit.Picture(Emblems.Coin("rgp"), 28).Owner;
        var worn = Ui.Box(Ui.Image(Sprite.Circle, Positive).Fill(), Kit.Icon(Icons.Check, 24, Ivory).Owner.At(Anchor.Center)).Size(36)
            .At(Anchor.TopRight, 8, 8).Named("Worn");
        var locked = Kit.Icon(Icons.Lock, 36, Muted).Owner.At(Anchor.TopLeft, 8, 8).Named("Locked");
        // Later children are drawn over earlier ones, so the tile has to come first and the marks
        // after the column. Coins, price and "bought" share a row and all start visible; whoever
        // fills the handler switches off what does not apply.
        var face = Ui.Box(
                Ui.Image(Surfaces.Tile).Fill(),
                Ui.Column(picture.Owner, title, Ui.Row(fgp, rgp, price, bought).Gap(GapXs).Align(Anchor.Center))
                    .Gap(GapXs).Align(Anchor.Center).Fill(GapS),
                worn,
                locked,
                amount.Owner)
            .Size(FaceWidth, CellHeight);
        var button = Kit.Pressable(name, face);
        var root = Ui.Box(button.Owner).Size(FaceWidth, CellHeight);
        // The canvas group joins the root while the handler's fields are being set, so it is there
        // before the handler is. Its alpha of 0 keeps a fresh face invisible until something
        // raises it.
        return root.Add(new OutFitItemHandler
        {
            textItemName = title,
            textItemBuyStatus = bought,
            textItemPrice = price,
            textItemAmount = amount,
            fgpObject = fgp,
            rgpObject = rgp,
            imageItem = picture,
            imageEquipped = worn,
            imageLocked = locked,
            button = button,
            canvasGroup = root.Add(new CanvasGroup { Alpha = 0 }),
        });
    }
}
