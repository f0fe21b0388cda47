using Morva.Game.Market;

namespace Morva.Game.Breeding;

/// <summary>A card view whose breed count can be restored.</summary>
public interface IBreedingRecoveryTarget
{
    void OnBreedingRecoverSuccess(int breed, int breedRemaining);

    int GetCardID();

    /// <summary>Reads the card again from the server, after a restore whose answer never came or could not be read.</summary>
    void ReadCardAgain();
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

    private const string NotEnoughPoint = "not_enough_point";

    private static UIManager UI => UIManager.Instance;

    /// <summary>The card view, whose requests end with it.</summary>
    private Component Owner => Target as Component ?? throw new InvalidOperationException("A breeding recovery needs a card view on the screen.");

    /// <param name="currency">Not part of the text; the fee charged is the server's.</param>
    public void ShowConfirmPayRecovery(int amount, string currency) => UI.ShowConfirmPopup(
        LocalizationManager.GetText("POPUP_BREEDING_RECOVERY_TITLE"),
        LocalizationManager.GetText("POPUP_BREEDING_RECOVERY_CONTENT").Replace("{0}", $"{amount}"),
        OnConfirmPayRecovery,
        OnCancelPayRecovery);

    public void OnCancelPayRecovery() => Signals.Get<UpdateCardData>().Dispatch(-1);

    public void OnConfirmPayRecovery()
    {
        if (TutorialManager.IsShowTutorial)
        {
            OnRecoverDone(null);
            return;
        }

        // A lost answer is told by its key as a refusal is, and nothing is asked again. The server may have restored and
        // charged all the same, so once the player has read it the card and the balances are read again: the count on show,
        // and what a second press is judged by, follow what the server did.
        ServerCall.For(Owner, GameCenter.Instance.GetRecoverBreeding(Target.GetCardID()))
            .OnMessage(NotEnoughPoint, () => UI.ShowMessagePopup(NotEnoughPoint, OnBuyMoreCoin, useLocalize: true))
            .OnFailureKey(key => UI.ShowMessagePopup(key, key is FailureKey.Network or FailureKey.Timeout ? ReadAgain : null, useLocalize: true))
            .Send<BreedRecoverData>(OnRecoverDone);
    }

    private void ReadAgain()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        Target.ReadCardAgain();
    }

    /// <summary>The card's new counts; while the tutorial shows, which sends nothing, those of its own card.</summary>
    public void OnRecoverDone(BreedRecoverData? restored)
    {
        if (restored is null)
            Target.OnBreedingRecoverSuccess(3, 0);
        else
            ShowRecoverySuccess(restored);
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
