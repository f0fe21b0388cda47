/*
 * Lays out the stable's window and its two popups for buying a stall, and hands the finished
 * controls to the components that run them. Window joins the horse panel, the tab of actions and
 * the pager; the pager talks to UI3DStableHandle, which moves the row of stalls in the scene.
 * Controls are created first, then the component that holds them, and last the click handlers that
 * call its methods.
 */
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The stable's window. The left of the screen is kept clear for the stall.</summary>
internal static class StableLayout
{
    /// <summary>
    /// The width of the panel and the tab. The box that holds the pager leaves this much plus a
    /// margin free, so the pager is not laid out beneath them.
    /// </summary>
    public const float ColumnWidth = 560;

    public static SceneObject Window()
    {
        // Comes first because the panel is built around it, and the same tab is then placed in the
        // window below the panel.
        var tab = Tab();
        var panel = StallPanelLayout.Build(tab);
        var detail = HorseLayouts.DetailCard();
        var skills = HorseLayouts.SkillList();
        var (newSkill, newSkillPicture) = HorseLayouts.NewSkillMark();
        panel.skillButton.Owner.Holding(newSkill);

        // Each a picture of its own, which a still stable draws once rather than blending its layers in every frame. The card's
        // chip for a horse that needs a cure sits over its top edge.
        panel.Owner.Add(new KeptPicture { Overhang = StallPanelLayout.ChipOverhang });
        tab.Owner.Add(new KeptPicture());
        var window = Kit.Screen(
            "StableWindow",
            Kit.Header("MENU_STABLE", Kit.LeaveButton()),
            panel.Width(ColumnWidth).At(Anchor.TopRight, Margin, BelowTopBar),
            tab.Width(ColumnWidth).At(Anchor.BottomRight, Margin, Margin),
            Ui.Box(Pager().At(Anchor.Bottom, 0, Margin)).Fill(0, 0, ColumnWidth + Margin, 0),
            Bars.Top(),
            detail,
            skills);
        // The initialiser runs before With attaches the controller, so the UI3dControllerStable is
        // already on the window by then.
        return window.With(new StableWindowController
        {
            stableHorseInForPanel = panel,
            horsePanel = panel.Owner,
            horseInfo = detail,
            horseSkill = skills,
            m_BtnCloseSkill = skills.ButtonClose,
            _ui3dControllerStable = window.Add(new UI3dControllerStable()),
            m_horseSkill = newSkill,
            imgSkill = newSkillPicture,
        });
    }

    /// <summary>
    /// Each call builds a new tab; StableGuide makes one of its own for its sample panel.
    /// </summary>
    public static TabStableUIHandle Tab()
    {
        var feed = Kit.NavButton("MENU_FEEDING_BUTTON", Icons.Carrot).Until(SceneNameType.FeedingMenu).Named("Feed");
        var cure = Kit.NavButton("STABLE_CURE", Icons.Cure).Until(ScreenIds.CureUIHandlePopup).Named("Cure");
        var retire = Kit.NavButton("STABLE_RETIRE", Icons.Retire).Disabled().Named("Retire");
        var (advice, trainer, words) = TrainerArt.Advice();
        var buttons = Ui.Row(feed.Grow(), cure.Grow(), retire.Grow()).Pad(Gap, GapS).Background(Surfaces.Panel);

        // These sprites serve twice, as the icons the buttons start with and as the enabled
        // pictures kept by the handle. The muted versions are only handed over for later use.
        Sprite feedOn = Icons.Carrot.In(GoldLight), cureOn = Icons.Cure.In(GoldLight), retireOn = Icons.Retire.In(GoldLight);
        // The advice starts out hidden, and the handle gets it as DialogTriner together with its
        // picture and text.
        var tab = Ui.Column(advice.Hidden(), buttons).Gap(Gap).Named("StableTab").Add(new TabStableUIHandle
        {
            buttonFeeding = feed,
            buttonCure = cure,
            buttonRetire = retire,
            imageTrainerAvatar = trainer,
            textTrainerAdvice = words,
            DialogTriner = advice,
            txtFeed = feed.Caption,
            feedingEnable = feedOn,
            feedingDisable = Icons.Carrot.In(MutedOnDark),
            cureEnable = cureOn,
            cureDisable = Icons.Cure.In(MutedOnDark),
            RetaiEnable = retireOn,
            RetaiDisable = Icons.Retire.In(MutedOnDark),
            feedingImg = Kit.IconOf(feed, feedOn),
            cureImg = Kit.IconOf(cure, cureOn),
            retireImg = Kit.IconOf(retire, retireOn),
        });
        // The handlers are methods of the handle, which itself needs the buttons, so they can be
        // wired only now. Retire gets one as well, although it is built disabled.
        feed.OnClick(tab.OnFeedingButtonClick);
        cure.OnClick(tab.OnCureButtonClick);
        retire.OnClick(tab.OnRetiredButtonClick);
        return tab;
    }

    public static SceneObject UnlockRoom()
    {
        // Built without text; the popup receives this same label as dataTxt, so what it writes
        // there appears in the well.
        var price = Kit.Title().Centered();
        var cancel = Kit.CancelButton();
        var buy = Kit.PrimaryButton("STABLE_BUY_STALL").Named("Confirm");
        var popup = StallOffer(Ui.Column(Kit.Body("STABLE_FULL_OFFER").Centered(), Kit.Well(price)).Gap(Gap), cancel, buy)
            .Add(new UnlockRoomConfirmPopup { dataTxt = price });
        // Here the buttons call the popup's methods directly, so the wiring has to wait until the
        // popup exists.
        cancel.OnClick(popup.OnCancelButtonClicked);
        buy.OnClick(popup.OnUnlockButtonClicked);
        return popup;
    }

    public static SceneObject UnlockRoomForTraining()
    {
        // The whole offer is a single text, passed on as textCost, with no separate well for the
        // price.
        var offer = Kit.Body().Centered();
        var cancel = Kit.CancelButton();
        var buy = Kit.PrimaryButton("STABLE_BUY_STALL").Named("Confirm");
        // Unlike UnlockRoom, this wires no clicks here: the component is given both buttons
        // instead.
        return StallOffer(offer, cancel, buy)
            .With(new UnlockRoomTrainingConfirmPopup { textCost = offer, buttonCancel = cancel, buttonOK = buy });
    }

    private static SceneObject StallOffer(SceneObject offer, Button cancel, Button buy) =>
        Kit.Dialog("STABLE_NEW_STALL", null, StallPanelLayout.Emblem(Icons.Stable, Positive), offer, Kit.Actions(cancel, buy));

    private static SceneObject Pager()
    {
        // The handle is looked up at the moment of the click, not now, so the pager can be built
        // before there is one.
        var pager = StallPager.Build(stall => UI3DStableHandle.Required.GoToStall(stall));
        pager.Previous.OnClick(() => UI3DStableHandle.Required.Step(-1));
        pager.Next.OnClick(() => UI3DStableHandle.Required.Step(1));
        // Keeps the pager's mark on the stall in view, however the row was moved. If there is no
        // handle yet, nothing is bound and the window is still built.
        UI3DStableHandle.Instance?.StallShown.Bind(shown => pager.Show(shown, UI3DStableHandle.StateOf));
        return pager;
    }
}
