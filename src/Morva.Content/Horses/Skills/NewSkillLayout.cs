/*
 * Builds the notice that shows new skills as a sideways row of cards, one in view at a time.
 * Notice makes the frame, the arrows and an empty row, and gives the popup component Card as the
 * method that makes each item. The layout constants keep the scroll's step and the cards' spacing
 * in agreement.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

internal static class NewSkillLayout
{
    private const float CardWidth = 560;
    private const float CardHeight = 480;
    private const float SideRoom = 100;
    /// <summary>
    /// The distance from one card's left edge to the next: 560 + 100 = 660. It must match the row's
    /// gap, or slides drift off the cards.
    /// </summary>
    private const float Pitch = CardWidth + SideRoom;
    private const float RaysDegreesPerSecond = 10;

    public static SceneObject Notice()
    {
        // The end padding equals the gap, so the first card starts at 100 in a view 760 wide and
        // is centred. The second starts at 760, and after a scroll of 660 it is at 100 too.
        var cards = Ui.Row().Gap(SideRoom).Pad(SideRoom, 0);
        var scroll = Ui.Scroll(cards, Axis.Horizontal).Size(CardWidth + 2 * SideRoom, CardHeight);
        var previous = Kit.IconButton("PreviousSkill", Icons.Back, size: Target).Rapid();
        var next = Kit.IconButton("NextSkill", Icons.Next, size: Target).Rapid();
        var ok = Kit.PrimaryButton("POPUP_OK").Named("Ok");
        scroll.Holding(previous.At(Anchor.Left), next.At(Anchor.Right));

        var dialog = Kit.Dialog(CardWidth + 2 * SideRoom + 80, "NEW_SKILL_TITLE", null, scroll, Kit.Actions(ok));
        var notice = dialog.Add(new NewSkillMessagePopup
        {
            buttonOk = ok,
            itemTemplate = Card,
            itemHolder = cards,
            itemWidth = Pitch,
            _scrollRect = scroll,
            slides = [previous.Owner, next.Owner],
        });
        // The argument is a speed: one pitch in ArrowSlide.Seconds, so that a slide ends on the
        // neighbouring card.
        previous.OnClick(() => notice.OnMenuDietChangePrevious(Pitch / ArrowSlide.Seconds));
        next.OnClick(() => notice.OnMenuDietChangeNext(Pitch / ArrowSlide.Seconds));
        return notice.Owner;
    }

    public static NewSkillPopupItem Card()
    {
        // At 296 the rays are taller than their 264 box and reach 16 past it above and below. They
        // come before the icon, to lie behind it.
        var rays = Kit.Picture(SkillArt.Rays, 296).Owner.At(Anchor.Center).Hidden();
        rays.Add(new RotateUI { m_speed = RaysDegreesPerSecond, direct = -Vector3.UnitZ });
        var icon = Kit.Picture(null, 152).At(Anchor.Center);
        var name = Kit.Title().Tinted(GoldLight).Centered().OneLine();
        var description = Kit.Body().OnDark().Centered();
        var card = Ui.Column(Ui.Box(rays, icon).Height(264), name, description).Gap(GapS).Pad(GapXl, GapL).Background(SkillArt.SlotOpen);
        return card.Size(CardWidth, CardHeight).Named("NewSkill").Add(new NewSkillPopupItem
        {
            imageIcon = icon,
            textSkillName = name,
            textSkillDescription = description,
            animation = icon.Owner.Add(HorseLayouts.Pulse(icon.Owner, 1.08f, seconds: 1.2f)),
            highlight = rays,
        });
    }
}
