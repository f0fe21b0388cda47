namespace Morva.Game.Tutorial;

/// <summary>
/// The tour's dialogue box: the guide's name and words, her picture beside or above the box, the buttons of the last steps,
/// a pointer hand that points at or taps on an element, and a hand that taps beside the box to say that a tap goes on.
/// </summary>
public sealed class TutDescript : Component
{
    public enum ETutPos { Left, Right, Center, MiddleCenter }

    public enum EImageNPCPos { Left, Top, TopRight }

    /// <summary>How far the box keeps from the other side when it keeps to one.</summary>
    public const float SideOffset = 300;

    /// <summary>Room at the box's left for the guide's picture.</summary>
    public const float PictureRoom = 256;

    public const float BoxHeight = 175;
    public const int DefaultPicture = 3;

    private const float SlideSeconds = 0.2f;
    private const float HandSeconds = 0.2f;
    private const float CheckSeconds = 0.25f;
    private static readonly Vector2 RestingHand = new(40, 0);

    public required Label _titleTxt;
    public required Label _descriptTxt;
    public required Button _goBtn;
    public required Button _skipBtn;
    public required Button _nextBtn;
    public required Button _claimBtn;
    public required Button _doneBtn;
    public required Button _thankYouBtn;
    public required UIRect _pointerHand;
    public required Image _handImage;
    public required Sprite spritePoint;
    public required Sprite spriteTap;
    public required UIRect _gbrRect;
    public required IReadOnlyList<Sprite> _sprNPCs;
    public required Image _imgAvatarNPC;
    public required UIRect _rtfPivotAvatarNPC;

    /// <summary>The title's frame, which stands at the top corner of the box on the picture's side.</summary>
    public required UIRect _rtfTitle;
    public required UIRect _rtfChildOfDescriptionPanel;

    /// <summary>The hand shown with the box; its clips are "Point" and "Tap".</summary>
    public required ClipPlayer _SkeletonHand;

    // The element the pointer hand touches, the time since its spot was last checked, and the words and badges shown then.
    private SceneObject? _touched;
    private float _sinceCheck;
    private List<Rect> _keptBefore = [];

    /// <summary>Where the title's frame stands from the background's top left corner; from the top right one it stands mirrored.</summary>
    public static readonly Vector2 TitleSpot = new(194, 0);

    /// <summary>Where the picture's holder stands for each place, from the middle of the background's side it is anchored to.</summary>
    public static readonly IReadOnlyDictionary<EImageNPCPos, Vector2> PictureSpots = new Dictionary<EImageNPCPos, Vector2>
    {
        [EImageNPCPos.Left] = new(0, 68),
        [EImageNPCPos.Top] = new(272, 244),
        [EImageNPCPos.TopRight] = new(-226, 248),
    };

    /// <summary>The box's own rectangle, taken by <see cref="Init"/>.</summary>
    public UIRect _Rect { get => field ??= Owner.Rect; set; }

    public Label _TitleTxt => _titleTxt;

    public Label _DescriptTxt => _descriptTxt;

    public Button _GoBtn => _goBtn;

    public Button _SkipBtn => _skipBtn;

    public Button _NextBtn => _nextBtn;

    public Button _ClaimBtn => _claimBtn;

    public Button _DoneBtn => _doneBtn;

    public Button _ThankYouBtn => _thankYouBtn;

    public bool IsActive => Owner.ActiveSelf;

    public Button[] Buttons => [_goBtn, _skipBtn, _nextBtn, _claimBtn, _doneBtn, _thankYouBtn];

    public void Init() => _Rect = Owner.Rect;

    public void Active(bool isActive)
    {
        Owner.SetActive(isActive);
        ActiveHand(isActive);
    }

    public void ActiveHand(bool isActive) => _SkeletonHand.Owner.SetActive(isActive);

    public void SetPosActiveHand(bool isActive, float x, float y)
    {
        ActiveHand(isActive);
        _SkeletonHand.Owner.Rect.Position = new Vector2(x, y);
    }

    public void ResetPosActiveHand() => SetPosActiveHand(true, RestingHand.X, RestingHand.Y);

    public void HandPoint() => _SkeletonHand.Play("Point", loop: true);

    public void HandTap()
    {
        ActiveHand(true);
        _SkeletonHand.Play("Tap", loop: true);
    }

    public void HandPointBasic() => ShowPointer(spritePoint);

    public void HandTapBasic() => ShowPointer(spriteTap);

    /// <summary>The overlay's other hands, which the pointer hand keeps clear of as it does the hand beside the box.</summary>
    public IReadOnlyList<UIRect> OtherHands { get; set; } = [];

    /// <summary>Moves the pointer hand to touch an element, turned about the vertical axis when flipped.</summary>
    public void SetHandPos(SceneObject target, bool isFlipX)
    {
        _pointerHand.Owner.LocalRotation = isFlipX ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        _pointerHand.TweenPosition(Touching(target), HandSeconds).Unscaled();
    }

    public void SetText(string title, string detail)
    {
        _titleTxt.Text = title;
        _descriptTxt.Text = detail;
    }

    public void SetTutPos(ETutPos etutPos, float offset)
    {
        var (left, right) = (_Rect.OffsetMin.X, -_Rect.OffsetMax.X);
        (left, right) = etutPos switch
        {
            ETutPos.Left => (left, offset),
            ETutPos.Right => (offset, right),
            ETutPos.Center => (0, 0),
            _ => (left, right),
        };
        var bottom = _Rect.OffsetMin.Y;
        _Rect.SetRect(left, -(bottom + BoxHeight), right, bottom);
    }

    /// <summary>Raises or lowers the box to stand level with an element's point; it keeps its sides.</summary>
    public void SetTutY(SceneObject mask, float offsetY)
    {
        var level = OverlayPlace.AtPivot(_Rect, mask).Y + offsetY;
        _Rect.Position = new Vector2(_Rect.Position.X, level);
    }

    public void SetImageNPC(int valueNameImage, EImageNPCPos eImageNPCPos, bool isRefct, float xAnchorMix)
    {
        SetGbrRectAnchorMinX(xAnchorMix);

        // Only the top right place moves the title and the picture to the right; the others keep the anchoring that they find.
        if (eImageNPCPos == EImageNPCPos.TopRight)
        {
            _rtfTitle.SetAnchor(AnchorPresets.TopRight, -(int)TitleSpot.X, (int)TitleSpot.Y);
            _rtfPivotAvatarNPC.SetAnchor(AnchorPresets.MiddleRight);
            _rtfPivotAvatarNPC.SetPivot(PivotPresets.MiddleLeft);
        }

        _rtfPivotAvatarNPC.Position = PictureSpots[eImageNPCPos];
        _imgAvatarNPC.Owner.LocalScale = new Vector3(isRefct ? -1 : 1, 1, 1);
        var picture = GetSpriteNPCByNameImage(valueNameImage, isRefct);
        _imgAvatarNPC.Sprite = picture;
        _imgAvatarNPC.Owner.SetActive(picture is not null);
    }

    /// <summary>Lets the box slide up into place, and then runs <paramref name="cpl"/>.</summary>
    public void AnimTut(float timeDelay, Action? cpl, float leftValue, float topValue, bool handanimation)
    {
        _gbrRect.Owner.SetActive(false);
        if (handanimation)
            ActiveHand(false);
        _rtfChildOfDescriptionPanel.SetTop(topValue);
        Tween.Delay(timeDelay, () =>
        {
            if (!this.IsAlive())
                return;

            if (handanimation)
                ActiveHand(true);
            SetGbrRectAnchorMinX(leftValue);
            _gbrRect.Position = new Vector2(_gbrRect.Position.X, -2 * _gbrRect.Height);
            _gbrRect.Owner.SetActive(true);
            _gbrRect.TweenPositionY(0, SlideSeconds).OnComplete(cpl);
        });
    }

    public void ActiveBtn(Button btn, Action action)
    {
        btn.Owner.SetActive(true);
        btn.Clicked.Add(() =>
        {
            action();
            ClickSound.Play();
        });
    }

    public void ActiveGoBtn(Action goAction) => ActivePointer(_goBtn, goAction, shown: false);

    public void ActiveThankYouBtn(Action thankYouAction) => ActivePointer(_thankYouBtn, thankYouAction, shown: false);

    public void ActiveNextBtn(Action nextAction) => ActivePointer(_nextBtn, nextAction, shown: true);

    public void ActiveClaimBtn(Action claimAction) => ActivePointer(_claimBtn, claimAction, shown: true);

    public void ActiveDoneBtn(Action doneAction) => ActivePointer(_doneBtn, doneAction, shown: true);

    public void ActiveSkipBtn(Action skipAction) => ActiveBtn(_skipBtn, skipAction);

    public void Show(bool isShow)
    {
        _gbrRect.Owner.SetActive(isShow);
        _pointerHand.Owner.SetActive(isShow);
        _SkeletonHand.Owner.Rect.Position = Vector2.Zero;
    }

    public void SetGbrRectAnchorMinX(float xValue)
    {
        _gbrRect.SetLeft(xValue);
        _gbrRect.SetBottom(0);
    }

    /// <summary>The background's left and right insets.</summary>
    public void SetGbrRecPositionX(float leftValue, float rightValue)
    {
        _gbrRect.SetLeft(leftValue);
        _gbrRect.SetRight(rightValue);
    }

    /// <summary>The box's right inset.</summary>
    public void SetSizeRightTut(float value) => _Rect.SetRight(value);

    public Sprite? GetSpriteNPCByNameImage(int value, bool isReflect) =>
        value >= 1 && value <= _sprNPCs.Count ? _sprNPCs[value - 1] : null;

    /// <summary>Brings the box back to the layout that every step starts from.</summary>
    public void Reset()
    {
        _rtfChildOfDescriptionPanel.SetTop(0);
        foreach (var button in Buttons)
        {
            button.Owner.SetActive(false);
            button.Clicked.RemoveAll();
        }

        SetTutPos(ETutPos.Center, 0);
        _Rect.Position = new Vector2(_Rect.Position.X, 0);
        _rtfTitle.SetAnchor(AnchorPresets.TopLeft, (int)TitleSpot.X, (int)TitleSpot.Y);
        var left = PictureSpots[EImageNPCPos.Left];
        _rtfPivotAvatarNPC.SetAnchor(AnchorPresets.MiddleLeft, (int)left.X, (int)left.Y);
        _rtfPivotAvatarNPC.SetPivot(PivotPresets.MiddleRight);
        SetImageNPC(DefaultPicture, EImageNPCPos.Left, isRefct: false, PictureRoom);
        SetPosActiveHand(true, RestingHand.X, RestingHand.Y);
        _touched = null;
    }

    // What shows may still change after the pointer hand has gone to its element, as a notice slides in under it or the box
    // slides to its place, so its spot is checked again while it shows; it moves only when that spot now covers something,
    // and only once what it keeps clear of has stood still since the check before, so that it does not chase a spot that is
    // free only while something is still on its way. A hand on the very same spot shows as one with it.
    protected override void Update()
    {
        _sinceCheck += Time.UnscaledDelta;
        if (_sinceCheck < CheckSeconds || _touched is not { } target)
            return;

        _sinceCheck = 0;
        if (!target.IsAlive() || !target.ActiveInHierarchy || !_pointerHand.Owner.ActiveInHierarchy)
            return;

        var tip = _pointerHand.LocalToPixel(Vector2.Zero);
        var apart = OtherHands.Append(_SkeletonHand.Owner.Rect)
            .Where(hand => !hand.Owner.IsAlive() || Vector2.Distance(hand.LocalToPixel(Vector2.Zero), tip) >= 1);
        // The other hands tap on their spots all the while, so only the words and badges tell whether the screen stands still.
        var words = OverlayPlace.Words();
        var still = words.SequenceEqual(_keptBefore);
        _keptBefore = words;
        List<Rect> kept = [.. words, .. OverlayPlace.Hands(apart)];
        var ringed = _handImage.Sprite == spriteTap;
        if (still && OverlayPlace.Covers(_pointerHand, kept, ringed))
            _pointerHand.TweenPosition(Touching(target, kept), HandSeconds).Unscaled();
    }

    private void ShowPointer(Sprite picture)
    {
        _touched = null;
        _pointerHand.Owner.SetActive(true);
        _handImage.Sprite = picture;
    }

    // The pointer hand goes to the button, shown or hidden, touching it as it touches a pointed element; the animated hand
    // stays as the slide-in left it.
    private void ActivePointer(Button button, Action action, bool shown)
    {
        ActiveBtn(button, action);
        _pointerHand.Owner.SetActive(shown);
        _pointerHand.TweenPosition(Touching(button.Owner), HandSeconds);
    }

    // Hangs the pointer hand as the place that it touches the element from asks, and gives the position to move it to.
    private Vector2 Touching(SceneObject target) => Touching(target, OverlayPlace.InSight(OtherHands.Append(_SkeletonHand.Owner.Rect)));

    private Vector2 Touching(SceneObject target, List<Rect> kept)
    {
        (_touched, _sinceCheck, _keptBefore) = (target, 0, []);
        var touch = OverlayPlace.TouchPoint(_pointerHand, target, kept, ringed: _handImage.Sprite == spriteTap);
        OverlayPlace.Hang(_pointerHand, touch.Hangs);
        return OverlayPlace.At(_pointerHand, touch.Tip);
    }
}

/// <summary>Where a hand touches an element: the screen point of its fingertip, and whether it hangs above, pointing down.</summary>
public readonly record struct Touch(Vector2 Tip, bool Hangs);

public static class OverlayPlace
{
    /// <summary>The anchored position at which a rectangle's pivot lies over the centre of another element.</summary>
    public static Vector2 Of(UIRect rect, SceneObject target) => At(rect, target.Rect.PixelBounds.Center);

    /// <summary>
    /// Where a hand's picture, whose fingertip is its pivot, touches an element so that it stays on the screen and lies over
    /// none of the given boxes: on the element's lower edge with the hand below it, from the middle outwards; else on its
    /// upper edge with the hand hanging above it, pointing down; else at the middle of the side that the hand reaches out to;
    /// else at the upper corner on that side. Where each of these covers a box, the one on the screen that covers the fewest. A
    /// pointing picture's ink lies between the fingertip and the frame's far corner; a tapping one's rings reach round the
    /// fingertip, so its whole frame counts.
    /// </summary>
    public static Touch TouchPoint(UIRect picture, SceneObject target, IReadOnlyCollection<Rect> kept, bool ringed = false)
    {
        var tip = picture.LocalToPixel(Vector2.Zero);
        var frame = picture.PixelBounds;
        // The frame about the fingertip as it stands upright, whichever way the picture is hung now.
        var flip = picture.Owner.LocalScale.Y < 0 ? new Vector2(1, -1) : Vector2.One;
        var (min, max) = ((frame.Min - tip) * flip, (frame.Max - tip) * flip);
        var far = new Vector2(Farther(min.X, max.X), Farther(min.Y, max.Y));

        var edges = target.Rect.Local;
        Vector2 On(float across, float up) =>
            target.Rect.LocalToPixel(new Vector2(edges.Min.X + edges.Width * across, edges.Min.Y + edges.Height * up));
        var (left, right) = (On(0, 1), On(1, 1));
        var reachesRight = far.X > 0 == right.X >= left.X;
        var side = reachesRight ? 1 : 0;
        Touch[] places =
        [
            .. Along.Select(across => new Touch(On(across, 0), Hangs: false)),
            .. Along.Select(across => new Touch(On(across, 1), Hangs: true)),
            new(On(side, 0.5f), Hangs: false),
            new(On(side, 1), Hangs: false),
        ];

        var screen = Screen(picture.Owner);
        Rect Drawn(Touch place, Vector2 from, Vector2 to)
        {
            var hung = place.Hangs ? new Vector2(1, -1) : Vector2.One;
            return Rect.FromCorners(Vector2.Min(from * hung, to * hung) + place.Tip, Vector2.Max(from * hung, to * hung) + place.Tip);
        }

        bool OnScreen(Touch place)
        {
            var moved = Drawn(place, min, max);
            return screen.Contains(moved.Min) && screen.Contains(moved.Max - Vector2.One);
        }

        int Covered(Touch place)
        {
            var ink = (ringed ? Drawn(place, min, max) : Drawn(place, Vector2.Zero, far)).Inflate(-1);
            return kept.Count(box => box.Overlaps(ink));
        }

        return places.Where(OnScreen).DefaultIfEmpty(places[0]).OrderBy(Covered).First();
    }

    /// <summary>Whether a hand's picture, where it stands now, lies over any of the given boxes, measured as <see cref="TouchPoint"/> does.</summary>
    public static bool Covers(UIRect picture, IReadOnlyCollection<Rect> kept, bool ringed)
    {
        var (tip, frame) = (picture.LocalToPixel(Vector2.Zero), picture.PixelBounds);
        var far = tip + new Vector2(Farther(frame.Min.X - tip.X, frame.Max.X - tip.X), Farther(frame.Min.Y - tip.Y, frame.Max.Y - tip.Y));
        var ink = (ringed ? frame : Rect.FromCorners(Vector2.Min(tip, far), Vector2.Max(tip, far))).Inflate(-1);
        return kept.Any(box => box.Overlaps(ink));
    }

    private static float Farther(float a, float b) => MathF.Abs(a) > MathF.Abs(b) ? a : b;

    // Where along an edge a hand tries to touch it, from the middle outwards.
    private static readonly float[] Along = [0.5f, 0.3f, 0.7f, 0.12f, 0.88f, 0.04f, 0.96f];

    /// <summary>Hangs a hand's picture upside down about its fingertip, or stands it upright.</summary>
    public static void Hang(UIRect picture, bool hangs) => picture.Owner.LocalScale = new Vector3(1, hangs ? -1 : 1, 1);

    /// <summary>
    /// The screen boxes that a hand keeps clear of: every line of words that shows, lit or shaded, every badge, and the
    /// other hands that show.
    /// </summary>
    public static List<Rect> InSight(IEnumerable<UIRect> otherHands) => [.. Words(), .. Hands(otherHands)];

    /// <summary>The screen boxes of every line of words that shows, lit or shaded, and of every badge.</summary>
    public static List<Rect> Words()
    {
        var shown = UIInspector.Visible().Select(element => element.Element).OfType<Label>().ToHashSet();
        return
        [
            .. shown.SelectMany(label => label.LineBounds()),
            .. Scenes.FindAll<KeepInSight>().Where(mark => mark.Owner.GetAllInChildren<Label>().Any(shown.Contains))
                .Select(mark => mark.Owner.Rect.PixelBounds),
        ];
    }

    /// <summary>The frames of the other hands that show, each at its full size.</summary>
    public static IEnumerable<Rect> Hands(IEnumerable<UIRect> otherHands) =>
        otherHands.Where(hand => hand.Owner.IsAlive() && hand.Owner.ActiveInHierarchy).Select(FullFrame);

    // A tapping hand's frame at its full size, whatever moment of its press it is at: it presses towards its pivot.
    private static Rect FullFrame(UIRect hand)
    {
        var (frame, pivot, scale) = (hand.PixelBounds, hand.LocalToPixel(Vector2.Zero), hand.Owner.LocalScale);
        var grow = new Vector2(1 / MathF.Max(MathF.Abs(scale.X), 0.01f), 1 / MathF.Max(MathF.Abs(scale.Y), 0.01f));
        return Rect.FromCorners(pivot + (frame.Min - pivot) * grow, pivot + (frame.Max - pivot) * grow);
    }

    private static Rect Screen(SceneObject node)
    {
        var root = node;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is not null)
                root = above;
        }
        return root.Rect.PixelBounds;
    }

    /// <summary>The anchored position at which a rectangle's pivot lies over another element's pivot.</summary>
    public static Vector2 AtPivot(UIRect rect, SceneObject target) => At(rect, PivotPoint(target));

    /// <summary>The screen point of an element's pivot.</summary>
    public static Vector2 PivotPoint(SceneObject target) => target.Rect.LocalToPixel(Vector2.Zero);

    /// <summary>The anchored position at which a rectangle's pivot lies over a screen point.</summary>
    public static Vector2 At(UIRect rect, Vector2 pixel)
    {
        var parent = rect.Owner.Parent!.Rect;
        var point = parent.PixelToLocal(pixel);
        var anchor = (rect.AnchorMin + rect.AnchorMax) / 2;
        return point - (parent.Local.Min + anchor * parent.Local.Size);
    }

    /// <summary>An element's size in the units of the space that a rectangle stands in.</summary>
    public static Vector2 SizeOf(UIRect rect, SceneObject target)
    {
        var parent = rect.Owner.Parent!.Rect;
        var pixels = target.Rect.PixelBounds;
        return Vector2.Abs(parent.PixelToLocal(pixels.Max) - parent.PixelToLocal(pixels.Min));
    }
}
