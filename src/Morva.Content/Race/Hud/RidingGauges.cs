using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The stamina bar of a story race.</summary>
internal sealed class StaminaGauge
{
    public const float Width = 456;

    private const float BarWidth = Width - 40;

    public StaminaGauge()
    {
        var meter = Kit.Meter(Stamina, 24, onDark: true).Width(BarWidth);
        Fill = meter.Fill;
        Fill.FillAmount = 1;
        Extra = Kit.Capsule(GoldLight.WithAlpha(0.9f)).Fill(0, 8).Hidden();
        Extra.Fill = FillMode.Right;

        Sparks = new UIParticles
        {
            Colors = [Ivory, GoldLight],
            Rate = 30,
            Lifetime = (0.3f, 0.6f),
            Speed = (30, 80),
            Direction = (160, 200),
            ParticleSize = (5, 10),
        }.Size(60, 16).At(Anchor.Right, 4, 0).Hidden();
        Marker = Kit.Capsule(Ivory).Size(8, 34).At(Anchor.Center, BarWidth / 2, 0).Holding(Sparks).Rect;
        Empty = Ui.Box().At(Anchor.Center, -BarWidth / 2, 0).Rect;
        Full = Ui.Box().At(Anchor.Center, BarWidth / 2, 0).Rect;
        meter.Owner.Holding(Extra, Empty.Owner, Full.Owner, Marker.Owner);

        var (zero, burn) = (Mark(Icons.Sparkle, Iq), Mark(Icons.Spirit, Danger));
        var head = Ui.Row(Kit.Icon(Icons.Stamina, 32, Stamina), Kit.Strong("KIT_STAT_STAMINA").OnDark().OneLine(), Ui.Spacer(), zero, burn);
        Effects = Ui.Column(head.Gap(GapS).Height(40), meter).Gap(6).Pad(20, 10, 20, 20).OnGlass().Width(Width).At(Anchor.Bottom)
            .Named("Stamina").Add(new StaminaEffectUIHandle { staminaZero = zero, staminaBurn = burn });
    }

    /// <summary>On the gauge's root.</summary>
    public StaminaEffectUIHandle Effects { get; }

    public Image Fill { get; }
    public Image Extra { get; }
    public UIParticles Sparks { get; }
    public UIRect Marker { get; }
    public UIRect Empty { get; }
    public UIRect Full { get; }

    private static SceneObject Mark(Glyph icon, Color color) =>
        Kit.Picture(Emblems.Disc(icon, color), 40).Owner.With(new ImageGlowFade()).Hidden();
}

/// <summary>The column of power bars beside the sprint button.</summary>
internal static class PowerGauge
{
    /// <summary>Ten from accuracy, and what skills can add.</summary>
    private const int MostBars = 14;

    public static PowerUIHandle Build()
    {
        PowerUIElement[] sockets = [.. Enumerable.Range(0, MostBars).Select(_ => Socket(HudArt.Bar))];
        var top = Socket(HudArt.TopBar);
        var inUse = Flash().Fill(-2);
        var full = Flash().Fill();
        var column = Ui.Column([top.Owner.Parent, .. Enumerable.Reverse(sockets).Select(socket => socket.Owner.Parent), inUse, full]).Gap(6);
        var body = Ui.Column(column, Kit.Caption("HUD_POWER").Bold().Tinted(Ivory).Centered().OneLine())
            .Gap(GapS).Align(Anchor.Center).Width(88).At(Anchor.Bottom, 0, 12).Named("Body");

        // The frame is a picture of its own, as a tint would not show on the dark glass. The handle sizes the glass round the
        // body once the bars are shown.
        var frame = Ui.Image(Frame).PassThrough().Fill();
        var gauge = Ui.Box(body, frame.Owner).OnGlass().Size(96, 96).At(Anchor.Bottom).Named("Power");
        return gauge.Add(new PowerUIHandle
        {
            m_powerUI = body,
            m_powerBgr = gauge.Rect,
            elements = sockets,
            topElement = top,
            m_gaucheEfx = inUse,
            m_barFullEfx = full,
            m_mainImg = frame,
        });
    }

    private static Sprite Frame { get; } =
        Surfaces.Sliced(ButtonRadius, 0, (canvas, box) => canvas.EdgeBox(box, ButtonRadius, 3, Ivory, Gold));

    private static Image Flash() => Ui.Image(Sprite.RoundedBox(8), Color.White).PassThrough().Hidden();

    /// <summary>
    /// A bar in a place of its own, which keeps its room in the column while the bar is not full and hidden, and which holds
    /// the arrow, so that the arrow stays above the gauge whether the top bar is full or not.
    /// </summary>
    private static PowerUIElement Socket(Sprite lit)
    {
        var bar = Ui.Image(lit).PassThrough().Fill();
        var arrow = Kit.Icon(Icons.Back, 16, GoldLight).At(Anchor.Right, -16, 0).Hidden();
        var element = Ui.Box(bar).Fill().Hidden().Add(new PowerUIElement
        {
            gaugeImage = bar,
            arrowImage = arrow,
            additionGaugeSprite = HudArt.GiftBar,
            additionArrowSprite = Icons.Plus.Sprite,
        });
        Ui.Box(element.Owner, arrow.Owner).Size(56, 24).Hidden();
        return element;
    }
}
