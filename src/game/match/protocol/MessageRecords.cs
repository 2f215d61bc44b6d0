/*
 * Turns the JSON text of a received message into a QueuedNetMessage with its type and typed
 * payload. Read parses the text, takes the type from the envelope, looks up the class in Records
 * and lets NetJson read the payload as that class. The table alone decides which class Read uses,
 * so a new message with a payload needs an entry; without one it still comes through, but with a
 * null payload.
 */
using System.Text.Json;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.Match.Models.Net.Messages.League;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Models.Net.Messages.Tournament;

namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>The record class that each received message type is read as.</summary>
internal static class MessageRecords
{
    /// <summary>
    /// Several types can share one class: an ACK and its ECHO are read alike, and a freeze-frame
    /// turn starts with the same record as a normal one. Keys are compared exactly, including case.
    /// With this indexer form a repeated key silently replaces the earlier entry, where Add would
    /// throw.
    /// </summary>
    private static readonly Dictionary<string, Type> Records = new()
    {
        [MessageTypes.GAME_FOUND] = typeof(GameFoundMessage),
        [MessageTypes.Tournament.MATCH_FOUND] = typeof(GameFoundMessage),
        [MessageTypes.H2H.MATCH_FOUND] = typeof(H2HGameFoundMessage),
        [MessageTypes.H2H.CREATE_MATCH_SUCCESS] = typeof(H2HCreateMatchSuccessMessage),
        [MessageTypes.CONNECTION_ESTABLISHED] = typeof(ConnectionEstablishedMessage),
        [MessageTypes.STATE_UPDATE] = typeof(GameStateMessage),
        [MessageTypes.START_GAME] = typeof(StartGameMessage),
        [MessageTypes.START_ROUND] = typeof(StartRoundMessage),
        [MessageTypes.START_TURN] = typeof(StartTurnMessage),
        [MessageTypes.START_FREEZE_FRAME_TURN] = typeof(StartTurnMessage),
        [MessageTypes.CHANGE_DEFAULT_CHOICE] = typeof(ChangeDefaultChoiceMessage),
        [MessageTypes.END_TURN] = typeof(EndTurnMessage),
        [MessageTypes.END_OF_ROUND] = typeof(EndOfRoundMessage),
        [MessageTypes.ACK_PLAY_FIELD_CARD] = typeof(PlayFieldCardMessage),
        [MessageTypes.ECHO_PLAY_FIELD_CARD] = typeof(PlayFieldCardMessage),
        [MessageTypes.ACK_SUBSTITUTE_RESPONSE] = typeof(SubstituteMessage),
        [MessageTypes.ECHO_SUBSTITUTE_RESPONSE] = typeof(SubstituteMessage),
        [MessageTypes.ACK_PLAY_TACTIC_REFEREE] = typeof(BaseTacticMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_REFEREE] = typeof(BaseTacticMessage),
        [MessageTypes.ACK_PLAY_TACTIC_FREEZE_FRAME] = typeof(BaseTacticMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_FREEZE_FRAME] = typeof(BaseTacticMessage),
        [MessageTypes.ACK_PLAY_TACTIC_BASE_BOOST] = typeof(TacticBaseBoostMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_BASE_BOOST] = typeof(TacticBaseBoostMessage),
        [MessageTypes.ACK_PLAY_TACTIC_INJURY] = typeof(TargetedTacticMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_INJURY] = typeof(TargetedTacticMessage),
        [MessageTypes.ACK_PLAY_TACTIC_EXTRA_TIME] = typeof(TacticExtraTimeMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_EXTRA_TIME] = typeof(TacticExtraTimeMessage),
        [MessageTypes.ACK_PLAY_TACTIC_STAT_SWAP] = typeof(TacticStatSwapMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_STAT_SWAP] = typeof(TacticStatSwapMessage),
        [MessageTypes.ACK_PLAY_TACTIC_POWERPLAY] = typeof(TacticPowerplayMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_POWERPLAY] = typeof(TacticPowerplayMessage),
        [MessageTypes.ACK_PLAY_TACTIC_OFFSIDE] = typeof(TacticOffsideMessage),
        [MessageTypes.ECHO_PLAY_TACTIC_OFFSIDE] = typeof(TacticOffsideMessage),
        [MessageTypes.ACK_PLAY_EMOJI] = typeof(PlayEmojiMessage),
        [MessageTypes.ECHO_PLAY_EMOJI] = typeof(PlayEmojiMessage),
        [MessageTypes.ECHO_STAT_SWAP_TACTIC_CARD] = typeof(UsedTacticStatSwapMessage),
        [MessageTypes.GAME_RESULTS] = typeof(GameResultsMessage),
        [MessageTypes.League.MATCH_COMPLETE] = typeof(LeagueMatchCompleteMessage),
        [MessageTypes.H2H.MATCH_COMPLETE] = typeof(H2HMatchCompleteMessage),
        [MessageTypes.Tournament.MATCH_COMPLETE] = typeof(TournamentMatchCompleteMessage),
    };

    /// <summary>Reads an envelope. A type that has no record gives no payload.</summary>
    /// <exception cref="JsonException">The text is not an envelope, or its payload does not fit its type's record.</exception>
    public static QueuedNetMessage Read(string json)
    {
        // The document is disposed when Read returns and its elements become unusable, so the
        // payload has to be read before then.
        using var document = JsonDocument.Parse(json);
        var envelope = document.RootElement;
        // Checked first because TryGetProperty throws InvalidOperationException on a root such as
        // [1] or 5, while callers are promised a JsonException.
        if (envelope.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The message is not an object.");
        }

        // The kind is tested before GetString, which throws on a number or an object. A missing
        // type, or one like {"type":5}, becomes empty text and goes through the same lookup.
        var type = envelope.TryGetProperty("type", out var member) && member.ValueKind == JsonValueKind.String
            ? member.GetString()!
            : "";
        if (!Records.TryGetValue(type, out var record))
        {
            // An unknown type is no error: its name is passed on, and the null payload tells the
            // caller that nothing was read.
            return new QueuedNetMessage(type, null);
        }

        return new QueuedNetMessage(type, NetJson.ReadPayload(envelope, record));
    }
}
