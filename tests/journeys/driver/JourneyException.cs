namespace Velmora.Journeys;

/// <summary>The game did not do what the journey expected.</summary>
internal sealed class JourneyException(string message) : Exception(message);
