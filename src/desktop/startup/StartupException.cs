namespace Velmora.Desktop;

/// <summary>
/// Something that keeps the game from starting and that the player can put right. Its message is one plain line.
/// </summary>
internal sealed class StartupException(string message) : Exception(message);
