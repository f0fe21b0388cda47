/*
 * Gives the shared reveal the texts of a single card and clears them on the opening tap. The base
 * runs the rest: its opening routine calls InitGachaElement once the pictures are in, and
 * OpenOnclick calls OpenClickSetText just before the flight.
 */
using System.Diagnostics.CodeAnalysis;
using Morva.Game.Social;

namespace Morva.Game.Gacha;

/// <summary>The reveal of a single card.</summary>
public sealed class MainGachaWindowController : MainGachaWindowBase
{
    public MainGachaWindowController()
    {
    }

    [SetsRequiredMembers]
    public MainGachaWindowController(RevealParts parts)
        : base(parts)
    {
    }

    public override void InitGachaElement()
    {
        _txtTitleTop.Text = LocalizationManager.GetText("GACHA_OPEN_X_ONETIME").Replace("{0}", $"{TenCards}");
        _txtTitleBot.Text = LocalizationManager.GetText("GACHA_OPEN_CARD");
        base.InitGachaElement();
    }

    public override void OpenClickSetText()
    {
        // One card needs one tap; CompleteOpenCard later brings back the top title, not the bottom
        // one.
        _btnOpen.Owner.SetActive(false);
        _txtTitleTop.Owner.SetActive(false);
        _txtTitleBot.Owner.SetActive(false);
    }

    public override void OnBtnShare() => ShareManager.Instance.OpenSharePopup(
        _GachacardElement.CardImage.Sprite,
        LocalizationManager.GetText("SHARE_BODY_GACHA_SINGLE"),
        LocalizationManager.GetText("SHARE_URL_GACHA_SINGLE"),
        ShareType.GachaSingle);
}
