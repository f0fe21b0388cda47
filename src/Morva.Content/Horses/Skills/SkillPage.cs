/*
 * Builds the skill page and the pieces it shares with the guide. Build stacks the training track,
 * the slots, the pool of learned skills and the buttons, then hands them to one SkillSwitchHandle,
 * which runs the page. SlotRow, Progress and Card each return parts with their own handlers
 * already wired, so that the guide can use them without the page. Slots start locked and progress
 * starts at zero until data is set.
 */
using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The skill popup's first page: the slots above, the learned skills below.</summary>
internal static class SkillPage
{
    public const float CardWidth = 344;
    public const float CardHeight = 304;

    private const int Slots = 4;
    /// <summary>
    /// A speed, not a distance: one card's width in ArrowSlide.Seconds.
    /// </summary>
    private const float CardStep = CardWidth / ArrowSlide.Seconds;

    public static SkillSwitchHandle Build(SceneObject savingCover)
    {
        var track = new PassTrack(SkillTrainingProgressHandle.FullCount, "SKILL_SLOTS_UNDER_WAY", "SKILL_SLOTS_COMPLETE");
        var slots = SlotRow();
        var refillHint = Kit.Chip("SKILL_REFILL_HINT", Stamina.Darken(0.2f)).Owner.Hidden();
        var lockedHint = Kit.Chip("SKILL_REQUIRE_UNLOCK", Muted, Icons.Lock).Owner.Hidden();

        var noSkills = Kit.Empty(Icons.Sparkle, "SKILL_NONE_LEARNED", "SKILL_NONE_LEARNED_HINT");
        var unreached = HorseLayouts.PageUnreached("SKILL_POOL_UNREACHED").Hidden();
        // The list is a whole number of cards wide, so no card is cut off at rest. It gets a
        // factory instead of cards, and each call must return a new one.
        var list = Ui.List(() => Card().Owner, CardWidth, Axis.Horizontal).Size(CardWidth * SkillSwitchHandle.CardsInSight, CardHeight);
        var previous = Kit.IconButton("PreviousSkill", Icons.Back, size: Target).Rapid();
        var next = Kit.IconButton("NextSkill", Icons.Next, size: Target).Rapid();
        // The list and both notices share the centre of the pool, so they overlap unless the
        // handler hides those that do not apply. Only the unreached notice starts hidden.
        var pool = Ui.Box(
                list.At(Anchor.Center), noSkills.At(Anchor.Center), unreached.At(Anchor.Center), previous.At(Anchor.Left, GapL, 0), next.At(Anchor.Right, GapL, 0))
            .Background(Surfaces.Well).Grow().Named("Pool");

        var clean = Kit.Button("SKILL_CLEAN", Icons.Trash).Width(300).Named("Clean");
        // This relies on the button's icon being its first child, so a change to the order inside
        // Kit.Button breaks it. The white tint lets the discs assigned below show in their own
        // colours.
        var cleanIcon = clean.Owner.Children[0].Require<Image>().Tinted(Color.White);
        var equip = Kit.GreenButton("SKILL_EQUIP").Width(360).Named("Equip");
        var buttons = Ui.Row(Kit.Caption("SKILL_HOW_TO").Grow(), clean, equip).Gap(GapL);

        var page = Ui.Column(
            track.Root,
            Ui.Row(Kit.Section("SKILL_SLOTS", Icons.Saddle).Grow(), refillHint, lockedHint).Gap(Gap).Height(40),
            slots.Row,
            Kit.Section("SKILL_LEARNED", Icons.Book).Height(40),
            pool,
            buttons).Gap(12).Named("SkillPage");
        // Some field names mislead: m_trainedSucceed holds the caption for training under way,
        // m_allSlotSkill the one for completion, and m_hideButtonSkill the refill hint. In
        // m_spritesClean the muted disc comes first and the red one second, so their order matters
        // to whoever picks by index.
        var panel = page.Add(new SkillSwitchHandle
        {
            m_skillBtns = slots.Buttons,
            m_skillTrainingProgressHandle = Progress(track),
            m_textTrainingPass = track.Counter,
            m_allSlotSkill = track.Complete,
            m_trainedSucceed = track.UnderWay,
            m_textRequireUnlock = lockedHint,
            m_hideButtonSkill = refillHint,
            listImageItemSprite = [.. GameCatalog.Skills.Select(skill => Icon(skill.Code))],
            loopHorizontalScrollRect = list,
            ItemToggle = pool.Add(new ToggleGroup()),
            noSkills = noSkills,
            unreached = unreached,
            m_PreviousButton = previous,
            m_NextButton = next,
            m_bottomPanel = buttons,
            m_buttonEquip = equip,
            m_txtButtonEquip = equip.Caption,
            m_buttonClean = clean,
            m_imgButtonClean = cleanIcon,
            m_spritesClean = [Emblems.Disc(Icons.Trash, Muted), Emblems.Disc(Icons.Trash, Danger)],
            savingCover = savingCover,
        });
        // The arrows are bound last because their handlers call the panel, which itself needs the
        // buttons first.
        previous.OnClick(() => panel.OnMenuDietChangePrevious(CardStep));
        next.OnClick(() => panel.OnMenuDietChangeNext(CardStep));
        return panel;
    }

    public static SkillItemSpriteData Icon(string code) => new() { itemCode = code, normalSprite = Emblems.Trait(code) };

    public static (SceneObject Row, ButtonSkillHandle[] Buttons) SlotRow()
    {
        // The array is filled at once, so the row and the caller get the same slots. A lazy
        // sequence would build new ones on each pass.
        ButtonSkillHandle[] buttons = [.. Enumerable.Range(0, Slots).Select(Slot)];
        var row = Ui.Row(buttons.Select(button => button.Owner.Grow())).Gap(12).Named("Slots");
        // All the slots join one group, which ties their toggles into a single choice.
        var group = row.Add(new ToggleGroup());
        foreach (var button in buttons)
            button.m_buttonSelect.Group = group;
        return (row, buttons);
    }

    /// <summary>
    /// Call it once for each track: every call adds another set of stops and another handler to the
    /// same root.
    /// </summary>
    public static SkillTrainingProgressHandle Progress(PassTrack track)
    {
        var start = track.AddMilestone(0);
        var padlock = Kit.Icon(Icons.Lock, 28, Ivory).Owner.At(Anchor.Center);
        // The stop at 0 is reached from the outset. Its backgrounds are not passed to the handler,
        // so its active one is switched on here.
        start.BackgroundActive.SetActive(true);
        // The number's parent is the stop's own box, so the padlock is centred over the stop. The
        // handler gets it as m_iconLock.
        start.Text.Parent?.Holding(padlock);
        var (stop20, stop30, stop40) = (track.AddMilestone(20), track.AddMilestone(30), track.AddMilestone(40));
        var progress = track.Root.Add(new SkillTrainingProgressHandle
        {
            m_slider = track.Fill,
            m_text0 = start.Text,
            m_iconMini = start.IconMini,
            m_iconLock = padlock,
            m_text20 = stop20.Text,
            m_iconMini20 = stop20.IconMini,
            m_backgroundActive20 = stop20.BackgroundActive,
            m_backgroundLock20 = stop20.BackgroundLock,
            m_text30 = stop30.Text,
            m_iconMini30 = stop30.IconMini,
            m_backgroundActive30 = stop30.BackgroundActive,
            m_backgroundLock30 = stop30.BackgroundLock,
            m_text40 = stop40.Text,
            m_iconMini40 = stop40.IconMini,
            m_backgroundActive40 = stop40.BackgroundActive,
            m_backgroundLock40 = stop40.BackgroundLock,
        });
        // Puts the stops in their starting state, with no passes and no slots, so the track is
        // consistent before real data comes.
        progress.SetInfo(0, 0);
        return progress;
    }

    public static SkillItemHandle Card()
    {
        var edge = Ui.Image(Sprite.RoundedBox(CardRadius)).PassThrough().Fill(GapS, GapS, GapS, Gap);
        // The face lies 6 further in than the edge on each side, which leaves a border 6 wide. Its
        // radius is smaller by the same 6, to keep the curves of the border even.
        var face = Ui.Image(Sprite.RoundedBox(CardRadius - 6)).PassThrough().Fill(GapS + 6, GapS + 6, GapS + 6, Gap + 6);
        var icon = Kit.Picture(null, 64).At(Anchor.Center);
        var plate = Ui.Image(Sprite.RoundedBox(ButtonRadius)).PassThrough().Size(72).Holding(icon);
        var title = Kit.Strong().InSize(24).Grow();
        var info = Kit.Caption().Tinted(Ink).Grow();
        info.Alignment = Anchor.TopLeft;
        // The edge and face fill the card and come first, so that the icon, title and text are
        // drawn over them.
        var tree = Ui.Column(edge, face, Ui.Row(plate, title).Gap(12).Height(80), info).Gap(GapXs).Pad(28, 20, 28, 36);
        var card = tree.Add(new SkillItemHandle
        {
            m_textTitle = title,
            m_textInfo = info,
            m_imgIcon = icon,
            m_background = edge,
            m_circleBg = plate,
            myToggle = Kit.Selectable("Skill", tree),
        });
        // This needs the finished handler, so it is added after the card, to the same object.
        tree.Add(new SkillItemIndexCallback { ItemHandle = card });
        return card;
    }

    private static ButtonSkillHandle Slot(int index)
    {
        var padlock = Kit.Icon(Icons.Lock, 40, Ivory).Owner.At(Anchor.Center);
        var add = Kit.Picture(Emblems.Disc(Icons.Plus, Gold), 48).Owner.At(Anchor.Center);
        var icon = Kit.Picture(null, 64).At(Anchor.Center);
        var name = Kit.Caption().Bold().Tinted(ButtonSkillHandle.ColorYellow).Grow();
        // The middle box stacks the padlock, the plus and the skill's icon in one place, for the
        // handler to show the one that fits the slot's state.
        var tree = Ui.Row(Ui.Box(padlock, add, icon).Size(64), name).Gap(12).Pad(Gap, 0).Height(96).Background(SkillArt.SlotLocked);
        // The image taken from the tree is the row's background, whose plate the handler can swap
        // among the three given. Index counts from 0 but the toggle's name from 1, so index 0 is
        // Slot1.
        var slot = tree.Add(new ButtonSkillHandle
        {
            Index = index,
            m_TextName = name,
            _imgSkill = tree.Require<Image>(),
            _backgroundDefault = SkillArt.SlotLocked,
            _backgroundUnlock = SkillArt.SlotOpen,
            _backgroundSelect = SkillArt.SlotSelected,
            _imageLock = padlock,
            _imageAdd = add,
            m_imageMini = icon,
            m_buttonSelect = Kit.Selectable($"Slot{index + 1}", tree),
        });
        // Locking comes after the fields are set, since it works on the parts assigned above.
        slot.Lock();
        return slot;
    }
}
