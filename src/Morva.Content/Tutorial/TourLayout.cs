using Morva.Game.Tutorial;
using static Morva.Content.Theme;
using static Morva.Game.Tutorial.TutDescript;

namespace Morva.Content.Tutorial;

/// <summary>The tour's overlay, drawn above every window of every scene while the tour runs.</summary>
internal static class TourLayout
{
    public const int CanvasOrder = 50;

    private const float BandLeft = 200;
    private const float BandRight = 620;
    private const float BandBottom = 265;
    private const float HandSize = 120;
    private const float TitleWidth = 200;
    private const float TitleHeight = 56;

    private static readonly Vector2 PointerRest = new(170, -260);

    public static (SceneObject Root, TutorialUI Overlay) Build()
    {
        var mask = Mask();
        var (box, descript) = Box();
        var band = Ui.Box(box).Fill(BandLeft, 0, BandRight, BandBottom).Named("DialogueArea");
        // Until a step sends it to an element, the box's hand rests on the lawn right of the box kept to the left, clear of the
        // hand that taps beside the box.
        var pointer = Hand("Pointer", TourArt.PointingHand);
        pointer.Owner.Rect.Position = PointerRest;
        var skip = Skip();
        var main = Ui.Box(mask.Owner, band, pointer.Owner, skip.Owner).Fill().Named("TutorialMain");
        descript._pointerHand = pointer.Owner.Rect;
        descript._handImage = pointer;

        var overlay = new TutorialUI
        {
            _TutDescript = descript,
            _TutMask = mask,
            _TutSkipPopup = skip,
            tutorialMain = main,
            defaultMask = TourArt.HoleEdge,
            card3dMask = TourArt.CardHoleEdge,
        };
        var root = Ui.Canvas("TutorialOverlay", CanvasOrder, main).Owner.With(overlay);
        return (root, overlay);
    }

    private static TutorialMask Mask()
    {
        var shade = new SceneObject("Shade").Fill().With(new DarkShade());
        var blocker = Ui.Image(Color.Clear).Fill().Named("Blocker");
        var tap = Ui.Image(Color.Clear).Fill().Named("TapToContinue");
        var tapButton = tap.Owner.Add(new Button { Interactable = false });
        var hole = Hole("Hole");
        hole.Owner.Add(new Button { Interactable = false });
        var secondHole = Hole("Hole2");
        var handImage = Ui.Image(TourArt.TappingHand).Size(HandSize).Pivot(0.25f, 0.8f);
        handImage.BlocksPointer = false;
        var hand = Ui.Box(handImage.Owner).Size(HandSize).At(Anchor.Center).Named("MaskHand").Hidden();
        Tapping(hand);
        var secondHand = Hand("MaskHand2", TourArt.TappingHand);
        Tapping(secondHand.Owner);
        var tapSpot = Spot("TapSpot", 160, 120);
        var secondTapSpot = Spot("TapSpot2", 160, 260);
        var spare = Spot("SpareSpot", Canvas.DesignSize.X / 2, Canvas.DesignSize.Y / 2);
        var space = Ui.Box(shade, blocker.Owner, tap.Owner, hole.Owner, secondHole.Owner, tapSpot, secondTapSpot, spare, hand,
            secondHand.Owner).Fill().Named("Mask");

        return space.Add(new TutorialMask
        {
            space = space.Rect,
            blocker = blocker,
            _darkBgr = shade.Get<DarkShade>()!,
            _mask = hole.Owner.Rect,
            _mask2 = secondHole.Owner.Rect,
            _maskTemplate = AddedHole,
            _taptoContinueBtn = tapButton,
            _handPointer = hand.Rect,
            _handPointer2 = secondHand.Owner.Rect,
            _rtfTutHand = handImage.Owner.Rect,
            _handTaptoContinuePos = tapSpot.Rect,
            _tempMaskPos = spare.Rect,
            normalMaskSprite = TourArt.HoleEdge,
            _rtfPivotHandTapContinue = secondTapSpot.Rect,
        });
    }

    private static (SceneObject Box, TutDescript Descript) Box()
    {
        var title = Kit.Body().Bold().OnDark().Centered().OneLine().Named("GuideName");
        // The guide's name stands on the box's top edge, on the side of her picture.
        var plate = Ui.Box(title.Owner.Fill(Gap, 0, Gap, 0)).Size(TitleWidth, TitleHeight)
            .At(Anchor.TopLeft, TitleSpot.X, -TitleSpot.Y).Pivot(0.5f, 0).Background(Surfaces.Panel).Named("NamePlate");
        plate.Get<Image>()!.BlocksPointer = false;
        var body = Kit.Body().Named("Words");
        var thanks = Kit.PrimaryButton("TUT_THANK_YOU", Icons.Check).Named("ThankYou").Hidden();
        var claim = Kit.PrimaryButton("TUT_CLAIM", Icons.Gift).Named("Claim").Hidden();
        var go = Kit.GreenButton("TUT_GO", Icons.Next).Named("Go").Hidden();
        var next = Kit.GreenButton("TUT_NEXT", Icons.Next).Named("TutNext").Hidden();
        var done = Kit.PrimaryButton("TUT_DONE", Icons.Check).Named("Done").Hidden();
        var skipStep = Kit.Button("TUT_SKIP").Named("SkipStep").Hidden();
        var words = Ui.Column(body).Grow();
        var content = Ui.Row(words, thanks, claim, go, next, done, skipStep).Gap(Gap).Fill(GapXl, GapL, GapXl, GapL).Named("Content");
        // The guide stands in the room that the bubble leaves at the box's side, held from the bubble's own edge, and behind
        // its card, so that where she stands above the box the words stay clear of her.
        var picture = Ui.Image(TourArt.Guide[DefaultPicture - 1]).Size(TourArt.GuideSize.X, TourArt.GuideSize.Y).Named("Mina");
        picture.BlocksPointer = false;
        var holder = Ui.Box(picture.Owner.Fill()).Size(TourArt.GuideSize.X, TourArt.GuideSize.Y).At(Anchor.Left).Pivot(1, 0.5f);
        holder.Rect.Position = PictureSpots[EImageNPCPos.Left];
        // A tap on the box goes on like a tap anywhere else; only its buttons are its own.
        var card = Ui.Box().Background(Surfaces.Card).Fill().Named("Card");
        card.Get<Image>()!.BlocksPointer = false;
        // The card, the words and the name plate make one panel, so that a panel raised above the box takes its card and
        // plate up with it and the words stay on the card.
        var panel = Ui.Box(card, content, plate).Fill().Named("Panel");
        var background = Ui.Box(holder, panel).Fill(PictureRoom, 0, 0, 0).Named("Bubble");

        // The hint taps on the box's right edge, beside the words rather than over them: its fingertip stands a quarter in
        // from its left, so from its resting spot its rings lie on the edge.
        var tapper = Ui.Image(TourArt.TappingHand).Size(88).At(Anchor.BottomRight, -40, 0).Pivot(0.75f, 0.25f).Named("TapHint");
        tapper.BlocksPointer = false;
        var clips = Tapping(tapper.Owner);

        var box = Ui.Box(background, tapper.Owner).Dock(Edge.Bottom, BoxHeight).Pivot(0.5f, 0.5f).Named("DialogueBox");
        box.Rect.Position = Vector2.Zero;
        var descript = new TutDescript
        {
            _titleTxt = title,
            _descriptTxt = body,
            _goBtn = go,
            _skipBtn = skipStep,
            _nextBtn = next,
            _claimBtn = claim,
            _doneBtn = done,
            _thankYouBtn = thanks,
            _pointerHand = box.Rect,
            _handImage = picture,
            spritePoint = TourArt.PointingHand,
            spriteTap = TourArt.TappingHand,
            _gbrRect = background.Rect,
            _sprNPCs = TourArt.Guide,
            _imgAvatarNPC = picture,
            _rtfPivotAvatarNPC = holder.Rect,
            _rtfTitle = plate.Rect,
            _rtfChildOfDescriptionPanel = panel.Rect,
            _SkeletonHand = clips,
        };
        box.Add(descript);
        return (box, descript);
    }

    private static Image Hand(string name, Sprite sprite)
    {
        var hand = Ui.Image(sprite).Size(HandSize).At(Anchor.Center).Pivot(0.25f, 0.8f).Named(name).Hidden();
        hand.BlocksPointer = false;
        return hand;
    }

    /// <summary>"Point" nudges towards the spot, "Tap" presses on it.</summary>
    private static ClipPlayer Tapping(SceneObject hand)
    {
        var clips = hand.Add(new ClipPlayer { Unscaled = true });
        clips.Add("Point", new Clip(1f).Scale(hand, (0, 1), (0.5f, 1.08f), (1f, 1)));
        clips.Add("Tap", new Clip(0.9f).Scale(hand, (0, 1), (0.3f, 0.86f), (0.45f, 0.86f), (0.9f, 1)));
        clips.Play("Tap", loop: true);
        return clips;
    }

    private static TutSkipPopup Skip()
    {
        var no = Kit.NoButton();
        var yes = Kit.YesButton();
        var dialog = Kit.Dialog("TUT_SKIP_TITLE", null, Kit.Body("TUT_SKIP_ASK").Centered(), Kit.Actions(no, yes))
            .At(Anchor.Center).Named("TutSkipPopup");
        return dialog.Add(new TutSkipPopup { _noBtn = no, _yesBtn = yes });
    }

    private static UIRect AddedHole() => Hole("AddedHole", hidden: false).Rect;

    // A hole lets presses through to what lies beneath it unless its button takes them.
    private static Image Hole(string name, bool hidden = true)
    {
        var hole = Ui.Image(TourArt.HoleEdge).At(Anchor.Center).Named(name);
        if (hidden)
            hole.Owner.SetActive(false);
        hole.BlocksPointer = false;
        return hole;
    }

    /// <summary>A spot the hands go to, so far from the bottom right corner.</summary>
    private static SceneObject Spot(string name, float fromRight, float fromBottom)
    {
        var spot = Ui.Box().Size(1).Named(name);
        spot.Rect.AnchorMin = spot.Rect.AnchorMax = new Vector2(0.5f);
        spot.Rect.Position = new Vector2(Canvas.DesignSize.X / 2 - fromRight, -Canvas.DesignSize.Y / 2 + fromBottom);
        return spot;
    }
}

/// <summary>Shades the screen in rectangles round the holes, so that each hole shows what lies beneath it.</summary>
internal sealed class DarkShade : HoleShade
{
    private static readonly Color Shade = Color.Hex(0x06140E);
    private readonly List<Image> _pieces = [];

    public override float Alpha { get; set; }

    protected override void LateUpdate()
    {
        var area = Owner.Rect.Local;
        var holes = Holes.Where(hole => hole.Owner.IsAlive() && hole.Owner.ActiveInHierarchy)
            .Select(hole => Clip(InArea(hole), area)).Where(hole => hole.Width > 0 && hole.Height > 0).ToList();
        var xs = Cuts(area.X, area.XMax, holes.SelectMany(hole => new[] { hole.X, hole.XMax }));
        var ys = Cuts(area.Y, area.YMax, holes.SelectMany(hole => new[] { hole.Y, hole.YMax }));

        var used = 0;
        for (var row = 0; row + 1 < ys.Count; row++)
        {
            for (var column = 0; column + 1 < xs.Count; column++)
            {
                var start = column;
                while (column + 1 < xs.Count && !InHole(holes, (xs[column] + xs[column + 1]) / 2, (ys[row] + ys[row + 1]) / 2))
                    column++;
                if (column > start)
                    Piece(used++, Rect.FromCorners(new Vector2(xs[start], ys[row]), new Vector2(xs[column], ys[row + 1])));
            }
        }

        for (var i = used; i < _pieces.Count; i++)
            _pieces[i].Owner.SetActive(false);
        foreach (var hole in Holes.Where(hole => hole.Owner.IsAlive()))
            hole.Owner.Get<Image>()!.Alpha = Alpha / MaskHole.DarkAlpha;
    }

    private static bool InHole(List<Rect> holes, float x, float y) => holes.Any(hole => hole.Contains(new Vector2(x, y)));

    private static List<float> Cuts(float from, float to, IEnumerable<float> edges) =>
        [.. edges.Append(from).Append(to).Where(edge => edge >= from && edge <= to).Distinct().Order()];

    private static Rect Clip(Rect rect, Rect area) =>
        Rect.FromCorners(Vector2.Max(rect.Min, area.Min), Vector2.Max(Vector2.Min(rect.Max, area.Max), Vector2.Max(rect.Min, area.Min)));

    private Rect InArea(UIRect hole)
    {
        var pixels = hole.PixelBounds;
        var (a, b) = (Owner.Rect.PixelToLocal(pixels.Min), Owner.Rect.PixelToLocal(pixels.Max));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void Piece(int index, Rect rect)
    {
        if (index == _pieces.Count)
        {
            var created = Ui.Image(Shade).Named("ShadePiece");
            created.BlocksPointer = false;
            Owner.Holding(created.Owner);
            created.Rect.AnchorMin = created.Rect.AnchorMax = new Vector2(0.5f);
            _pieces.Add(created);
        }

        var piece = _pieces[index];
        piece.Owner.SetActive(true);
        piece.Alpha = Alpha;
        piece.Rect.Size = rect.Size;
        piece.Rect.Position = rect.Center - Owner.Rect.Local.Center;
    }
}
