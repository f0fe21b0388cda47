/*
 * Builds the title scene and the sign-in window, and registers them with the login window set and
 * the default avatar. Splash combines a 3D scenery, a canvas with the title column, and a manager
 * object. Its widgets are made first, because the layout and the SplashManager both need them. The
 * sign-in card is a window of its own, placed by the same column width and margin so that it lines
 * up with the logo above it.
 */
using Morva.Content.Horses;
using Morva.Content.Scenery;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>The title screen and its sign-in form.</summary>
internal sealed class SplashContent : IContentArea
{
    /// <summary>Logo, form and Start share one column on the right; the horse has the left.</summary>
    private const float ColumnWidth = 720;
    /// <summary>
    /// Shared by the logo, the buttons and the sign-in card; a different margin in one of them
    /// would break the common right edge.
    /// </summary>
    private const float ColumnMargin = 96;
    private const int LongestEntry = 128;
    private const string TitleHorse = "g_s_002";

    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.SplashScreen, Splash);
        content.WindowSet(UIManager.MenuUISettings.Login, ScreenIds.LoginPopup, ScreenIds.BreedingNewMemberWindow);
        content.Window(WindowKeys.LoginPopup, Login);
        content.Picture(PictureKind.Avatar, TexturesManager.DefaultAvatar, () => Emblems.Avatar);
    }

    private static SceneObject Splash()
    {
        var version = Kit.Caption().Outlined().At(Anchor.BottomLeft, Margin, GapL).Named("Version");
        // Created before the screen it belongs to, because the Start button needs its OnStartGame
        // method. It is attached once the screen exists.
        var window = new SplashWindowController { m_txtGameVersion = version };
        var start = Kit.PrimaryButton("SPLASH_START").Large().OnClick(window.OnStartGame).Named("Start");
        var retry = Kit.PrimaryButton("SPLASH_RETRY", Icons.Refresh).Large().Named("Retry");
        var progress = ProgressBar();
        var loading = Kit.Panel(Kit.Strong("SPLASH_LOADING").OnDark().Centered(), progress).Pad(GapXl, GapL);

        // The height follows from the width, 720 / 4.2 or about 171, so a change of ColumnWidth
        // keeps the logo's proportions.
        var title = Ui.Column(Ui.Image(Emblems.Logo).Size(ColumnWidth, ColumnWidth / 4.2f), Tagline())
            .Align(Anchor.Center).Width(ColumnWidth).At(Anchor.TopRight, ColumnMargin, 56);
        // The loading panel, Start and Retry stand in one column and none is hidden here;
        // SplashManager is given each of them.
        var way = Ui.Column(loading, start, retry).Gap(Gap).Pad(80, 0).Width(ColumnWidth).At(Anchor.BottomRight, ColumnMargin, 200);
        var screen = Kit.Screen(nameof(ScreenIds.SplashWindow), title, way, version).With(window);

        // The asset handle shares an object with SplashManager. Its one entry is the download
        // label, with shouldOnlyDownload set, and its second list stays empty.
        var manager = new SceneObject("SplashManager").With(
            new AssetInstanceListHandle
            {
                m_assetsListSetting = new([new(ContentRegistry.DownloadLabel, shouldOnlyDownload: true)], []),
            },
            new SplashManager
            {
                m_buttonStart = start,
                m_buttonRetry = retry,
                m_titleLoading = loading,
                m_processBarHandle = progress
            });
        return new SceneObject("Splash", Scenery(), Ui.Canvas("Title", 0, screen), manager);
    }

    private static SceneObject Scenery()
    {
        // The negative x puts the horse to the side of the column, and the turn of 125 degrees is
        // about the vertical axis.
        var horse = HorseModel.Saddled(TitleHorse).Root.At(-1.35f, 0, 0).Turned(0, 125, 0);
        return new SceneObject("Scenery", Paddock.Build(Seasons.Spring), Paddock.Camera(), horse);
    }

    /// <summary>
    /// Only the left side of the row is padded, which moves the pill to the right of the column's
    /// middle.
    /// </summary>
    private static SceneObject Tagline() =>
        Ui.Row(Kit.Pill(Kit.Strong("SPLASH_TAGLINE").Tinted(GoldLight)).Pad(40, 0).Background(Surfaces.Panel)).Pad(176, 0, 0, 0);

    /// <summary>
    /// Joins a filled meter with a slider whose handle carries a glow. ProcessBarHandle gets both,
    /// the fill and the slider, and sits on the meter's own object.
    /// </summary>
    private static ProcessBarHandle ProgressBar()
    {
        var meter = Kit.Meter(Gold, 24, onDark: true);
        var glow = Kit.Picture(Surfaces.Glow, 72).Tinted(GoldLight).At(Anchor.Center);
        // The rider has no width, so the glow's centre lies exactly at the slider's position. The
        // glow is 72 high on a bar of 24 and stands out by 24 above and below.
        var rider = Ui.Box(glow).At(Anchor.Left).Size(0, 24);
        // Not interactable, so the player cannot drag the progress.
        var slider = meter.Owner.Holding(rider).Add(new Slider { Handle = rider.Rect, Interactable = false });
        return meter.Owner.Add(new ProcessBarHandle { m_imgProcess = meter.Fill, m_effectProcess = slider });
    }

    private static SceneObject Login()
    {
        var email = Field("Email", "LOGIN_EMAIL", Icons.Mail, FieldContent.Email);
        var password = Field("Password", "LOGIN_PASSWORD", Icons.Lock, FieldContent.Password);
        // The fixed height reserves the line while there is no message, so the form does not jump
        // when one appears.
        var message = Kit.Caption().Tinted(GoldDeep).Bold().OneLine().Height(28).Named("Message");
        var remember = Kit.Checkbox("LOGIN_REMEMBER").Named("RememberMe");
        var forgot = Kit.LinkButton("LOGIN_FORGOT");
        var connect = Kit.PrimaryButton("LOGIN_CONNECT").Named("Connect");
        // The pattern needs settings that exist and name a local server; then a note for newcomers
        // is shown. Missing settings fall through to the register link. The choice is made when
        // the window is built, and later changes do not alter that window.
        SceneObject newcomers = GameLoop.Current.FindService<ClientSettings>() is { IsLocalServer: true }
            ? Kit.Well(Ui.Row(Kit.Icon(Icons.Info, 36, Positive), Kit.Caption("LOGIN_FIRST_TIME").Grow()).Gap(Gap))
            : Kit.LinkButton("LOGIN_REGISTER").OnClick(LoginPopupController.OpenQuorvantaRegister);

        // Starts 336 from the top, which leaves room for the logo, from 56 to about 227, and the
        // tagline below it.
        var card = Kit.Card(Kit.Section("LOGIN_TITLE", Icons.User), email, password, message, Ui.Row(remember, Ui.Spacer(), forgot),
            connect, newcomers)
            .Pad(40, GapXl).Width(ColumnWidth).At(Anchor.TopRight, ColumnMargin, 336);
        return Kit.Screen("Login", card).With(new LoginPopupController
        {
            emailInput = email,
            passwordInput = password,
            m_messageText = message,
            m_isRememberMe = remember,
            fogotPasswordBtn = forgot,
            m_connectBtn = connect,
        });
    }

    /// <summary>
    /// Both entries come from here, so they share the length limit and differ in name, hint, icon
    /// and kind of content.
    /// </summary>
    private static TextField Field(string name, string placeholderKey, Glyph icon, FieldContent kind)
    {
        var field = Kit.Field(name, placeholderKey, icon);
        field.Content = kind;
        field.CharacterLimit = LongestEntry;
        return field;
    }
}
