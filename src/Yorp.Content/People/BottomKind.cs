namespace Yorp.Content.People;

/// <summary>What covers the legs, unless a dress does.</summary>
public enum BottomKind
{
    Trousers,
    Shorts,
    Skirt,
}
