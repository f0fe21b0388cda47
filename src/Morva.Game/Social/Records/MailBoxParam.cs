using System.Globalization;

namespace Morva.Game.Social;

public sealed class MailBoxParam
{
    private const int NameLength = 15;

    public string key = "";
    public string value = "";

    /// <summary>
    /// The value as rich text, ready to stand in a mail. Values may be other players' names and words, so any markup in
    /// them shows as it was typed.
    /// </summary>
    public string Value => key switch
    {
        "schedule_key" => Highlight(Schedule()),
        "wgp_icon_key" => $"<sprite={CoinUtils.ConvertCoinCodeToInt(value)}>",
        "race_title_key" or "horse_name_key" or "name_card_key" or "race_title" or "user_name" =>
            Highlight(Markup.Escape(CommonValidationText.Truncate(value, NameLength))),
        _ => Markup.Escape(value),
    };

    private static string Highlight(string text) => $"<color=#6EA500>{text}</color>";

    private string Schedule() => long.TryParse(value, CultureInfo.InvariantCulture, out var instant)
        ? TimeConverter.InJapan(instant).ToString("hh: mm tt | dd - MMM - yyyy", LocalizationManager.GetCultureInfo())
        : Markup.Escape(value);
}
