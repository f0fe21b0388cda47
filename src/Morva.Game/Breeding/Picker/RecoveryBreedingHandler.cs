using Morva.Game.Market;

namespace Morva.Game.Breeding;

/// <summary>A card view whose breed count can be restored.</summary>
public interface IBreedingRecoveryTarget
{
    void OnBreedingRecoverSuccess(int breed, int breedRemaining);

    int GetCardID();
}

/// <summary>
/// Restores the breed count of a card that the player bred, for a fee: asks first, sends the request, tells the card view its
/// new counts, and leads to the point purchase when the points do not reach.
/// </summary>
public sealed class RecoveryBreedingHandler(IBreedingRecoveryTarget target)
{
    public const int Fee = 5000;
    public const string FeeCurrency = "RGP";

    public IBreedingRecoveryTarget Target { get; set; } = target;

    private static UIManager UI => UIManager.Instance;

    /// <param name="currency">Not part of the text; the fee charged is the server's.</param>
    public void ShowConfirmPayRecovery(int amount, string currency) => UI.ShowConfirmPopup(
        LocalizationManager.GetText("POPUP_BREEDING_RECOVERY_TITLE"),
        LocalizationManager.GetText("POPUP_BREEDING_RECOVERY_CONTENT").Replace("{0}", $"{amount}"),
        OnConfirmPayRecovery,
        OnCancelPayRecovery);

    public void OnCancelPayRecovery() => Signals.Get<UpdateCardData>().Dispatch(-1);

    public void OnConfirmPayRecovery()
    {
        var cardId = Target.GetCardID();
        UI.ShowWaiting();
        if (TutorialManager.IsShowTutorial)
        {
            OnRecoverDone(true, ErrorCode.Successed, "");
            return;
        }

        GameCenter.Instance.GetRecoverBreeding(cardId)(OnRecoverDone);
    }

    public void OnRecoverDone(bool ok, ErrorCode code, string? text)
    {
        UI.HideWaiting();
        if (TutorialManager.IsShowTutorial)
        {
            Target.OnBreedingRecoverSuccess(3, 0);
            return;
        }

        if (!ok)
        {
            UI.ShowMessagePopup(text ?? FailureKey.Network, null, useLocalize: true);
            return;
        }

        if (Replies.Read<ServerResultDataModel<BreedRecoverData>>(text) is not { } reply)
        {
            UI.ShowMessagePopup(FailureKey.Network, null, useLocalize: true);
        }
        else if (reply.status == ReplyStatus.Success)
        {
            ShowRecoverySuccess(reply.data ?? new BreedRecoverData());
        }
        else if (reply.message == "not_enough_point")
        {
            UI.ShowMessagePopup(reply.message, OnBuyMoreCoin, useLocalize: true);
        }
        else
        {
            UI.ShowMessagePopup(reply.message, null, useLocalize: true);
        }
    }

    public void ShowRecoverySuccess(BreedRecoverData data)
    {
        UI.Condition_Popup = UIManager.ConditionPopup.Auction_Sell_Cancel_Success;
        UI.ShowMessagePopup("POPUP_BREEDING_RECOVERY_SUCCESS", () => Signals.Get<UpdateCardData>().Dispatch(-1), useLocalize: true);
        Target.OnBreedingRecoverSuccess(data.breed, data.breed_remaining);
    }

    public void OnBuyMoreCoin()
    {
        Signals.Get<UpdateCardData>().Dispatch(-1);
        ChargePointPopup.coinType = (int)PointType.RGP;
        // A failed look-up of the account's points is only reported, a lost connection too; nothing is retried.
        ChargePointPopup.FetchAndOpen(key => UI.ShowMessagePopup(key, null, useLocalize: true));
    }
}
