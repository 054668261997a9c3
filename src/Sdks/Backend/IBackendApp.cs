namespace Sdks.Backend;

/// <summary>An app object of the backend SDK, through which its features would be reached.</summary>
public interface IBackendApp
{
    string Name { get; }
}
