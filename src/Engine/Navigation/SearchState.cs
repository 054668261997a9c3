namespace Engine.Navigation;

/// <summary>Where one path search stands.</summary>
public enum SearchState
{
    Idle,
    Searching,
    Found,
    Failed,
}
