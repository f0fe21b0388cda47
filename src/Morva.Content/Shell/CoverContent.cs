/*
 * Builds the interface trees for three full-screen covers and registers their builder methods, two
 * as managers and one as a scene. Each builder lays out its elements first and then hands
 * references to them to the component that runs the screen, so an element must be both placed in
 * the tree and assigned there. Loading has the most such links; the other two differ mainly in how
 * they are shown, the guard starting hidden and maintenance being a scene of its own.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>The screens that cover everything: loading, the portrait guard and maintenance.</summary>
internal sealed class CoverContent : IContentArea
{
    private static readonly Sprite Ring = Sprite.Paint(264, 264, (canvas, size) =>
    {
        // The sweep jumps from full gold to clear at 0 degrees. The arc starts at 10 and covers
        // 340, so the jump falls in the 20 degree gap and the round caps stay clear of it.
        using var tail = SKShader.CreateSweepGradient(new SKPoint(size.Width / 2, size.Height / 2),
            [GoldLight.WithAlpha(0), GoldLight]);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 8,
            StrokeCap = SKStrokeCap.Round,
            Shader = tail
        };
        // The inset of 8 leaves room for the stroke, half of whose width lies outside the arc.
        canvas.DrawArc(SKRect.Create(size).Inset(8), 10, 340, useCenter: false, paint);
    });

    public void Register(ContentRegistry content)
    {
        content.Manager(Loading);
        content.Manager(PortraitGuard);
        content.Scene(GameSceneManager.MaintenanceScene, Maintenance);
    }

    private static SceneObject Loading()
    {
        var ring = Kit.Picture(Ring, 264).At(Anchor.Center);
        var glow = Kit.Picture(Surfaces.Glow, 400).Tinted(Gold.WithAlpha(0.35f)).At(Anchor.Center);
        // The glow is 400 wide, but the box is held to the ring's 264, so the heading is spaced
        // from the ring.
        var horse = Ui.Box(glow, ring, Kit.Picture(Emblems.Roundel, 208).At(Anchor.Center)).Size(264);
        var busy = Ui.Column(horse, Kit.Heading("LOADING").Tinted(GoldLight)).Gap(GapL).Align(Anchor.Center)
            .At(Anchor.Center, 0, 110);

        // Before a race the gate stands shut until the player's click, with the field loaded in the race's own light.
        var gateCard = Ui.Image(GateCard.For("", "", 0)).Fill().Cropped().Named("GateCard");
        var words = Ui.Row(Kit.Picture(Emblems.Disc(Icons.Gate, Positive), 88), Kit.Display("LOADING_RACE_READY").OnDark().Outlined())
            .Gap(GapL).Align(Anchor.Center).At(Anchor.Bottom, 0, 150);
        var ready = Ui.Box(gateCard, words).Fill().Named("Ready");
        busy.Add(new Alternative { Other = ready });

        var hint = Kit.Title().Tinted(GoldLight).Centered().At(Anchor.Bottom, 0, 88).Named("Hint");
        // The fade ends at the value it starts from, 1, so the loop has no visible jump.
        hint.Owner.Add(new ClipPlayer { Unscaled = true }).Add("pulse", new Clip(1.6f).Fade(hint, (0, 1), (0.8f, 0.65f), (1.6f, 1)));
        var bar = Kit.Meter(Gold, 12, onDark: true).Width(560).At(Anchor.Bottom, 0, 56);

        // The window starts hidden, and its children are listed from the backdrop forwards.
        var window = Kit.Screen("LoadingWindow", DuskCourse.Backdrop(), ready, busy, hint, bar).Hidden();
        // The handle drives the very elements placed above. Note that m_loadingHorseIcon receives
        // the whole busy column with its heading, not the emblem alone, and that gateCardFor lets
        // it ask for a card other than the full gate on turf set here.
        var handle = window.Add(new LoadingWindowHandel
        {
            m_canvasGroup = window.Add(new CanvasGroup()),
            m_animIn = window.Add(new FadeInTransition()),
            m_animOut = window.Add(new FadeOutTransition()),
            m_LoadBar = bar,
            m_imgFillLoadBar = bar.Fill,
            m_txtHint = hint,
            m_loadingIcon = ring,
            m_loadingInside = glow,
            m_loadingHorseIcon = busy,
            m_gateCard = gateCard,
            gateCardFor = GateCard.For,
        });
        // The pulse waits until the window has come in. The name must match the clip added above,
        // and Require relies on the player already being on the hint.
        handle.InTransitionFinished += _ => hint.Owner.Require<ClipPlayer>().Play("pulse", loop: true);
        return Ui.Canvas("LoadingScreen", CanvasOrder.Loading, window).Owner.With(new LoadingScreen { LoadingWindow = handle });
    }

    private static SceneObject PortraitGuard()
    {
        var advice = Ui.Column(
                Kit.Icon(Icons.Rotate, 280, GoldLight),
                Kit.Display("GUARD_TITLE").OnDark().Centered(),
                Kit.Title("GUARD_ADVICE").Tinted(MutedOnDark).Centered())
            .Gap(GapXl).Align(Anchor.Center).Width(960).At(Anchor.Center, 0, 160);
        // Add returns the component it was given, so guard is the CanvasGroup, which is hidden
        // here and then handed to SnapScreenManager.
        var guard = Kit.Screen("Guard", DuskCourse.ShapedBackdrop(), advice).Add(new CanvasGroup());
        guard.SetShown(false);

        var canvas = Ui.Canvas("PortraitGuard", CanvasOrder.Guard, guard);
        // A single argument sets both sides, which makes the reference a square of the design
        // height instead of the wide design size.
        canvas.ReferenceSize = new Vector2(Canvas.DesignSize.Y);
        return canvas.Owner.With(new WindowsSizeChange(), new SnapScreenManager { m_snapWindowCanvasGroup = guard });
    }

    private static SceneObject Maintenance()
    {
        // Created first because the retry button binds to this instance, which must be the same
        // one that joins the scene below.
        var manager = new MaintenanceManager();
        var dialog = Kit.Dialog("MAINTAIN_TITLE", null,
            Kit.Illustration(Emblems.Disc(Icons.Wrench, Stamina), 128),
            Kit.Body("MAINTAIN_CONTENT").Centered(),
            Kit.Actions(Kit.PrimaryButton("MAINTAIN_RETRY", Icons.Refresh).OnClick(manager.StartAgain)));
        var logo = Ui.Image(Emblems.Logo).Size(504, 120).At(Anchor.Top, 0, 96);
        return new SceneObject("Maintenance", Ui.Canvas("Maintenance", 0, DuskCourse.Backdrop(), logo, dialog), manager);
    }
}
