namespace Engine.Tweening;

/// <summary>Something whose opacity can be faded: a panel, an image, a label. 0 is clear, 1 opaque.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
