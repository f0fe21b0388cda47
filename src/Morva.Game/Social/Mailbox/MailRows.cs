/*
 * Draws the rows of the mailbox's lists: gifts, system notices and race notices. A list gives a
 * row its mail through ApplyData, which keeps the mail and the list's delegate, then calls the
 * Draw of that kind of row. Draw can run again on the same row with another mail, so it puts back
 * what an earlier mail left showing. Taps on a row or its delete button go to the box's
 * controller, while claiming a mission notice goes straight to the popup's SetMailRead. Whether
 * the mail is read decides which pictures, marks and buttons appear.
 */
using System.Globalization;

namespace Morva.Game.Social;

/// <summary>A row of a mail box. It slides out to the left when its mail is deleted.</summary>
public abstract class AMailRow : AListViewItem
{
    /// <summary>
    /// The part that the delete slide moves; the row's owner itself stays in place until the slide
    /// has ended.
    /// </summary>
    public required SceneObject holder;
    public required Button rowButton;
    public required Button deleteButton;

    /// <summary>
    /// Starts as an empty mail rather than null, and is replaced on each ApplyData.
    /// </summary>
    public MailBoxData Mail { get; private set; } = new();

    /// <summary>
    /// Null until the first ApplyData, and also when the list's delegate is not a
    /// MailBoxController; taps then do nothing.
    /// </summary>
    protected MailBoxController? Box { get; private set; }

    protected virtual float SlideSeconds => 0.5f;

    /// <summary>
    /// The mail and the box must be stored before Draw, which takes no arguments and reads the mail
    /// from the property. Data of any type but MailBoxData throws at the cast.
    /// </summary>
    public override void ApplyData(object data, Widgets.ProListView.IListView listView)
    {
        Mail = (MailBoxData)data;
        Box = listView.Delegate as MailBoxController;
        Draw();
    }

    /// <summary>
    /// Selection changes nothing on a row; a tap is handled by rowButton instead.
    /// </summary>
    public override void SetSelected(bool selected)
    {
    }

    /// <summary>
    /// With the animation, the owner is destroyed only from the slide's completion, since
    /// destroying it at once would take the sliding holder away with it.
    /// </summary>
    public override void OnDelete(bool playAnimation)
    {
        if (playAnimation)
            DeleteAnimation(() => Owner.Destroy());
        else
            Owner.Destroy();
    }

    /// <summary>
    /// InBack draws the holder slightly to the right before it runs off to the left. The callback
    /// runs once the slide is complete, and it is left to the caller to destroy the row.
    /// </summary>
    public override void DeleteAnimation(Action completed) =>
        holder.Rect.TweenPositionX(-2000, SlideSeconds).SetEase(Ease.InBack).OnComplete(completed);

    /// <summary>
    /// Shows the current mail. As a row may have drawn another mail before, an implementation has
    /// to switch things off as well as on.
    /// </summary>
    protected abstract void Draw();

    protected override void Awake()
    {
        // The handlers are added once but look up Box at the moment of the tap, so they follow the
        // row when ApplyData gives it another box.
        rowButton.Clicked.Add(() => Box?.OnItemSelect(this));
        deleteButton.Clicked.Add(() => Box?.OnDeleteItem(this));
    }

    /// <summary>Fills every "[key]" of a template with its parameter's display text, the first of a key winning.</summary>
    protected string Filled(string template) =>
        Mail.mail_params.Aggregate(template, (text, parameter) => text.Replace($"[{parameter.key}]", parameter.Value));
}

/// <summary>A gift: what it is, when it came, and whether it has been opened.</summary>
public sealed class GiftItem : AMailRow
{
    private static readonly Color ReadTitle = new(0.5f, 0.5f, 0.5f, 1);

    public required Label title;
    public required Label content;
    public required Label time;
    public required SceneObject clickLabel;
    public required SceneObject tick;
    public required SceneObject cover;
    public required Image giftPicture;
    public required Sprite giftEnabled;
    public required Sprite giftDisabled;
    public required Image background;
    public required Sprite backgroundEnabled;
    public required Sprite backgroundDisabled;
    public required Image frame;
    public required Sprite frameEnabled;
    public required Sprite frameDisabled;
    public Color titleColor = Color.Black;

    protected override void Draw()
    {
        var mail = Mail;
        // The title is built from name and quantity only when both hold more than blanks:
        // "gold_shoe" and "3" give "gold shoe x 3". With either one blank, the mail's own title is
        // used. Both values are escaped so that a label does not read them as markup.
        title.Text = mail.gift_name_key.Trim() is { Length: > 0 } name && mail.quantity_key.Trim() is { Length: > 0 } quantity
            ? $"{Markup.Escape(name.Replace('_', ' '))} x {Markup.Escape(quantity)}"
            : mail.Title;
        title.Color = mail.is_read ? ReadTitle : titleColor;
        content.Text = mail.promotion_gift_key.Trim() is { Length: > 0 } promotion
            ? mail.Content.Replace("[promotion_gift_key]", Markup.Escape(promotion))
            : mail.Content;
        time.Text = mail.CreatedAt;
        giftPicture.Sprite = mail.is_read ? giftDisabled : giftEnabled;
        background.Sprite = mail.is_read ? backgroundDisabled : backgroundEnabled;
        frame.Sprite = mail.is_read ? frameDisabled : frameEnabled;
        // The delete button appears only once the gift is read, so an unopened gift cannot be
        // deleted from its row.
        deleteButton.Owner.SetActive(mail.is_read);
        tick.SetActive(mail.is_read);
        cover.SetActive(mail.is_read);
        clickLabel.SetActive(!mail.is_read);
    }
}

/// <summary>A system notice: a market notice with its card, or a notice of unclaimed missions with a claim button.</summary>
public sealed class SystemNotificationType1 : AMailRow
{
    public required SceneObject cardLayout;
    public required Label cardTitle;
    public required Label cardContent;
    public required Label cardName;
    public required SceneObject clickLabel;
    public required SceneObject tick;
    public required SceneObject cover;
    public required Image cardImage;
    public required SceneObject missionLayout;
    public required Label missionDate;
    public required Label missionTitle;
    public required Label missionContent;
    public required Image missionIcon;
    public required Sprite dailyIcon;
    public required Sprite weeklyIcon;
    public required Button claimButton;
    public required Button missionDeleteButton;
    public required SceneObject claimedRim;
    public required SceneObject rewardHolder;
    public required Func<Sprite, string, SceneObject> rewardChip;
    public required Sprite rgpIcon;
    public required Sprite wqoIcon;

    // Set by a claim on this row; a row that comes to draw another mail forgets it.
    private bool isRead;
    /// <summary>
    /// The mail last drawn, and the one that Claim sends. Comparing it with the next mail keeps a
    /// claim across redraws: after mail 7 is claimed, drawing 7 again still shows it claimed, while
    /// drawing 9 clears the mark.
    /// </summary>
    private int mailId;

    protected override float SlideSeconds => 0.75f;

    protected override void Draw()
    {
        var mail = Mail;
        if (mail.id != mailId)
            (isRead, mailId) = (false, mail.id);
        // Both layouts go off first, then the chosen branch turns on its own, so a row that
        // changes kind never shows the two together.
        cardLayout.SetActive(false);
        missionLayout.SetActive(false);
        if (mail.groupType == MailBoxData.MissionNoticeGroup)
            DrawMissionNotice(mail);
        else
            DrawMarketNotice(mail);
    }

    protected override void Awake()
    {
        // The base call wires the row and delete buttons; without it, taps on a market notice
        // would do nothing.
        base.Awake();
        claimButton.Clicked.Add(Claim);
        missionDeleteButton.Clicked.Add(() => Box?.OnDeleteItem(this));
    }

    private void DrawMissionNotice(MailBoxData mail)
    {
        missionLayout.SetActive(true);
        missionDate.Text = Markup.Escape(mail.GetParamByKey("mission_close_date_key")?.value ?? "");
        switch (mail.GetParamByKey("mission_type_key")?.value)
        {
            case "1":
                missionIcon.Sprite = dailyIcon;
                break;
            case "2":
                missionIcon.Sprite = weeklyIcon;
                break;
        }

        missionTitle.Text = mail.Title;
        missionContent.Text = mail.GetParamByKey("missions_unclaimed_str_key") is { } unclaimed
            ? mail.Content.Replace("[missions_unclaimed_str_key]", Markup.Escape(unclaimed.value))
            : mail.Content;
        // Chips from the previous draw are cleared first, or each redraw would add another set.
        rewardHolder.DestroyAllChildrenActive();
        foreach (var (key, icon) in new[] { ("reward_rgp_key", rgpIcon), ("reward_wqo_key", wqoIcon) })
        {
            // A reward that is missing, empty or exactly "0" gets no chip: amounts of "50" and "0"
            // leave a single chip, with the first icon.
            if (mail.GetParamByKey(key)?.value is { Length: > 0 } amount && amount != "0")
                rewardHolder.AddChild(rewardChip(icon, amount));
        }

        // Either source is enough: the mail may already be read, or this row may have claimed it
        // since while its mail data still says unread.
        var claimed = mail.is_read || isRead;
        claimedRim.SetActive(claimed);
        claimButton.Owner.SetActive(!claimed);
        missionDeleteButton.Owner.SetActive(claimed);
    }

    private void DrawMarketNotice(MailBoxData mail)
    {
        cardLayout.SetActive(true);
        cardTitle.Text = Filled(mail.Title);
        cardContent.Text = Filled(mail.Content);
        clickLabel.SetActive(!mail.is_read);
        tick.SetActive(mail.is_read);
        cover.SetActive(mail.is_read);
        deleteButton.Owner.SetActive(mail.is_read);
        // The card's picture and name are filled only for market codes; other notices stop after
        // their texts and read marks.
        if (!SystemBoxController.IsMarketCode(mail.code))
            return;

        if (mail.GetParamByKey("code_card_key") is { } card)
            TexturesManager.SetImage(cardImage, $"3d_{Market.SellerViews.PictureCode(card.value)}");
        if (mail.GetParamByKey("name_card_key") is { } name)
            cardName.Text = Markup.Escape(name.value);
    }

    // Reading a mission notice is what claims its rewards.
    private void Claim() => MailBoxPopup.Instance?.SetMailRead(mailId, () =>
    {
        // Runs only when the server agrees. The row switches to its claimed look here without a
        // redraw, and the first signal makes the popup ask for the unread counts again.
        isRead = true;
        claimedRim.SetActive(true);
        claimButton.Owner.SetActive(false);
        missionDeleteButton.Owner.SetActive(true);
        Signals.Get<UpdateMailboxNotice>().Dispatch();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }, key => UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.GetText(key)));
}

/// <summary>A race notice: a result with its place and prize, or a tag that says what happened to the entry.</summary>
public sealed class RaceNotificationRaceType1 : AMailRow
{
    public required Label title;
    public required Label content;
    public required SceneObject clickLabel;
    public required SceneObject tick;
    public required SceneObject cover;
    public required SceneObject horseIcon;
    public required SceneObject warningIcon;
    public required Label textExtraInfo;
    public required Label textPlace;
    public required Label textPlaceSuffix;
    public Color raceRegisterColor = Color.Black;
    public Color raceCanceledColor = Color.Black;
    public Color tagNormalColor = Color.Black;
    public Color firstPlaceColor = Color.Black;
    public Color secondPlaceColor = Color.Black;
    public Color thirdPlaceColor = Color.Black;

    /// <summary>
    /// The routine of the title's last fit, handed to the next fit, which returns the one to keep.
    /// </summary>
    private Routine? _titleFit;

    /// <summary>
    /// The coin of a result's prize: the one that the mail says was paid, else RGP for a private race and WGP for any other.
    /// The mail's own word comes first because story races pay FGP, which the race type alone would show as WGP.
    /// </summary>
    public static string PrizeCoin(MailBoxData mail) => mail.GetParamByKey("wgp_icon_key")?.value switch
    {
        { Length: > 0 } paid => paid,
        _ => mail.GetParamByKey("race_type")?.value switch
        {
            "2" => "RGP",
            _ => "WGP",
        },
    };

    protected override void Draw()
    {
        var mail = Mail;
        title.Text = mail.Title;
        content.Text = mail.Content;
        clickLabel.SetActive(!mail.is_read);
        tick.SetActive(mail.is_read);
        cover.SetActive(mail.is_read);
        deleteButton.Owner.SetActive(mail.is_read);
        // These are cleared first because the cases below only turn things on; a code that matches
        // none shows no icon, place or tag.
        horseIcon.SetActive(false);
        textPlace.Owner.SetActive(false);
        warningIcon.SetActive(false);
        textExtraInfo.Text = "";

        switch (mail.code)
        {
            case "mbox_001" or "mbox_002":
                DrawResult(mail);
                break;
            case "mbox_003":
                Tag("CLOSED", tagNormalColor);
                break;
            case "mbox_004":
                Tag("REGISTERED", raceRegisterColor);
                break;
            case "mbox_005" or "mbox_006" or "mbox_009" or "mbox_010":
                Tag("CANCELED", raceCanceledColor);
                warningIcon.SetActive(true);
                break;
            case "mbox_007":
                Tag("INVITATION", tagNormalColor);
                break;
            case "mbox_008":
                Tag("REMOVE", tagNormalColor);
                break;
            case "mbox_011":
                Tag("DELETE", tagNormalColor);
                break;
        }

        // Placeholders are filled in the texts set above, and the title is filled before its fit
        // starts, so that the fit works on the words the player sees.
        content.Text = Filled(content.Text);
        title.Text = Filled(title.Text);
        _titleFit = NameFit.StartRich(this, title, _titleFit, NameFit.ShownLessFour);
    }

    /// <summary>
    /// Shows the horse icon beside a tag. Results do not come through here, so they show the place
    /// without that icon.
    /// </summary>
    private void Tag(string text, Color color)
    {
        horseIcon.SetActive(true);
        textExtraInfo.Text = text;
        textExtraInfo.Color = color;
    }

    /// <summary>
    /// Shows as much as the mail holds: no place shows nothing, a place without a reward shows the
    /// place and suffix alone, and without a race type the prize appears but no colour is set.
    /// </summary>
    private void DrawResult(MailBoxData mail)
    {
        if (mail.GetParamByKey("horse_place_key") is not { } placed)
            return;

        textPlace.Owner.SetActive(true);
        textPlace.Text = Markup.Escape(placed.value);
        // A place that is not a number counts as 0, which takes the suffix of fourth place, while
        // the label still shows the text as sent.
        var place = int.TryParse(placed.value, CultureInfo.InvariantCulture, out var number) ? number : 0;
        textPlaceSuffix.Text = Places.Suffix(place);
        if (mail.GetParamByKey("horse_reward_key") is not { } reward)
            return;

        var raceType = mail.GetParamByKey("race_type")?.value;
        textExtraInfo.Text = $"{Markup.Escape(reward.value)}   <sprite={CoinUtils.ConvertCoinCodeToInt(PrizeCoin(mail))}>";
        if (raceType is null)
            return;

        // Place 2 takes the second colour; 3 and every other value, such as 7 or the 0 of an
        // unreadable place, take the third.
        var color = place switch
        {
            1 => firstPlaceColor,
            2 => secondPlaceColor,
            _ => thirdPlaceColor,
        };
        textPlace.Color = color;
        textPlaceSuffix.Color = color;
        textExtraInfo.Color = color;
    }
}
