using Velmora.Service.Collection;

namespace Velmora.Service.News;

/// <summary>An entry of <c>popups.json</c>: a poll, or a link with one action.</summary>
internal sealed record Popup(int Id, string Name, string Description, string Picture, PopupAction? Action = null)
{
    public PollOption[] Poll { get; init; } = [];

    /// <summary>"poll", or the type of the action: "external", "news", "redeem" or "store".</summary>
    public string Kind => Action?.Type ?? "poll";
}

/// <param name="Value">A page of the service, a pack code or a product id, by <paramref name="Type"/>.</param>
/// <param name="Name">The headline of a news article.</param>
internal sealed record PopupAction(string Type, string Value = "", string Name = "");

/// <param name="Votes">The count that the poll opens with.</param>
internal sealed record PollOption(int Id, string Name, CardCopy Card, int Votes);
