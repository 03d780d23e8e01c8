namespace Grovan.Desktop;

/// <summary>A reason why the game cannot start, in one line that the player can act on.</summary>
internal sealed class StartupException(string message) : Exception(message);
