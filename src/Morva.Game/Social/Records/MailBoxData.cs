/*
 * Describes the mailbox: the mails, a page of them and the unread counts of each box. A mail
 * carries its texts in two languages and a list of parameters; the properties pick the language
 * and look parameters up by key, and nothing is cached.
 */
namespace Morva.Game.Social;

/// <summary>
/// The numbers are written out and skip 2, so they do not follow the position in the list.
/// </summary>
public enum MailBoxType
{
    RaceBox = 0,
    SystemBox = 1,
    GiftBox = 3,
}

/// <summary>One mail. Its title and content are templates in which "[key]" stands for the parameter of that key.</summary>
public sealed class MailBoxData
{
    /// <summary>The <see cref="groupType"/> of a system mail that lists unclaimed missions.</summary>
    public const int MissionNoticeGroup = 2;

    public int id;
    public int type;
    public int groupType;
    public string code = "";
    public string title = "";
    public string title_en = "";
    public string content = "";
    public string content_en = "";
    public long created_at;
    public bool is_read;
    public long? read_at;
    public int priority;
    public MailBoxParam[] mail_params = [];

    /// <summary>
    /// Every language but Japanese gets the English text.
    /// </summary>
    public string Title => LocalizationManager.IsJapanese ? title : title_en;
    public string Content => LocalizationManager.IsJapanese ? content : content_en;
    /// <summary>
    /// The moment is shown in Japanese time, but written in the date and time format of the device.
    /// </summary>
    public string CreatedAt => TimeConverter.InJapan(created_at).ToString("G", LocalizationManager.DeviceCulture);

    /// <summary>
    /// Each property's name is itself the key looked up, so renaming one changes which parameter it
    /// finds.
    /// </summary>
    public string gift_type_key => RawValue(nameof(gift_type_key));
    public string promotion_gift_key => RawValue(nameof(promotion_gift_key));
    public string gift_name_key => RawValue(nameof(gift_name_key));
    public string quantity_key => RawValue(nameof(quantity_key));

    /// <summary>
    /// The first parameter with exactly this key, case included, or null when there is none.
    /// </summary>
    public MailBoxParam? GetParamByKey(string key) => Array.Find(mail_params, parameter => parameter.key == key);

    /// <summary>
    /// Gives the value as it came, without the markup escaping of MailBoxParam.Value, and "" when
    /// the key is missing.
    /// </summary>
    private string RawValue(string key) => GetParamByKey(key)?.value ?? "";
}

public sealed class MailBoxListData
{
    public MailBoxData[] content = [];
    public int total_elements;
    public int total_page;
    public bool need_claim_all;
}

public sealed class UnreadMailNumberData
{
    public int giftbox;
    public int racebox;
    public int systembox;

    public int Total => giftbox + racebox + systembox;
}
