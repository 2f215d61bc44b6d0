using System.Collections;

namespace Velmora.Service.Rewards;

/// <summary>One reward as it travels.</summary>
internal sealed record Reward(string Type, int Order, object Value);

/// <summary>
/// What one request or match has granted, in the order the client presents it. Whatever grants something adds to the list;
/// the list then travels once, as the <c>rewards</c> of an answer or by push.
/// </summary>
internal sealed class RewardList : IReadOnlyCollection<Reward>
{
    private readonly List<Reward> rewards = [];

    public int Count => rewards.Count;

    public void Add(string type, object value) => rewards.Add(new Reward(type, rewards.Count, value));

    public IEnumerator<Reward> GetEnumerator() => rewards.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
