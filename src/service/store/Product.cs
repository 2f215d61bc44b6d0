namespace Velmora.Service.Store;

/// <summary>What <c>products.json</c> holds.</summary>
internal sealed record Stock(Product[] Products, Completion[] Completions);

/// <summary>Something for sale in the store.</summary>
internal sealed record Product(string Id, string Type, string Name, string Description, int Price, string Picture)
{
    public const string TransferRefill = "trade_refresh";
    public const string ExtraTransferSlot = "extra_trade";

    /// <summary>The pack that it holds, if it is one.</summary>
    public string? Pack { get; init; }

    /// <summary>The days that a buyer must wait before buying it again.</summary>
    public int RestDays { get; init; }

    /// <summary>When it can be bought; always when null.</summary>
    public Schedule? OnSale { get; init; }
}

/// <summary>The missing cards of a release, for sale to whoever owns <paramref name="Threshold"/> (0..1) of it.</summary>
internal sealed record Completion(string Id, int Release, int Price, decimal Threshold);
