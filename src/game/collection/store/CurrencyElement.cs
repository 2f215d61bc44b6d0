/*
 * Puts a product's ready-made price text in the header and keeps the product for later readers; a
 * new call replaces both.
 */
using Velmora.CorePlatform.UserInterface.Elements;

namespace Velmora.CorePlatform.Purchases.OrvaneStore;

/// <summary>A product's price beside a coin.</summary>
public sealed class CurrencyElement : BaseElement
{
    public AbstractProductDefinition? Product { get; private set; }

    public void SetProduct(AbstractProductDefinition product)
    {
        Product = product;
        header.Value = product.Price;
    }
}
