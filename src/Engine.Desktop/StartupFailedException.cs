namespace Engine.Desktop;

/// <summary>The first scene logged an exception while it was built, woken or started.</summary>
public sealed class StartupFailedException(string message) : Exception(message);
