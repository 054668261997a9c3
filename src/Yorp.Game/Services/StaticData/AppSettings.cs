namespace Yorp.Game.Services.StaticData;

/// <summary>The application's own settings asset; it has no fields yet, and nothing loads it.</summary>
public sealed class AppSettings;
