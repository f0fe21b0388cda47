/*
 * Builds the requests for horse outfits, the item box and point withdrawals. Methods with
 * arguments return a ServerRequest that sends only when it is invoked with a callback;
 * GetStatusWithDraw sends at once. The item box is the one that also keeps its reply, in the game
 * data shared through GameCenter, so other code can read the last page from there.
 */
using Morva.Game.Breeding;
using Morva.Game.Market;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

/// <summary>
/// Not a singleton, unlike the other helpers beside it, so a caller makes its own instance; it
/// holds no state.
/// </summary>
public sealed class OutfitAPIHelper
{
    /// <summary>The catalogue of one slot, which is the same for every horse.</summary>
    public ServerRequest GetOutfitItemSub(int horseId, int subCategory) => callback =>
        Full(GET, API.GetOutfitItems).With("subCategory", subCategory).Send(callback);

    /// <summary>
    /// The horse's id is sent twice, as the endpoint's argument and as the "horse-id" parameter, so
    /// both must change together.
    /// </summary>
    public ServerRequest GetOutfitItemHorse(int horseId) => callback =>
        Full(GET, API.GetOutfitHorse, horseId).With("horse-id", horseId).Send(callback);

    /// <summary>
    /// Saving and buying start from Bearer, where the two reads above start from Full.
    /// </summary>
    public ServerRequest PostOutfitSave(int horseId, SaveOutfitData items) => callback =>
        Bearer(POST, API.PostSaveOutfit, horseId).Body(items).Send(callback);

    public ServerRequest PostOutfitBuy(BuyOutfitData purchase) => callback =>
        Bearer(POST, API.PostBuyOutfit).Body(purchase).Send(callback);
}

public sealed class ItemBoxAPIHelper : Singleton<ItemBoxAPIHelper>
{
    private const int NoFilter = -1;

    /// <summary>Fetches a page of the item box into the cache. A filter of -1 is not chosen and is left out.</summary>
    public ServerRequest GetListItems(int category, int page, int pageSize, int rarity, int type) => callback =>
        Full(GET, API.GetListItem).With("page", page).With("pageSize", pageSize)
            .WithIf(category != NoFilter, "category", category).WithIf(rarity != NoFilter, "rarity", rarity)
            .WithIf(type != NoFilter, "type", type)
            .Send(Replies.Record<ServerResultDataModel<ItemBoxDataModel>>(callback, Store, SuccessText.Message)
                .KeepingFailureText(callback));

    /// <summary>
    /// Replaces the cached page as a whole rather than merging into it, so after page 2 is stored
    /// page 1 is gone. The payload is nullable, and a null would be stored as it is.
    /// </summary>
    private static void Store(ServerResultDataModel<ItemBoxDataModel> reply) => GameCenter.Instance.GameData.ItemBoxData = reply.data;
}

public sealed class WithDrawalAPIHelper : Singleton<WithDrawalAPIHelper>
{
    public ServerRequest PutPointWithDraw(WithDrawDataModel withdrawal) => callback =>
        Full(PUT, API.WithDraw).Body(withdrawal).Send(callback);

    public void GetStatusWithDraw(RequestCallback? callback) => Full(GET, API.CheckStatusWithDraw).Send(callback);
}

public sealed class YourCardApiHelper : Singleton<YourCardApiHelper>
{
    /// <summary>Sends nothing and never answers: <see cref="GameCenter.GetFilterYourCardAuctionSell"/> fetches this list.</summary>
    public void GetYourCardAuctionSell(RequestCallback? callback)
    {
    }
}
