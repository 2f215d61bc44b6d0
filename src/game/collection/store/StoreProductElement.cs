using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.UserInterface.Elements;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>
/// What a product's tile and its confirmation share: name, price, picture, and for how long it is or is not on sale.
/// </summary>
public abstract class StoreProductElement : InteractiveElement
{
    internal UrlButton infoButton = null!;
    internal CurrencyElement currencyElement = null!;
    internal SceneObject timerHolder = null!;
    internal Text availabilityText = null!;
    internal Text activeTimerText = null!;

    public AbstractProductDefinition? Product { get; private set; }

    /// <summary>The time left is written once; it does not count down.</summary>
    public virtual void SetProduct(AbstractProductDefinition product)
    {
        Product = product;
        currencyElement.SetProduct(product);
        header.Value = product.Title;
        if (product.NextEnabled != "")
        {
            ShowAvailability(Loc.Get(Keys.store_next_available) + ":", TimeUntil(product.NextEnabled), canBuy: false);
        }
        else if (product.Expiry == "")
        {
            timerHolder.SetActive(false);
        }
        else if (TimeUntil(product.Expiry) is { Ticks: > 0 } timeLeft)
        {
            ShowAvailability(Loc.Get(Keys.store_available) + ":", timeLeft, canBuy: true);
        }
        else
        {
            ShowAvailability(Loc.Get(Keys.store_expired), timeLeft: null, canBuy: false);
        }
    }

    protected override void OnStarted()
    {
        infoButton.Url = EndpointEnvironmentUtils.Endpoints.DistributionInfo;
        infoButton.SetClickWithUrl();
    }

    protected void ShowPicture(Texture picture)
    {
        icon.Texture = picture;
        icon.SetActive(true);
        RawImageUtils.ResizeToFitInParent(icon);
    }

    // A time that has passed gives a negative span, written as it is.
    private static TimeSpan TimeUntil(string time) => DateTimeParser.ParseDateTime(time).ToUniversalTime() - Time.UtcNow;

    private void ShowAvailability(string text, TimeSpan? timeLeft, bool canBuy)
    {
        button.Interactable = canBuy;
        availabilityText.Value = text;
        activeTimerText.Value = timeLeft is { } left ? $"{left.Days}D {left.Hours}H {left.Minutes}M" : "";
    }
}
