namespace Velmora.CorePlatform.Match.Models.Net.Messages.H2H;

/// <summary>The private code of a match that the player asked to create.</summary>
public sealed class H2HCreateMatchSuccessMessage : MessagePayload
{
    public string GameCode { get; init; } = "";
}

/// <summary>Asks to join the match that has this code.</summary>
public sealed class H2HJoinMatchMessage(string gameCode) : MessagePayload
{
    public string GameCode { get; } = gameCode;
}

public sealed class H2HJoinMatchErrorMessage : MessagePayload
{
    public int ErrorCode { get; init; }
}

/// <summary>A head-to-head pairing, with the two players' tally so far.</summary>
public sealed class H2HGameFoundMessage : GameFoundMessage
{
    public int TotalWins { get; init; }

    public int TotalOpponentWins { get; init; }
}

/// <summary>Completes a head-to-head match, with the tally after it.</summary>
public sealed class H2HMatchCompleteMessage : AbstractMatchCompleteMessage
{
    public H2HMatchCompleteMessage()
    {
    }

    public H2HMatchCompleteMessage(MatchDefines.MatchCompleteReason reason, bool isWinner, ScoreCombo[]? finalScore)
        : base(reason, isWinner, finalScore)
    {
    }

    public int TotalWins { get; init; }

    public int TotalOpponentWins { get; init; }

    [JsonIgnore]
    public override string MessageType => MessageTypes.H2H.MATCH_COMPLETE;
}
