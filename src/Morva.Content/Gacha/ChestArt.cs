/*
 * Paints a chest in two colour schemes and builds the moving one for the reveal. PaintPart draws
 * either the lid or the body; Picture joins both in one sprite, while Build keeps them as separate
 * images so that the lid can swing. Control runs from a clip, which writes Hinge.Target, to
 * Hinge.Update, which follows that target a little each frame and derives the lid's place, its
 * turn and the inner glow from one value. Changing the skin swaps just the two sprites, so it
 * leaves the lid's motion undisturbed.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Gacha;

/// <summary>The treasure chest of the reveal, in silver for the free packs and gold for the cost packs, with its clips.</summary>
internal static class ChestArt
{
    public const string Silver = "Silver";
    public const string Gold = "Gold";

    private const float BodyWidth = 380;
    private const float BodyHeight = 230;
    private const float LidHeight = 150;
    private const float LidLift = 40;
    private const float LidShift = 30;
    private const float LidTurnDegrees = 28;
    private const float InsideHeight = 70;

    /// <summary>The wood and the metal of each skin.</summary>
    private static readonly Dictionary<string, (Color Wood, Color Metal)> Woods = new()
    {
        [Silver] = (Color.Hex(0x7A8FA6), Color.Hex(0xDCE6EE)),
        [Gold] = (Color.Hex(0x8E2F3C), GoldLight),
    };

    /// <summary>
    /// Reads Woods while initialising, so it must stay below it. Both skins are painted here ahead
    /// of use, and a change of skin only assigns sprites.
    /// </summary>
    private static readonly Dictionary<string, (Sprite Body, Sprite Lid)> Skins = Woods.ToDictionary(
        pair => pair.Key, pair => (Paint(isLid: false, pair.Value.Wood, pair.Value.Metal), Paint(isLid: true, pair.Value.Wood, pair.Value.Metal)));

    /// <summary>The closed chest as one picture, for buttons and panels.</summary>
    public static Sprite Picture(string skin) => Sprite.Paint(BodyWidth + 20, BodyHeight + LidHeight - 24, (canvas, _) =>
    {
        var (wood, metal) = Woods[skin];
        PaintPart(canvas, new SKSize(BodyWidth + 20, LidHeight), isLid: true, wood, metal);
        // Centres the 380 wide body under the 400 wide lid and lets them overlap by 24, as Build
        // does. That overlap is also why the picture is 356 high rather than 380. Here the body is
        // painted last and covers the lid's lower edge.
        canvas.Translate(10, LidHeight - 24);
        PaintPart(canvas, new SKSize(BodyWidth, BodyHeight), isLid: false, wood, metal);
    });

    /// <summary>
    /// The chest with its rays, and the player of its clips "Standby", "Open_Loop" and "Close_loop". The clips only say how far
    /// open the lid should be; the hinge swings it there, so the lid flies open as a card leaves and falls shut after it.
    /// </summary>
    public static (SceneObject Root, ClipPlayer Player) Build()
    {
        var rays = CardArt.Rays();
        rays.Owner.Size(900).At(Anchor.Center, 0, 60);
        var light = Ui.Box(rays.Owner).Fill().Named("Light");
        var body = Ui.Image(Skins[Silver].Body).PassThrough().Size(BodyWidth, BodyHeight).At(Anchor.Bottom, 0, 0).Named("Body");
        // Spans 168 to 238 above the chest's bottom, so the glow stands 8 above the body's top
        // edge. It is listed after the body and before the lid, to lie between them.
        var inside = Ui.Image(Inside).PassThrough().Size(BodyWidth - 36, InsideHeight).At(Anchor.Bottom, 0, BodyHeight - InsideHeight + 8)
            .Named("Inside");
        var lid = Ui.Image(Skins[Silver].Lid).PassThrough().Size(BodyWidth + 20, LidHeight)
            .At(Anchor.Bottom, 0, BodyHeight - 24).Named("Lid");
        var chest = Ui.Box(light, body.Owner, inside.Owner, lid.Owner).Size(BodyWidth + 40, BodyHeight + LidHeight).Named("Chest");
        // Rest is read after the lid has been placed and before any update moves it. The hinge
        // adds its offsets to this position, so reading it later could build an open lid's offset
        // into the closed one.
        var hinge = chest.Add(new Hinge { Lid = lid.Owner, Inside = inside.Owner.GetOrAdd<CanvasGroup>(), Rest = lid.Owner.Rect.Position });

        var player = chest.Add(new ClipPlayer())
            .AddSkin(Silver, () => (body.Sprite, lid.Sprite) = Skins[Silver])
            .AddSkin(Gold, () => (body.Sprite, lid.Sprite) = Skins[Gold]);
        // Each pair is a time and a value. The lid breathes open by 4 percent, and the single
        // rotation key at 0 sets the chest upright again, since Open_Loop ends on a tilt of -1.5
        // degrees.
        player.Add("Standby", new Clip(1.6f)
            .Scale(chest, (0, 1), (0.8f, 1.03f), (1.6f, 1))
            .Track(open => hinge.Target = open, (0, 0), (0.8f, 0.04f), (1.6f, 0))
            .Rotate(chest, (0, 0))
            .Fade(light, (0, 0.35f), (0.8f, 0.5f), (1.6f, 0.35f)));
        // The first and last keys agree on every track, so the clip can repeat without a jump.
        // Targets between 1 and 1.06 keep the open lid bobbing.
        player.Add("Open_Loop", new Clip(0.5f)
            .Track(open => hinge.Target = open, (0, 1), (0.25f, 1.06f), (0.5f, 1))
            .Rotate(chest, (0, -1.5f), (0.12f, 1.5f), (0.25f, -1.5f), (0.37f, 1.5f), (0.5f, -1.5f))
            .Scale(chest, (0, 1.06f), (0.25f, 1.1f), (0.5f, 1.06f))
            .Fade(light, (0, 0.85f), (0.25f, 1), (0.5f, 0.85f)));
        // The target is 0 from the start; the visible fall comes from the hinge's CloseRate. The
        // scale begins at 1.06, where Open_Loop ends, and settles at the 1 where Standby begins.
        player.Add("Close_loop", new Clip(0.5f)
            .Track(open => hinge.Target = open, (0, 0))
            .Rotate(chest, (0, 0))
            .Scale(chest, (0, 1.06f), (0.35f, 0.97f), (0.5f, 1))
            .Fade(light, (0, 1), (0.5f, 0.45f)));
        return (chest, player);
    }

    /// <summary>
    /// Swings the lid towards how far open the clip wants it, quickly up and more slowly down, about its back left corner, and
    /// lets the glow inside show as it opens.
    /// </summary>
    private sealed class Hinge : Component
    {
        private const float OpenRate = 22;
        private const float CloseRate = 9;
        private float _open;

        public required SceneObject Lid { get; init; }
        public required CanvasGroup Inside { get; init; }
        public required Vector2 Rest { get; init; }
        public float Target { get; set; }

        protected override void Update()
        {
            var rate = Target > _open ? OpenRate : CloseRate;
            // Covers a share of the remaining distance each frame: at 60 frames a second about 37
            // percent when opening and 15 percent when closing. The cap of 1 makes a long frame
            // land on the target instead of overshooting it.
            _open += (Target - _open) * Math.Min(1, rate * Time.Delta);
            var degrees = LidTurnDegrees * _open;
            // Turning the lid about its middle would sink its left end by half its width times the
            // sine of the angle, about 94 units at 28 degrees. Raising the lid by the same amount
            // holds that corner level, as a hinge would.
            var rise = (BodyWidth + 20) / 2 * MathF.Sin(degrees * MathF.PI / 180);
            Lid.Rect.Position = Rest + new Vector2(-LidShift * _open, rise + LidLift * _open);
            Lid.LocalRotation = Rotations.Euler(0, 0, degrees);
            // The glow is full once the lid is two thirds open. The clamp is needed because a
            // target of 1.06 would give about 1.59.
            Inside.Alpha = Math.Clamp(_open * 1.5f, 0, 1);
        }
    }

    /// <summary>The open chest's mouth: dark wood lit from within.</summary>
    private static readonly Sprite Inside = Sprite.Paint(BodyWidth - 36, InsideHeight, (canvas, size) =>
    {
        var box = SKRect.Create(size);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(box.MidX, box.Bottom), box.Width * 0.55f,
                [Color.Hex(0xFFF3C4), Color.Hex(0xF2C04E), Color.Hex(0x5A3A22)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(box.Inset(4), glow);
    });
    /// <summary>
    /// The lid is 20 wider than the body, an overhang of 10 on each side. Picture and Build repeat
    /// these sizes, so change them together.
    /// </summary>
    private static Sprite Paint(bool isLid, Color wood, Color metal) => Sprite.Paint(BodyWidth + (isLid ? 20 : 0), isLid ? LidHeight : BodyHeight,
        (canvas, size) => PaintPart(canvas, size, isLid, wood, metal));

    private static void PaintPart(SKCanvas canvas, SKSize size, bool isLid, Color wood, Color metal)
    {
        var box = SKRect.Create(size);
        var band = metal.Darken(0.25f);
        if (isLid)
        {
            var (w, h) = (size.Width, size.Height);
            // With a height of 150 the sides rise to y 82.5 and the curve peaks near y 21. The
            // inset of 6 leaves room for half of the 10 wide outline. Invariant formatting
            // matters: a culture with decimal commas would write 82,5, which path data reads as
            // two numbers.
            using var dome = SKPath.ParseSvgPathData(FormattableString.Invariant($"M6 {h - 6}V{h * 0.55f}C6 0 {w - 6} 0 {w - 6} {h * 0.55f}V{h - 6}Z"));
            using var fill = new SKPaint { IsAntialias = true, Shader = Gradient(box, wood.Lighten(0.2f), wood.Darken(0.25f)) };
            canvas.DrawPath(dome, fill);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = metal };
            canvas.DrawPath(dome, edge);
            // Shares of 22 and 78 percent on the wider lid fall at 78 and 302 in the body's own
            // coordinates, within 2 units of the body's straps at 76 and 304.
            foreach (var x in new[] { size.Width * 0.22f, size.Width * 0.78f })
                canvas.FillBox(SKRect.Create(x - 14, 14, 28, size.Height - 20), 6, metal, band);
            canvas.FillBox(SKRect.Create(6, size.Height - 26, size.Width - 12, 20), 6, metal, band);
            return;
        }

        canvas.Shadow(box.Inset(12), 18, 10, 0.35f);
        canvas.FillBox(box.Inset(6), 18, wood.Lighten(0.1f), wood.Darken(0.35f));
        canvas.EdgeBox(box.Inset(6), 18, 10, metal, band);
        foreach (var x in new[] { size.Width * 0.2f, size.Width * 0.8f })
            canvas.FillBox(SKRect.Create(x - 14, 6, 28, size.Height - 12), 6, metal, band);
        // Drawn after the straps and the edge so that the lock plate lies on top of them, with the
        // star last.
        var plate = SKRect.Create(size.Width / 2 - 42, 22, 84, 96);
        canvas.Shadow(plate, 14, 4, 0.4f);
        canvas.FillBox(plate, 14, metal, band);
        canvas.EdgeBox(plate, 14, 4, metal.Lighten(0.5f), band.Darken(0.2f));
        canvas.Icon(Icons.Star, SKRect.Create(plate.MidX - 26, plate.Top + 16, 52, 52), wood.Darken(0.2f));
    }

    private static SKShader Gradient(SKRect box, Color top, Color bottom) => SKShader.CreateLinearGradient(
        new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
}
