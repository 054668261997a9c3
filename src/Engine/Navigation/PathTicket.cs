namespace Engine.Navigation;

/// <summary>Names one path request, so that it can be cancelled; the default ticket names none.</summary>
public readonly record struct PathTicket(long Id)
{
    public bool IsNone => Id == 0;
}
