namespace Engine.Tweening;

/// <summary>Something drawn part way full, as a bar: 0 empty, 1 full.</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
