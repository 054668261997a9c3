namespace Engine.Desktop;

/// <summary>The game logged an exception on its way to its first playable frame.</summary>
public sealed class StartupFailedException(string message) : Exception(message);
