/*
 * Builds the reveal window for one card or for ten as a tree of scene objects. One and Ten both go
 * through Build, which picks the scales and card slots, fills a stage with the glow, chest, start
 * box, slot boxes and cards, and lays the texts and buttons around it. References to these pieces
 * then go to a window controller through RevealParts. Slots and cards are made from the same
 * array, so the two lists match index by index.
 */
using Morva.Content.Shell;
using Morva.Game.Gacha;
using Morva.Game.Widgets;
using static Morva.Content.Theme;

namespace Morva.Content.Gacha;

/// <summary>The reveal of one card or ten: a chest on the course at dusk, and the cards that fly out of it.</summary>
internal static class RevealLayouts
{
    /// <summary>
    /// TenSlots makes twice this many slots. It centres a row by taking (Columns - 1) / 2 = 2 from
    /// the column, so column 0 lies two steps left of the middle and column 4 two steps right.
    /// Index 5 starts the second row, a card's height and GapL lower.
    /// </summary>
    private const int Columns = 5;
    private const float TenScale = 0.4f;
    private const float OneScale = 0.8f;
    private const float TenChestScale = 0.62f;
    private const float OneChestScale = 0.8f;
    /// <summary>
    /// The glow, the chest and the start box are all placed from this height, so they move
    /// together: the glow is centred at -210 and the start box at -230.
    /// </summary>
    private const float ChestY = -290;

    public static SceneObject One() => Build(isTen: false);

    public static SceneObject Ten() => Build(isTen: true);

    private static SceneObject Build(bool isTen)
    {
        var scale = isTen ? TenScale : OneScale;
        // Already scaled, so the start box, the slots, the card holders and the spacing in
        // TenSlots share one footprint.
        var cardSize = CardArt.Size * scale;
        var slots = isTen ? TenSlots(cardSize) : [new Vector2(0, 90)];
        var stage = Ui.Box().Fill().Named("Stage");
        var (chest, clips) = ChestArt.Build();
        var glow = Ui.Image(Surfaces.Glow).PassThrough().Size(820, 700).At(Anchor.Center, 0, ChestY + 80).Named("Glow");
        stage.AddChild(glow.Owner);
        stage.AddChild(chest.Scaled(isTen ? TenChestScale : OneChestScale).At(Anchor.Center, 0, ChestY));
        var start = Ui.Box().Size(cardSize.X, cardSize.Y).At(Anchor.Center, 0, ChestY + 60).Named("Start");
        stage.AddChild(start);
        // ToList makes each box once. A lazy query would run again when the parts are gathered
        // below, and the controller would then get boxes that are not on the stage.
        var poses = slots.Select((at, index) =>
            Ui.Box().Size(cardSize.X, cardSize.Y).At(Anchor.Center, at.X, at.Y).Named($"Slot{index + 1}")).ToList();
        poses.ForEach(slot => stage.AddChild(slot));
        // A list for the same reason as the slots: the cards on the stage must be the ones the
        // controller holds.
        var cards = slots.Select((_, index) => Card(index, scale, cardSize)).ToList();
        cards.ForEach(card => stage.AddChild(card.Owner));

        var top = Kit.Title().Outlined().Centered();
        top.MaxLines = 2;
        var topPanel = Ui.Column(top).Align(Anchor.Center).Width(1500).At(Anchor.Top, 0, Margin).Named("TopPanel");
        var bottom = Kit.Heading().Outlined().Centered().OneLine();
        var intro = Ui.Row(Kit.Icon(Icons.Sparkle, 40, GoldLight), Kit.Heading("GACHA_INTRO").Outlined().OneLine(), Kit.Icon(Icons.Sparkle, 40, GoldLight))
            .Gap(Gap).Align(Anchor.Center).At(Anchor.Center, 0, isTen ? 90 : 120).Named("Intro");
        var share = Kit.IconButton("Share", Icons.Share, ButtonStyle.Dark, 88);
        var left = Ui.Row(share).At(Anchor.BottomLeft, Margin, Margin).Named("BottomLeft");
        var open = Kit.PrimaryButton(isTen ? "GACHA_OPEN_ONE" : "GACHA_OPEN_BUTTON", Icons.Chest).Named("Open");
        var ok = Kit.PrimaryButton("POPUP_OK").Large().Named("OK");
        var okGroup = Ui.Row(ok).Named("OKGroup");
        // OpenAll and Skip stay null in the window for one card, and the column below is then
        // given null in their places.
        var openAll = isTen ? Kit.GreenButton("GACHA_OPEN_ALL", Icons.Cards).Named("OpenAll") : null;
        var skip = isTen ? Kit.Button("GACHA_SKIP", Icons.FastForward).Named("Skip") : null;
        // The opening buttons pulse, so they keep room around them.
        var right = Ui.Column(open.Owner, openAll?.Owner, skip?.Owner, okGroup).Gap(GapXl).Align(Anchor.Center)
            .At(Anchor.BottomRight, 120, 72).Named("BottomRight");
        var hint = Ui.Column(bottom).At(Anchor.Bottom, 0, 36).Named("BottomTitle");

        var detail = CardDetailLayout.BuildForGacha();
        // The initializer fills the effect makers and border tints before Add receives the
        // manager.
        var pool = new SceneObject("Effects").Add(new EfxManager { _efxGos = RevealEffects.Makers, _colorBorder = RevealEffects.BorderTints });
        var window = Kit.Screen(isTen ? "Gacha10" : "Gacha1",
            DuskCourse.VeiledBackdrop(), stage, intro, topPanel, hint, left, right,
            pool.Owner, detail.Owner);

        var parts = new RevealParts(
            [.. poses.Select(slot => slot.Rect)], [.. cards], start.Rect, clips, glow, topPanel, left, right, detail, CardArt.Frames,
            ok, open, share, top, bottom, okGroup, intro, isTen ? 0.6f : 1.1f);
        // The null-forgiving marks hold because skip and openAll are made under the same isTen
        // test that picks this controller.
        MainGachaWindowBase controller = isTen ? new MainGachax10WindowController(parts, skip!, openAll!) : new MainGachaWindowController(parts);
        return window.With(controller);
    }

    /// <summary>Two rows of five, above the chest.</summary>
    private static Vector2[] TenSlots(Vector2 card) =>
    [
        .. Enumerable.Range(0, 2 * Columns).Select(index => new Vector2(
            (index % Columns - (Columns - 1) / 2f) * (card.X + GapXl),
            index < Columns ? 250 : 250 - card.Y - GapL)),
    ];

    /// <summary>
    /// Returns the component rather than its object, so Build reaches the object through Owner. The
    /// size must be CardArt.Size times the scale: the face is scaled inside a holder that is not.
    /// </summary>
    private static GachaElementCard Card(int index, float scale, Vector2 size)
    {
        var face = new CardFace();
        var holder = Ui.Box(face.Root.Scaled(scale).At(Anchor.Center)).Size(size.X, size.Y).At(Anchor.Center).Named($"Card{index + 1}");
        var button = Kit.Pressable($"Card{index + 1}Button", holder);
        // A landed card keeps the size it popped to, so a press comes back to that and not to 1, also when it was pressed in
        // flight or the game was paused.
        holder.Get<ButtonScale>()!._scaleValue *= MainGachaWindowBase.PopScale;

        // Kept once it has landed; in flight it turns and grows in every frame.
        button.Owner.Add(new KeptPicture());
        // The index counts from 0 and matches the slot's place in the list, while the object names
        // count from 1.
        return button.Owner.Add(new GachaElementCard
        {
            _index = index,
            _txtName = face.Name,
            _txtReality = face.Rarity,
            _imgFrame = face.Frame,
            _cardImg = face.Art,
        });
    }
}
