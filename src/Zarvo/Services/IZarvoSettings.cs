namespace Zarvo.Services;

/// <summary>Marks every framework settings asset and the root settings.</summary>
public interface IZarvoSettings;
