using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.H2H;

/// <summary>Waits for the last opponent to ask for a rematch too.</summary>
public sealed class H2HRematchView() : AbstractH2HRequestView(MessageTypes.H2H.REMATCH, MessageTypes.H2H.Errors.REMATCH_ERROR);
