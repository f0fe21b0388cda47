using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The speech bubbles over a horse.</summary>
internal static class Bubbles
{
    private const float Height = 2.9f;
    private const float Width = 1.5f;

    private static readonly Texture TwoLines = Balloon(384, 176);
    private static readonly Texture OneLine = Balloon(384, 120);
    private static readonly Texture Warning = Texture.Painted(128, 128, canvas =>
    {
        using var disc = new SKPaint { IsAntialias = true, Color = Theme.Danger };
        canvas.DrawCircle(64, 64, 62, disc);
        canvas.Translate(22, 18);
        Icons.Warning.Paint(canvas, 84, SKColors.White);
    });

    public static SkillBubble Skill()
    {
        var name = Line(0.17f, Theme.Ink, y: 0.17f);
        var percent = Line(0.22f, Theme.Positive, y: -0.06f);
        var onlyName = Line(0.17f, Theme.Ink, y: 0.05f);
        var full = Body(TwoLines, name, percent);
        var single = Body(OneLine, onlyName);
        return new SceneObject("SkillBubble", full, single).At(0, Height, 0).Add(new SkillBubble
        {
            skel = full,
            _nameSkill = name,
            _percentSkill = percent,
            skelSingle = single,
            _nameSingle = onlyName,
            negativeColor = Theme.Danger,
        });
    }

    public static LoseControlVfxHandle LoseControl()
    {
        var percent = Line(0.28f, Theme.Danger, y: 0.05f);
        var body = Body(OneLine, percent);
        return new SceneObject("LoseControlBubble", body).At(1.2f, Height - 0.5f, 0).Scaled(0.7f)
            .Add(new LoseControlVfxHandle { _skel = body, _percentSkill = percent });
    }

    public static SceneObject LoseControlIcon() =>
        new SceneObject("LoseControlIcon").At(-0.9f, Height - 0.5f, 0).With(Overlay(new Billboard(Warning) { Size = new Vector2(0.5f) }, 1)).Inactive();

    private static BubbleBody Body(Texture picture, params ReadOnlySpan<SceneObject> lines)
    {
        var balloon = new Billboard(picture) { Size = new Vector2(Width, Width * picture.Height / picture.Width), Facing = BillboardFacing.Fixed };
        return new SceneObject("Body", [Overlay(balloon, 1), .. lines]).Inactive().Add<BubbleBody>();
    }

    private static Text3D Line(float height, Color color, float y)
    {
        var text = Overlay(new Text3D { Height = height, MaxWidth = Width - 0.2f, Tint = color }, 2);
        text.Owner.At(0, y, 0);
        return text;
    }

    private static T Overlay<T>(T picture, int order) where T : Billboard
    {
        picture.Material = picture.Material with { AlwaysOnTop = true, Order = order };
        return picture;
    }

    private static Texture Balloon(int width, int height) => Texture.Painted(width, height, canvas =>
    {
        const float Tail = 24, Edge = 5;
        using var fill = new SKPaint { IsAntialias = true };
        foreach (var (color, inset) in new[] { (Theme.Gold, 0f), (Theme.Ivory, Edge) })
        {
            fill.Color = color;
            canvas.DrawRoundRect(new SKRect(inset, inset, width - inset, height - Tail - inset), 36 - inset, 36 - inset, fill);
            canvas.Save();
            canvas.Translate(width / 2f, height - Tail - 6);
            canvas.RotateDegrees(45);
            canvas.DrawRect(new SKRect(inset - 20, inset - 20, 20 - inset, 20 - inset), fill);
            canvas.Restore();
        }
    });
}
