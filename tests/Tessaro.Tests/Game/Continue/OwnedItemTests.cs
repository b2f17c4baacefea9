/*
 * Checks how an offer is paid when the player owns matching items, and when coins are needed
 * instead. The stock in Storage is set before the loss, because the look of the offer depends on
 * what is owned when it opens. Where a purchase follows, the test presses ButtonBuy, waits for the
 * window to close and compares the balances. An extra-moves item is spent at the purchase, while a
 * superwand stays in the stock until the one on the board blasts.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>Offers paid with items the player owns instead of coins.</summary>
public sealed class OwnedItemTests
{
    /// <summary>
    /// Coins are 0, so only the items can make the offer available. Price and coin image are
    /// hidden, and one purchase takes one item: 2 − 1 = 1.
    /// </summary>
    [Fact]
    public void Two_extra_moves_items_show_the_use_item_look_and_buying_takes_one_for_five_moves()
    {
        using var w = new ContinueWorld(coins: 0);
        Storage.extraMovies = 2;
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
        var offer = w.Offer<AddMoves>();

        Assert.True(offer.available);
        Assert.False(offer.price!.gameObject.activeSelf);
        Assert.False(offer.coinImage!.gameObject.activeSelf);
        Assert.Same(LanguageManager.current!.useItemImage, offer.mainbuyImage!.sprite);

        w.Press("ButtonBuy");
        w.WaitClosed();

        Assert.Equal(1, Storage.GetExtraMoviesBalance());
        Assert.Equal(5, Victory.current!.GamoverTurnCount);
        Assert.Equal(0, Storage.GetMoneyBalance());
    }

    /// <summary>
    /// With the stock empty, the same window keeps its price and coin image visible and takes the
    /// other sprite.
    /// </summary>
    [Fact]
    public void Without_an_item_the_offer_shows_its_price_and_the_play_on_look()
    {
        using var w = new ContinueWorld(coins: 1000);
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
        var offer = w.Offer<AddMoves>();

        Assert.True(offer.price!.gameObject.activeSelf);
        Assert.True(offer.coinImage!.gameObject.activeSelf);
        Assert.Same(LanguageManager.current!.playOnImage, offer.mainbuyImage!.sprite);
        Assert.Equal(LanguageManager.current.ExtraMoves, offer.SuperWandText!.text);
    }

    /// <summary>
    /// One extra-moves item alone does not make the offer free: 120 coins less the price of 99
    /// leave 21, and the item is kept.
    /// </summary>
    [Fact]
    public void Extra_moves_with_a_superwand_ask_for_coins_unless_both_items_are_owned()
    {
        using var w = new ContinueWorld(coins: 120);
        Storage.extraMovies = 1;
        w.LoseAndOffer(3, CommonWindows.ContinueExtraMoviesSuperwand);
        var offer = w.Offer<AddMovesSuperwand>();

        Assert.False(offer.free);
        Assert.Equal("99", offer.price!.text);
        Assert.True(offer.price.gameObject.activeSelf);

        w.Press("ButtonBuy");
        w.WaitClosed();

        Assert.Equal(21, Storage.GetMoneyBalance());
        Assert.Equal(1, Storage.GetExtraMoviesBalance());
        // The bought superwand waits in the stock; the one on the board takes it when it is used.
        Assert.Equal(1, Storage.GetSuperWandBalance());
        Assert.Equal(5, Victory.current!.GamoverTurnCount);
        Assert.True(EngineObject.FindObjectOfType<MagicWand5>() != null);
    }

    /// <summary>
    /// Only the extra-moves item is taken, from 1 to 0. The superwand balance stays at 1 although a
    /// wand is already placed, and with 0 coins nothing could have been bought.
    /// </summary>
    [Fact]
    public void Owning_both_items_pays_the_combined_offer_with_an_extra_moves_item()
    {
        using var w = new ContinueWorld(coins: 0);
        Storage.extraMovies = 1;
        Storage.superwand = 1;
        w.LoseAndOffer(3, CommonWindows.ContinueExtraMoviesSuperwand);
        var offer = w.Offer<AddMovesSuperwand>();
        Assert.True(offer.free);
        Assert.True(offer.available);

        w.Press("ButtonBuy");
        w.WaitClosed();

        Assert.Equal((0, 1, 0), (Storage.GetExtraMoviesBalance(), Storage.GetSuperWandBalance(), Storage.GetMoneyBalance()));
        Assert.Equal(5, Victory.current!.GamoverTurnCount);
        Assert.True(EngineObject.FindObjectOfType<MagicWand5>() != null);
    }

    /// <summary>
    /// Both rows end with one superwand in the stock: the owned one is not spent yet, and the
    /// bought one is added to an empty stock for all 9 coins. So only the coins and the pointer
    /// tell the two ways apart.
    /// </summary>
    [Theory]
    // An owned superwand comes with its pointer; a bought one (the stock was empty at the offer) without.
    [InlineData(1, 0, true)]
    [InlineData(0, 9, false)]
    public void The_superwand_offer_places_a_3x3_superwand_from_the_stock_or_for_coins(int owned, int paid, bool pointer)
    {
        using var w = new ContinueWorld(coins: 9);
        Storage.superwand = owned;
        w.LoseAndOffer(2, CommonWindows.ContinueSuperwand);
        Assert.Equal(pointer, w.Offer<ContinueGUIManager>().showTutorial);

        w.Press("ButtonBuy");
        w.WaitClosed();
        w.Host.Run(2);

        Assert.Equal(9 - paid, Storage.GetMoneyBalance());
        // The stock is spent when the superwand blasts, not before.
        Assert.Equal(1, Storage.GetSuperWandBalance());
        // At a count of 2 the next full board brings the lost-life window and not another offer,
        // as OfferLimitTests checks.
        Assert.Equal(2, GameManager.GetSuperwndUsedCount());
        var wand = EngineObject.FindObjectOfType<MagicWand5>();
        Assert.True(wand != null);
        Assert.Equal(Wands.SuperWand_3, wand!.GetComponent<DragSystem>()!.bonusType);
        // The offer's showTutorial flag and the pointer object in the scene must agree, so both
        // are compared with the same expected value.
        Assert.Equal(pointer, EngineObject.FindObjectOfType<SuperwandTutorial>() != null);
    }
}
