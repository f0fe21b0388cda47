/*
 * Builds the settings dialog: sound rows, game rows, and a foot with links and the OK button. Each
 * setting is a row whose own component drives the control inside it, and
 * SettingsPopupPanelController receives those components. The rows are therefore built first, then
 * the controller, and last the foot's buttons are bound to the controller's methods. Row and
 * Volume keep the rows alike.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

internal static class SettingsLayout
{
    /// <summary>
    /// One width for each row's label, so that the controls start at the same place whatever the
    /// length of the text.
    /// </summary>
    private const float NameWidth = 250;

    public static SceneObject Build()
    {
        var main = Volume("MENU_SETTING_MAIN_VOLUME", Icons.Sound, SoundVolumeType.Main);
        var music = Volume("MENU_SETTING_MUSIC", Icons.Music, SoundVolumeType.Music);
        var effects = Volume("MENU_SETTING_EFFECTS", Icons.Horseshoe, SoundVolumeType.Effects);

        // A switch's side while on holds its tick and a knob of its own, ringed in green as a slider's at its end.
        var (muteSwitch, muteIcon) = (Kit.Switch("Mute"), RowIcon(Icons.Sound));
        // The component relies on the order of the mark's children: the first is handed over as
        // the tick and the second must carry the Image whose sprite is changed. A change to how
        // Kit.Switch fills its mark has to be matched here and in the notifications row.
        var mute = Row("MENU_SETTING_MUTE", muteIcon, Ui.Spacer(), muteSwitch)
            .Add(new MuteToggle
            {
                m_targetElement = muteSwitch,
                m_bgMute = muteIcon,
                m_spriteBg = [Icons.Sound.Sprite, Icons.Mute.Sprite],
                m_iconOn = muteSwitch.OnMark!.GetChild(0),
                m_bgThemeMute = muteSwitch.OnMark!.GetChild(1).Require<Image>(),
                m_spriteTheme = [Surfaces.Knob, Surfaces.KnobAtEnd],
            });

        // The icon pair runs the other way round from mute's: the crossed-out bell comes first
        // here, the plain loudspeaker first there. In both, the second picture is the one that
        // fits a switch that is on.
        var (pushSwitch, pushIcon) = (Kit.Switch("Notifications"), RowIcon(Icons.Bell));
        var push = Row("MENU_SETTING_NOTIFICATIONS", pushIcon, Ui.Spacer(), pushSwitch)
            .Add(new PushNotification
            {
                m_targetElement = pushSwitch,
                m_bgNoti = pushIcon,
                m_spriteBg = [Icons.BellOff.Sprite, Icons.Bell.Sprite],
                m_iconOn = pushSwitch.OnMark!.GetChild(0),
                m_bgThemeNoti = pushSwitch.OnMark!.GetChild(1).Require<Image>(),
                m_spriteTheme = [Surfaces.Knob, Surfaces.KnobAtEnd],
            });

        var (languages, qualities) = (Kit.Dropdown("Language").Grow(), Kit.Dropdown("Quality").Grow());
        var language = Row("MENU_SETTING_LANGUAGE", RowIcon(Icons.Globe), languages)
            .Add(new LanguageDropdown { m_targetElement = languages });
        var quality = Row("MENU_SETTING_QUALITY", RowIcon(Icons.Display), qualities)
            .Add(new TextureQualityDropdown { m_targetElement = qualities });

        // The anti-aliasing follows the graphics quality and has no choices of its own: its box says so.
        var samples = Kit.Dropdown("AntiAliasing").Grow().Disabled();
        // This is a text key, not the text itself; the RichTextLocalize added to the caption's
        // object is there to localise it.
        samples.Caption.Text = "MENU_SETTING_FOLLOWS_QUALITY";
        samples.Caption.Tinted(Theme.Muted).Owner.Add(new RichTextLocalize());
        // Unlike the language and quality rows, this one hands its component no target element, as
        // the box is disabled and offers no choice.
        var antiAliasing = Row("MENU_SETTING_ANTI_ALIASING", RowIcon(Icons.Eye), samples).Add(new AntiAliasingQualityDropdown());

        var contact = Kit.LinkButton("MENU_SETTING_CONTACT");
        var terms = Kit.LinkButton("MENU_SETTING_TERMS");
        var ok = Kit.PrimaryButton("MENU_SETTING_OK").Width(280).Named("SettingsOk");

        var dialog = Kit.Dialog(960, "MENU_SETTING", null,
            Ui.Column(Kit.Section("MENU_SETTING_SOUND"), main, music, effects, mute).Gap(GapXs),
            Ui.Column(Kit.Section("MENU_SETTING_GAME"), language, quality, antiAliasing, push).Gap(12),
            Ui.Row(contact, terms, Ui.Spacer(), ok));

        // Add returns the controller, which the click handlers below need. The CanvasGroup sits on
        // the dialog's first child, so it governs that child and what lies under it, not the
        // dialog object as a whole.
        var popup = dialog.Add(new SettingsPopupPanelController
        {
            _canvasGroup = dialog.GetChild(0).Add(new CanvasGroup()),
            mainVolumeSlider = main,
            musicVolumeSlider = music,
            soundVolumeSlider = effects,
            muteToggle = mute,
            textureQualityDropdown = quality,
            antiAliasingQualityDropdown = antiAliasing,
            languageDropdown = language,
            m_pushNotification = push,
        });
        contact.OnClick(popup.BtnContactUs);
        terms.OnClick(popup.BtnTermsOfService);
        ok.OnClick(popup.OK_Confirm);
        return dialog;
    }

    /// <summary>
    /// The mute and notifications rows keep the returned image, because their components are given
    /// it along with the sprites to show on it.
    /// </summary>
    private static Image RowIcon(Glyph icon) => Kit.Icon(icon, 36, Muted);

    /// <summary>
    /// Puts the icon and the label before the given controls. Callers add the setting's component
    /// to the returned row and pass that component on.
    /// </summary>
    private static SceneObject Row(string key, Image icon, params IEnumerable<SceneObject?> controls) =>
        Ui.Row([icon, Kit.Body(key).OneLine().Width(NameWidth), .. controls]).Gap(Gap).Pad(GapS, 0);

    /// <summary>
    /// The type names the objects as well as choosing the volume: Music gives "MusicVolume" and
    /// "MusicPercent". Renaming a member of SoundVolumeType therefore renames them too.
    /// </summary>
    private static SoundVolumeSlider Volume(string key, Glyph icon, SoundVolumeType type)
    {
        var slider = Kit.Slider($"{type}Volume").Grow();

        // A menu plays no effects by itself, so letting go of the slider sounds one at the new volume.
        if (type == SoundVolumeType.Effects)
            slider.Owner.Add(new SoundPlayUIComponent());

        // The fixed width keeps the growing slider from changing length as the number gains or
        // loses digits.
        var percent = Kit.Strong().Right().OneLine().Width(88).Named($"{type}Percent");
        return Row(key, RowIcon(icon), slider, percent).Add(new SoundVolumeSlider
        {
            m_targetElement = slider,
            m_volumeType = type,
            m_textPercent = percent,
            m_handleSlider = slider.Handle!.Owner.Require<Image>(),
            m_spriteVolume = [Surfaces.Knob, Surfaces.KnobAtEnd],
        });
    }
}
