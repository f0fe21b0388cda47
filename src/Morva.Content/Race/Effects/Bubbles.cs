using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The speech bubbles over a horse. Sizes are in metres as the chase camera sees them.</summary>
internal sealed class Bubbles
{
    private const float Width = 2.1f;
    private const float PixelsPerMetre = 240;
    private const float LetterHeight = 0.19f;
    private const float TabMetres = 0.62f;
    private const int Layers = 1000;

    // A bubble is drawn in three steps: the balloon, the shade of its texts, and the texts.
    private const int OrdersPerLayer = 3;

    /// <summary>Where the lose-control balloon sits, right of the warning sign, in the metres of the bubble that holds both.</summary>
    private static readonly Vector3 BalloonAt = new(0.95f, -0.35f, 0);

    // The race is staged while its loading window shows, and a bubble first pops up in the middle of it.
    private static readonly Texture WithPercent = Balloon(hasTab: true).PaintAhead();
    private static readonly Texture NameOnly = Balloon(hasTab: false).PaintAhead();
    private static readonly Texture Warning = EffectArt.Sign(Icons.Warning, Theme.Danger).PaintAhead();

    private static readonly Texture Alarm = Texture.Painted(240, 168, canvas =>
    {
        canvas.Scale(1, 0.7f);
        // A red rim round an ivory face, on which the percent reads in red.
        canvas.FillPath(Glyph.Burst(120, 120, 119, 92, points: 12), Color.Hex(0xF0564A), Color.Hex(0xB02238));
        canvas.FillPath(Glyph.Burst(120, 120, 104, 81, points: 12), Theme.Ivory);
    }).PaintAhead();

    private int _made;

    /// <summary>What holds a horse's bubbles, just over the rider's cap.</summary>
    public static SceneObject Board(bool turnsToCamera = true) =>
        new SceneObject("Bubbles").At(0, 2.4f, 0.2f).With(new BubbleBoard { TurnsToCamera = turnsToCamera });

    /// <summary>The bubble with the warning sign beside it, both turned as one to the camera by the rider's control.</summary>
    public static LoseControlVfxHandle LoseControl(SceneObject icon)
    {
        const int Layer = Layers + 1;
        var percent = Line(Layer, Theme.Ivory, x: 0, width: 0.7f);
        percent.Height = 0.24f;
        percent.Owner.At(0, 0, 0);
        var shade = Shade(Layer, x: 0, width: 0.7f);
        shade.Height = percent.Height;
        shade.Owner.At(0.012f, -0.012f, 0);
        var body = Body(Alarm, Layer, shade, percent);
        body.Owner.At(BalloonAt);

        // Its first showing comes in the middle of a race, so the balloon and the sign beside it are drawn clear before.
        var ahead = DrawnAhead.Of(Picture(Alarm, Layer), WarningSign()).At(BalloonAt);
        return new SceneObject("LoseControlBubble", body, ahead, icon)
            .Add(new LoseControlVfxHandle { _skel = body, _percentSkill = percent, _percentInverseSkill = shade, red = Theme.Danger });
    }

    public static SceneObject LoseControlIcon() =>
        new SceneObject("LoseControlIcon").At(-0.72f, -0.35f, 0)
            .With(WarningSign()).Inactive();

    /// <summary>A bubble copy of a horse's skill handle.</summary>
    public SkillBubble Skill(SkillVfxHandle of)
    {
        // Each bubble is drawn whole behind the older ones, or the texts of those that wait would show through each other.
        int layer = Layers - _made++ % Layers;
        var (nameX, nameWidth) = (-TabMetres / 2 + 0.02f, Width - TabMetres - 0.2f);
        var (percentX, percentWidth) = ((Width - TabMetres) / 2 - 0.05f, TabMetres - 0.04f);
        var name = Line(layer, Theme.Ivory, nameX, nameWidth);
        var percent = Line(layer, Theme.Positive, percentX, percentWidth);
        var nameShade = Shade(layer, nameX, nameWidth);
        var percentShade = Shade(layer, percentX, percentWidth);
        var onlyName = Line(layer, Theme.Ivory, x: 0, Width - 0.24f);
        var onlyNameShade = Shade(layer, x: 0, Width - 0.24f);
        var full = Body(WithPercent, layer, nameShade, percentShade, name, percent);
        var single = Body(NameOnly, layer, onlyNameShade, onlyName);
        single.Owner.Add(new BubbleUIHandle { _nameSkill = onlyName, _nameInverseSkill = onlyNameShade });
        return new SceneObject("SkillBubble", full, single).At(0, 0.06f, 0).Scaled(0.8f).Add(new SkillBubble
        {
            vfxSkillDown = of.vfxSkillDown,
            vfxListData = of.vfxListData,
            vfxPos = of.vfxPos,
            bubblePos = of.bubblePos,
            bubbleTemplate = of.bubbleTemplate,
            skel = full,
            _nameSkill = name,
            _percentSkill = percent,
            _nameInverseSkill = nameShade,
            _percentInverseSkill = percentShade,
            skelSingle = single,
            negativeColor = Theme.Danger,
        });
    }

    private static BubbleBody Body(Texture picture, int layer, params ReadOnlySpan<SceneObject> lines) =>
        new SceneObject("Body", [Picture(picture, layer), .. lines]).Inactive().Add<BubbleBody>();

    private static Billboard Picture(Texture picture, int layer)
    {
        var size = new Vector2(picture.Width, picture.Height) / PixelsPerMetre;
        return Overlay(new Billboard(picture) { Size = size, Facing = BillboardFacing.Fixed }, OrdersPerLayer * layer);
    }

    private static Billboard WarningSign() => Overlay(new Billboard(Warning) { Size = new Vector2(0.46f) }, OrdersPerLayer * (Layers + 2));

    private static Text3D Line(int layer, Color color, float x, float width)
    {
        var text = Overlay(new Text3D { Height = LetterHeight, MaxWidth = width, Tint = color }, OrdersPerLayer * layer + 2);
        text.Owner.At(x, 0.04f, 0);
        return text;
    }

    // The second copy of a text, dark and a little lower, which lifts the letters off the balloon.
    private static Text3D Shade(int layer, float x, float width)
    {
        var text = Overlay(new Text3D { Height = LetterHeight, MaxWidth = width, Tint = Theme.GreenDeep }, OrdersPerLayer * layer + 1);
        text.Owner.At(x + 0.012f, 0.028f, 0);
        return text;
    }

    private static T Overlay<T>(T picture, int order) where T : Billboard
    {
        picture.Material = picture.Material with { AlwaysOnTop = true, Fogged = false, Order = order };
        return picture;
    }

    private static Texture Balloon(bool hasTab) => Texture.Painted((int)(Width * PixelsPerMetre), 112, canvas =>
    {
        var box = new SKRect(1, 1, Width * PixelsPerMetre - 1, 92);
        canvas.FillPath($"M{(int)box.MidX - 18} 88h36l-18 22z", Theme.Gold);
        canvas.FillBox(box, box.Height / 2, Theme.Gold);
        canvas.FillBox(box.Inset(5), box.Height / 2 - 5, Theme.Green, Theme.GreenDeep);
        var tab = box.Inset(12);
        if (hasTab)
            canvas.FillBox(tab with { Left = tab.Right - TabMetres * PixelsPerMetre }, tab.Height / 2, Theme.Ivory);
    });
}
